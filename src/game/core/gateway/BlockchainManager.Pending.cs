using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// Screens close an action while a transaction of its type waits, that is, has been sent and not yet synchronised.
public sealed partial class BlockchainManager
{
    /// <summary>The first waiting transaction of these types.</summary>
    public static Transaction? IsTransactionPending(params IEnumerable<string> types) =>
        TransactionManager.IsTransactionPending(types);

    public static bool IsTransactionPending(Planet planet, params IEnumerable<string> types) =>
        Waiting(types).Any(transaction => new Tx(transaction).IsAbout(planet));

    /// <summary>The first of these types of which a transaction about the planet waits.</summary>
    public static string? PendingType(Planet planet, params string[] types) =>
        Array.Find(types, type => IsTransactionPending(planet, type));

    /// <summary>The gift or the sale of the planet that waits. The chain may have handed the planet over already.</summary>
    public static string? LeavingType(Planet planet) => PendingType(planet, Tx.leavingTypes);

    public static bool IsTransactionPending(Corp corp, params IEnumerable<string> types) =>
        Waiting(types).Any(transaction => transaction.to == corp.address || new Tx(transaction).corpId == corp.id);

    public static bool IsTransactionPending(Corp.Share share, params IEnumerable<string> types) =>
        Waiting(types).Any(transaction => new Tx(transaction).corpId == share.corp.id);

    static IEnumerable<Transaction> Waiting(IEnumerable<string> types) =>
        TransactionManager.transactions.Where(transaction => transaction.isWating && types.Contains(transaction.type));
}
