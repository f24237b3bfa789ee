/*
 * Fetches three gas-price levels for a chain from that chain's own price service, not from the
 * blockchain server, and stores them through SetFeeInfo. Each early exit calls back first and
 * leaves before SetFeeInfo, so prices change only after a whole, ordered set was read.
 */
using Vek.BlockchainPlugin;

namespace Vek;

public sealed partial class VekServer
{
    static readonly TimeSpan feeInfoLifetime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Refreshes a chain's fee prices, at most once a minute. On any failure the old ones stay, and the callback is told why.
    /// </summary>
    public Routine FeePriceGet(Blockchain blockchain, Action<Result>? callback = null)
    {
        var age = Time.utcNow - blockchain.feeInfoLastUpdated;
        if (age < feeInfoLifetime)
        {
            Utils.LogWarning($"VekServer - GasInfo - Update is too frequent. Last update was {age.Seconds} seconds ago");
            callback?.Invoke(new Result().SetSuccess());
            yield break;
        }
        // The services differ in key and scale: with 10 units per gwei a reply of 255 means 25.5,
        // with 1 it stays 255.
        var (settings, middleKey, unitsPerGwei) = blockchain switch
        {
            Ethereum => (BlockchainSettings.current.ethereum, "average", 10),
            Matic => (BlockchainSettings.current.matic, "standard", 1),
            _ => (null, "", 0),
        };
        if (settings is null)
        {
            Utils.LogWarning($"VekServer - GasInfo - {blockchain.name} has no gas-price service");
            callback?.Invoke(new Result().SetError(Wallet.Errors.FeatureDontSupported));
            yield break;
        }
        var download = new Download(settings.gasPriceUrl).InBackground();
        yield return download;
        if (!download.success || download.responseDict is not { } levels)
        {
            // A successful reply that is no JSON object carries no error message, hence the
            // fallback.
            callback?.Invoke(new Result().SetError(download.errorMessage ?? Wallet.Errors.Unknown));
            yield break;
        }

        var (slow, average, fast) = (Gwei("safeLow"), Gwei(middleKey), Gwei("fastest"));
        // Requires 0 < slow <= average <= fast; equal levels pass, but 25, 30, 20 is refused.
        if (slow <= 0 || slow > average || average > fast)
        {
            Utils.LogError("VekServer - GasInfo - Unexpected response: " + Redacted.Json(levels));
            callback?.Invoke(new Result().SetError(Wallet.Errors.Unknown));
            yield break;
        }
        Utils.Log(FormattableString.Invariant($"VekServer - GasInfo - safeLow={slow}, average={average}, fastest={fast}"));
        // Gwei are billionths of a coin, so 25 is stored as 0.000000025.
        blockchain.SetFeeInfo(Currency.FromNano(slow), Currency.FromNano(average), Currency.FromNano(fast));
        callback?.Invoke(new Result().SetSuccess());

        decimal Gwei(string key) => levels.GetDecimal(key) / unitsPerGwei;
    }
}
