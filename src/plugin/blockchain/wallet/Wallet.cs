namespace Vek.BlockchainPlugin;

/// <summary>
/// Something that logs an account in and signs for it. An operation with a callback calls it exactly once; an
/// operation on a transaction writes its outcome into the transaction.
/// </summary>
public abstract partial class Wallet : Component
{
    public new Names name;
    public string nameToView = "";
    public Blockchain[] supportedBlockchains = [];

    protected readonly Dictionary<Platform, string> deepUrls = [];
    protected readonly Dictionary<Platform, string> downloadUrls = [];

    public Dictionary<Blockchain, Account> loginedAccounts { get; } = [];

    public Sprite? iconColor => Configurator.GetIconColor(name.ToString());

    public Sprite? iconWhite => Configurator.GetIconWhite(name.ToString());

    /// <summary>The link that opens the wallet's own app on this platform.</summary>
    public string? deepUrl => ForThisPlatform(deepUrls);

    /// <summary>The page where the player gets the wallet on this platform.</summary>
    public virtual string? downloadUrl => ForThisPlatform(downloadUrls);

    protected static Configurator config => Configurator.instance;

    public bool IsLogined(Blockchain blockchain) => loginedAccounts.ContainsKey(blockchain);

    /// <summary>Answers {"account"}. When an address is requested, no other account is accepted.</summary>
    public abstract Routine Login(Blockchain blockchain, string? requestedAddress, Action<Result>? callback = null);

    /// <summary>Answers {"account", "balance"}, the balance in the coin's smallest unit.</summary>
    public virtual Routine AccountGetInfo(Blockchain blockchain, string? address, Action<Result>? callback = null) =>
        NextFrame(() => callback?.Invoke(Failure(Errors.FeatureDontSupported)));

    public virtual Routine Logout(Blockchain blockchain, Action<Result>? callback = null) => NextFrame(() =>
    {
        loginedAccounts.Remove(blockchain);
        callback?.Invoke(new Result().SetSuccess());
    });

    /// <summary>Answers {"signature"}.</summary>
    public abstract Routine MessageSign(Blockchain blockchain, string message, Action<Result>? callback = null);

    /// <summary>Ends with the transaction PENDING and its hash set, or REJECTED and its error set.</summary>
    public abstract Routine TransactionSignAndSend(Transaction tx);

    /// <summary>Sends a pending transaction again, with a higher fee price.</summary>
    public virtual Routine TransactionSignAndReplace(Transaction tx) => NextFrame(() =>
    {
        // What is on its way to the chain may still be mined, and has to be followed.
        tx.error = Errors.FeatureDontSupported;
        if (!tx.isWating)
            tx.Reject(tx.error);
    });

    public virtual Routine TransactionSign(Transaction tx) => NextFrame(() => tx.Reject(Errors.FeatureDontSupported));

    public virtual Routine TransactionSend(Transaction tx) => NextFrame(() => tx.Reject(Errors.FeatureDontSupported));

    /// <summary>Brings the status, the block and the confirmations up to date.</summary>
    public virtual Routine TransactionSetStatus(Transaction tx, Action<Result>? callback = null) => NextFrame(() =>
    {
        tx.error = Errors.FeatureDontSupported;
        callback?.Invoke(Failure(tx.error));
    });

    /// <summary>Sets the fee limit, or the error.</summary>
    public virtual Routine TransactionEstimate(Transaction tx) => NextFrame(() => tx.error = Errors.FeatureDontSupported);

    protected static Result Failure(string code) => new Result().SetError(code);

    static Routine NextFrame(Action answer)
    {
        yield return Wait.frame;
        answer();
    }

    // A desktop has a browser and no wallet apps, so it takes the web's page.
    static string? ForThisPlatform(Dictionary<Platform, string> urls) => Device.platform == RuntimePlatform.Desktop
        ? urls.GetValueOrDefault(Platform.WebGL)
        : urls.FirstOrDefault(entry => Utils.IsPlatform(entry.Key)).Value;
}
