/*
 * Setup fills in the gas limits and prices that the EVM chains share, then registers the chain; a
 * subclass must set name and currency before calling it. The other methods shape a transaction for
 * a request, check it beforehand, and test or make up addresses and hashes.
 */
namespace Vek.BlockchainPlugin;

/// <summary>What Ethereum and Matic share: addresses, gas and ABI-encoded calls.</summary>
public abstract class EvmChain : Blockchain
{
    const string prefix = "0x";
    const string hexDigits = "0123456789abcdef";

    public override void Setup()
    {
        feeMin = 21_000;
        feeMax = 6_700_000;
        feeAverage = 200_000;
        feeCurrencyCode = "GAS";
        feeMultiplier = 1.3m;
        feePriceCurrencyCode = "GWEI";
        feePriceMin = Currency.FromNano(1);
        // FromFee falls back on this while feePrice is 0: 21,000 gas at 5 nano-coins cost 0.000105
        // coins.
        feePriceDefault = Currency.FromNano(5);
        feePriceMax = Currency.FromNano(100);
        requiredBlockConfirmations = 10;
        moneyTransferFunction = PlainTransfer("transfer");
        base.Setup();
    }

    public override JsonDict GetTxDefaultExecutionFormat(Transaction tx)
    {
        JsonDict body = new()
        {
            ["from"] = tx.from,
            ["to"] = tx.to,
            ["data"] = EthereumNodeManager.GetData(tx),
            ["value"] = CurrencyToTxFormat(tx.money),
        };
        // A zero limit or price counts as unset, so its key is left out instead of being sent as
        // 0.
        if (tx.feeLimit != 0)
            body["gas"] = tx.feeLimit;
        if (tx.feePrice > 0)
            body["gasPrice"] = CurrencyToTxFormat(tx.feePrice);
        return body;
    }

    /// <summary>
    /// CheckCall runs only when the receiver and the amounts have passed, so their error codes come
    /// first.
    /// </summary>
    public override string? Check(Transaction tx) => base.Check(tx) ?? EthereumNodeManager.CheckCall(tx);

    /// <summary>
    /// A null address already fails HasForm, so the digit test never sees it. Hex digits of either
    /// case pass.
    /// </summary>
    public override bool IsValidAddress(string? address) =>
        HasForm(address, prefix, 40) && address!.Skip(prefix.Length).All(char.IsAsciiHexDigit);

    public override string RandomAddress() => prefix + Utils.RandomString(40, hexDigits);

    public override string RandomTxHash() => prefix + base.RandomTxHash();
}
