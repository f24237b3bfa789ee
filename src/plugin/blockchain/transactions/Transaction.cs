namespace Vek.BlockchainPlugin;

/// <summary>A contract call or a coin transfer, from its creation until the game server has taken it over.</summary>
public partial class Transaction : IDictionarizable<Transaction>
{
    public static class Type
    {
        public const string MoneyTransfer = "transferFunds";
    }

    public string type = "";
    public Blockchain blockchain = null!;
    public string? from;
    public string? to;

    /// <summary>The coins sent along, in display units.</summary>
    public decimal money;

    /// <summary>The arguments of the call. They are matched to the function's inputs by position, never by name.</summary>
    public JsonDict content = [];

    /// <summary>Data of the caller that is stored with the record and never sent.</summary>
    public JsonDict payload = [];

    /// <summary>Called when a send is decided: the status is then PENDING or REJECTED.</summary>
    public Action<Transaction>? becameKnownCallback;

    public DateTime date;

    /// <summary>The raw transaction, for a send through the blockchain server.</summary>
    public string? signed;

    public string? hash;

    /// <summary>The call data as it was signed. A resend repeats it, since stored content has lost its number types.</summary>
    public string? callData;

    public ulong? blockNumber;
    public ulong? nonce;

    /// <summary>Coins per fee unit.</summary>
    public decimal feePrice;

    /// <summary>The most fee units that may be spent; 0 until estimated.</summary>
    public ulong feeLimit;

    /// <summary>A string-table key, or a node's own message.</summary>
    public string? error;

    public string? errorLocalized;
    public JsonDict? errorData;

    /// <summary>For reading stored records.</summary>
    protected Transaction() { }

    public Transaction(string hash, Blockchain blockchain)
    {
        this.hash = hash;
        this.blockchain = blockchain;
    }

    /// <summary>The sender defaults to the chain's logged-in account and the receiver to the function's contract.</summary>
    public Transaction(SmartContract.Function function, string? type = null, string? from = null, string? to = null,
        decimal money = 0, JsonDict? content = null, JsonDict? payload = null,
        DateTime date = default, Status status = Status.UNKNOWN, string? hash = null,
        Action<Transaction>? becameKnownCallback = null)
    {
        blockchain = function.contract.blockchain;
        this.type = type ?? $"{function.contract.name}.{function.name}";
        this.from = from ?? blockchain.loginedAccount?.address;
        this.to = to ?? function.contract.address;
        this.money = money;
        this.content = content ?? [];
        this.payload = payload ?? [];
        this.date = date == default ? Time.utcNow : date;
        this.status = status;
        this.hash = hash;
        this.becameKnownCallback = becameKnownCallback;
        this.function = function;
    }

    /// <summary>A copy without the callback, the errors and the time of the last status.</summary>
    protected internal Transaction(Transaction source)
    {
        (type, blockchain, from, to, money) = (source.type, source.blockchain, source.from, source.to, source.money);
        (content, payload, boundFunction, callData) = (source.content, source.payload, source.function, source.callData);
        (date, hash, nonce, feePrice, feeLimit) = (source.date, source.hash, source.nonce, source.feePrice, source.feeLimit);
        (status, blockNumber, blockConfirmations) = (source.status, source.blockNumber, source.blockConfirmations);
    }

    public bool isMoneyTransfer => function is not null && function == blockchain.moneyTransferFunction;

    public string hashShort => Extensions.Shorten(hash ?? "");

    /// <summary>The transaction's page in the block explorer.</summary>
    public string? url => blockchain.network.GetTxURL(hash);

    public JsonDict? executionFormat => blockchain.GetTxDefaultExecutionFormat(this);

    public void OpenUrl() => Utils.OpenLink(url);

    /// <summary>Sets the fee limit, through the function's fee modifier if it has one.</summary>
    public Transaction SetFee(ulong feeLimit)
    {
        this.feeLimit = function?.feeModifier?.Invoke(feeLimit) ?? feeLimit;
        return this;
    }

    public override string ToString()
    {
        var data = function is not null && blockchain.Check(this) is null ? Json.Serialize(executionFormat) : "none";
        return $"network={blockchain.network?.id}, parameters={Json.Serialize(content)}, data={data}";
    }
}
