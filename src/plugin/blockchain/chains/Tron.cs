/*
 * Supplies the Tron side of the shared Blockchain code: Setup fills the inherited coin, fee and
 * network fields before it calls base.Setup(), and the overrides give the address form and the
 * body of a contract call.
 */
using System.Globalization;

namespace Vek.BlockchainPlugin;

/// <summary>The Tron chain, reached through the hosted wallet and the blockchain server.</summary>
public sealed class Tron : Blockchain
{
    const string prefix = "T";

    public static readonly Currency TRX = new("TRX", "SUN", "", 6);

    public static class Networks
    {
        /// <summary>
        /// Built from the settings on the first read and then kept, so the settings have to be in
        /// place by then.
        /// </summary>
        public static Network main => field ??= BlockchainSettings.current.tron.main.ToNetwork();

        public static Network shasta => field ??= BlockchainSettings.current.tron.test.ToNetwork();
    }

    public override void Setup()
    {
        name = Names.Tron;
        currency = TRX;
        feeMax = 1_000_000_000;
        feeAverage = 250_000;
        feeCurrencyCode = "ENERGY";
        feePriceDefault = 0.00001m;
        network = config.production ? Networks.main : Networks.shasta;
        base.Setup();
    }

    /// <summary>
    /// Without a function the selector and the parameters are null. The call value is text in the
    /// smallest unit: 1.5 TRX, at 6 decimals, becomes "1500000".
    /// </summary>
    public override JsonDict GetTxDefaultExecutionFormat(Transaction tx) => new()
    {
        ["issuerAddress"] = tx.from,
        ["contractAddress"] = tx.to,
        ["functionSelector"] = tx.function?.ToString(),
        ["callValue"] = currency.ToMin(tx.money).ToString(CultureInfo.InvariantCulture),
        ["parameters"] = tx.function?.GetInputs(GetInputValues(tx)),
        ["feeLimit"] = feeMax,
    };

    public override bool IsValidAddress(string? address) => HasForm(address, prefix, 33);

    public override string RandomAddress() => prefix + Utils.RandomString(33, alphanumerics);
}
