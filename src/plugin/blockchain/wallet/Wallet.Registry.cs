/*
 * Finds and creates wallets, and holds the static events through which they report logins,
 * signatures, transactions and errors. Both Deserialize overloads search the shared list, while
 * Create builds a wallet of a given kind on a node of its own under the parent. C# lets only the
 * declaring class raise an event, so the wallets derived from this one go through the protected
 * Raise methods.
 */
namespace Vek.BlockchainPlugin;

public abstract partial class Wallet
{
    /// <summary>Every wallet of the scene, each once.</summary>
    public static List<Wallet> all = [];

    public static event Action? onLoginOpened;
    public static event Action<Blockchain, Result>? onLoginClosed;
    public static event Action<Blockchain, Result>? onAccountInfoUpdated;
    public static event Action? onSignOpened;
    public static event Action<Blockchain, Result>? onSignClosed;
    public static event Action<Transaction>? onTxOpened;
    /// <summary>
    /// Carries no Result, unlike the login and sign events, because a wallet writes the outcome
    /// into the transaction itself.
    /// </summary>
    public static event Action<Transaction>? onTxClosed;
    public static event Action<Blockchain, Result>? onError;

    /// <summary>The kinds of wallet that serve a chain. The player's stored choice is an index into this list.</summary>
    public static List<Names> GetSupportedWallets(Blockchain blockchain) => blockchain switch
    {
        EvmChain => [Names.VekWallet, Names.Hosted],
        Tron or NEO => [Names.Hosted],
        _ => [],
    };

    /// <summary>
    /// Null when the list has no wallet of that kind. Text that parses as a kind ends here too, and
    /// is then not tried as a display name.
    /// </summary>
    public static Wallet? Deserialize(Names name) => all.Find(wallet => wallet.name == name);

    /// <summary>By the name of its kind in any letter case, or else by its display name.</summary>
    public static Wallet? Deserialize(string? title) =>
        Enum.TryParse<Names>(title, ignoreCase: true, out var kind)
            ? Deserialize(kind)
            : all.Find(wallet => wallet.nameToView == title);

    internal static Wallet? Create(Names kind, Node parent)
    {
        Wallet? wallet = kind switch
        {
            Names.VekWallet => new VekWallet(),
            Names.Hosted => new HostedWallet(),
            _ => null,
        };
        // A kind without a class here, such as MetaMask, gives null before any node is made, so
        // the parent stays as it was.
        return wallet is null ? null : parent.Add(new Node(kind.ToString())).Attach(wallet);
    }

    protected static void RaiseLoginOpened() => onLoginOpened.Raise();

    protected static void RaiseLoginClosed(Blockchain blockchain, Result result) => onLoginClosed.Raise(blockchain, result);

    protected static void RaiseAccountInfoUpdated(Blockchain blockchain, Result result) =>
        onAccountInfoUpdated.Raise(blockchain, result);

    protected static void RaiseSignOpened() => onSignOpened.Raise();

    protected static void RaiseSignClosed(Blockchain blockchain, Result result) => onSignClosed.Raise(blockchain, result);

    protected static void RaiseTxOpened(Transaction tx) => onTxOpened.Raise(tx);

    protected static void RaiseTxClosed(Transaction tx) => onTxClosed.Raise(tx);

    protected static void RaiseError(Blockchain blockchain, Result result) => onError.Raise(blockchain, result);
}
