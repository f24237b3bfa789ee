namespace Vek.BlockchainPlugin;

/// <summary>
/// One chain: its coin, network, fees and address rules. Fee limits count the chain's fee units; fee prices are
/// coins per fee unit.
/// </summary>
public abstract partial class Blockchain : Component
{
    protected const string alphanumerics = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    public new Names name;
    public string? feeCurrencyCode;

    /// <summary>The fee limit of a plain coin transfer.</summary>
    public ulong feeMin;

    public ulong feeMax;
    public ulong feeAverage;

    /// <summary>The margin that the in-game wallet puts on an estimate.</summary>
    public decimal feeMultiplier = 1;

    /// <summary>The slow, average and fast fee prices, once they have been fetched.</summary>
    public decimal[]? feeInfo;

    public DateTime feeInfoLastUpdated;
    public string? feePriceCurrencyCode;
    public decimal feePrice;
    public decimal feePriceDefault;
    public decimal feePriceMin;
    public decimal feePriceMax;
    public decimal feePriceWarning = decimal.MaxValue;
    public ulong requiredBlockConfirmations;
    public Currency currency = null!;
    public Network network = null!;
    public SmartContract.Function? moneyTransferFunction;

    public static event Action<Blockchain>? onFeeInfoUpdated;

    public int id => (int)name;

    public Sprite? iconColor => Configurator.GetIconColor(name.ToString());

    public Sprite? iconWhite => Configurator.GetIconWhite(name.ToString());

    protected static Configurator config => Configurator.instance;

    /// <summary>Registers the chain. A subclass fills in its constants first.</summary>
    public virtual void Setup()
    {
        all.Add(this);
        Currency.all.Add(currency);
        node.name = name.ToString();
    }

    /// <summary>The transaction as the chain's own tools expect it in a request.</summary>
    public virtual JsonDict? GetTxDefaultExecutionFormat(Transaction tx) => null;

    /// <summary>The content, with fractional prices turned into the chain's form of an amount.</summary>
    /// <exception cref="OverflowException">A price does not fit; <see cref="Check"/> tells beforehand.</exception>
    public virtual JsonDict GetInputValues(Transaction tx) => tx.content.ToDictionary(
        entry => entry.Key,
        entry => !IsPrice(entry)
            ? entry.Value
            : CurrencyToTxFormat(ReadAmount(entry.Value) ?? throw new OverflowException(entry.Key)));

    /// <summary>Why the transaction cannot be sent as it stands, as an error code; null when it can.</summary>
    public virtual string? Check(Transaction tx)
    {
        if (!IsValidReceiver(tx))
            return Wallet.Errors.ReceiverInvalid;
        object?[] amounts = [tx.money, tx.feePrice, .. tx.content.Where(IsPrice).Select(entry => entry.Value)];
        return amounts.All(amount => ReadAmount(amount) is not null) ? null : Wallet.Errors.AmountInvalid;
    }

    public virtual object CurrencyToTxFormat(decimal amount) => currency.ToMin(amount);

    public virtual decimal CurrencyFromTxFormat(object? value) => currency.FromMin(Utils.ToBigInteger(value));

    /// <summary>What so many fee units cost in coins.</summary>
    public virtual decimal FromFee(ulong fee) => fee * (feePrice > 0 ? feePrice : feePriceDefault);

    public abstract bool IsValidAddress(string? address);

    public virtual bool IsValidPrivateKey(string? privateKey) => privateKey?.Length >= 64;

    public abstract string RandomAddress();

    public virtual string RandomTxHash() => Utils.RandomString(64, alphanumerics);

    /// <exception cref="NotSupportedException">The chain has no plain transfer.</exception>
    public virtual Transaction GetMoneyTransferTransaction(string? from, string? to, decimal money)
    {
        var transfer = moneyTransferFunction ?? throw new NotSupportedException($"{name} has no coin transfer.");
        return new Transaction(transfer, Transaction.Type.MoneyTransfer, from, to, money).SetFee(feeMin);
    }

    public void OpenAddressUrl(string? address) => Utils.OpenLink(network.GetAddressURL(address));

    public override string ToString() => name.ToString();

    internal void SetFeeInfo(decimal slow, decimal average, decimal fast)
    {
        feeInfo = [slow, average, fast];
        feePrice = average;
        feeInfoLastUpdated = Time.utcNow;
        onFeeInfoUpdated.Raise(this);
    }

    protected virtual bool IsValidReceiver(Transaction tx) => IsValidAddress(tx.to);

    protected SmartContract.Function PlainTransfer(string functionName) =>
        new(new SmartContract(this, null, null), functionName, true);

    protected static bool HasForm(string? address, string prefix, int length) =>
        address?.Length == prefix.Length + length && address.StartsWith(prefix, StringComparison.Ordinal);

    static bool IsPrice(KeyValuePair<string, object?> entry) =>
        entry.Value is float or double or decimal && entry.Key.Contains("price", StringComparison.OrdinalIgnoreCase);

    /// <summary>Null for what is negative, not a number, too large, or so small that it would go out as nothing.</summary>
    decimal? ReadAmount(object? value) =>
        Utils.TryToDecimal(value, out var amount) && amount >= 0 && (Utils.ToDouble(value) == 0 || !currency.ToMin(amount).IsZero)
            ? amount
            : null;
}
