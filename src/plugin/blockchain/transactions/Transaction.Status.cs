namespace Vek.BlockchainPlugin;

public partial class Transaction
{
    /// <summary>The numbers are stored and must never change.</summary>
    public enum Status
    {
        /// <summary>Not sent yet.</summary>
        UNKNOWN = 0,

        /// <summary>Refused or cancelled before it reached the chain.</summary>
        REJECTED = 1,

        /// <summary>Sent, and not fully confirmed yet.</summary>
        PENDING = 2,

        /// <summary>Still not mined an hour after its creation, or its broadcast never arrived.</summary>
        TIMEOUT = 3,

        /// <summary>Mined, but the call failed.</summary>
        FAIL = 4,

        /// <summary>Fully confirmed; the game server has yet to take it over.</summary>
        SUCCESS = 5,

        /// <summary>Taken over by the game server.</summary>
        SUCCESS_SYNCED = 6,
    }

    public static readonly TimeSpan timeout = TimeSpan.FromHours(1);

    // Long enough for a broadcast that was held up on its way to reach the node.
    static readonly TimeSpan doubtTimeout = TimeSpan.FromMinutes(1);

    /// <summary>The hash has changed; the first argument is the one before.</summary>
    public static event Action<string, Transaction>? onReplaced;

    public static event Action<Transaction>? onProgressUpdated;
    public static event Action<Transaction>? onStatusUpdated;

    /// <summary>The transaction is confirmed and the game server should be asked to take it over.</summary>
    public static event Action<Transaction>? onSyncRequired;

    public Status status { get; private set; }

    /// <summary>When <see cref="SetStatus"/> was last called, whether or not that changed anything.</summary>
    public DateTime statusLastUpdated { get; private set; }

    public ulong blockConfirmations { get; private set; }

    /// <summary>The hashes of other sends under the same nonce. Any of them may be the one that is mined.</summary>
    public List<string> rivalHashes { get; private set; } = [];

    /// <summary>When it was broadcast, for as long as no node has said that it arrived.</summary>
    public DateTime? inDoubtSince { get; internal set; }

    public bool isInDoubt => inDoubtSince is not null;

    /// <summary>From 0 to 1. On a chain that needs no confirmations it jumps to 1 with the success.</summary>
    public float progress => blockchain.requiredBlockConfirmations == 0
        ? status >= Status.SUCCESS ? 1 : 0
        : Math.Min((float)blockConfirmations / blockchain.requiredBlockConfirmations, 1);

    public bool isPending => status == Status.PENDING;

    /// <summary>Sent, and not yet taken over by the game server.</summary>
    public bool isWating => status is Status.PENDING or Status.SUCCESS;

    public TimeSpan age => Time.utcNow - date;

    public bool isTimeout => age > timeout || Time.utcNow - inDoubtSince > doubtTimeout;

    public void SetStatus(Status status, bool forceEvent = false)
    {
        statusLastUpdated = Time.utcNow;
        if (status == Status.UNKNOWN || (status == this.status && !forceEvent))
            return;
        Utils.LogDebug($"Transaction '{hash}' - Status: {this.status} >> {status}");
        this.status = status;
        onStatusUpdated.Raise(this);
        if (status is Status.REJECTED or Status.PENDING)
            becameKnownCallback.Raise(this);
    }

    /// <summary>Ends a send that did not reach the chain.</summary>
    public void Reject(string? reason)
    {
        error = reason.IsEmpty() ? Wallet.Errors.Unknown : reason;
        SetStatus(Status.REJECTED);
    }

    /// <summary>Only a larger count is taken.</summary>
    public void SetBlockConfirmations(ulong count)
    {
        if (count <= blockConfirmations)
            return;
        blockConfirmations = count;
        Utils.LogDebug($"Transaction '{hash}' - Progress: {(int)(progress * 100)}%");
        onProgressUpdated.Raise(this);
    }

    /// <summary>Announces that <see cref="hash"/> has changed. The old one is still followed.</summary>
    public void Replace(string oldHash)
    {
        rivalHashes = [.. rivalHashes.Append(oldHash).Where(rival => rival != hash).Distinct()];
        onReplaced.Raise(oldHash, this);
    }

    /// <summary>Null for a transaction that was never sent.</summary>
    public string? GetLocalizedStatus() => status switch
    {
        Status.PENDING => Localization.Get("pending") + "...",
        Status.TIMEOUT => Localization.Get("timedOut"),
        Status.FAIL => Localization.Get("fail"),
        Status.SUCCESS => Localization.Get("synchronization") + "...",
        Status.SUCCESS_SYNCED => Localization.Get("success"),
        _ => null,
    };

    /// <summary>What this record will be if the broadcast that is about to leave arrives.</summary>
    internal Transaction AsBroadcast(string hash, ulong nonce, string callData) =>
        new(this) { hash = hash, nonce = nonce, callData = callData, status = Status.PENDING, inDoubtSince = Time.utcNow };

    internal Transaction WithRival(string rival) =>
        new(this) { rivalHashes = [.. rivalHashes, rival], inDoubtSince = inDoubtSince };

    internal bool WasSentAs(string? sentHash) => hash == sentHash || rivalHashes.Contains(sentHash!);

    internal void RequireSync() => onSyncRequired.Raise(this);
}
