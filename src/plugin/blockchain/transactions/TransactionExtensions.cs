/*
 * Finds transactions by hash, type or nonce and sorts them by date, accepting a null list
 * throughout; look-ups by hash or type return the first match, so list order decides between
 * duplicates.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vek.BlockchainPlugin;

/// <summary>Look-ups in lists of transactions.</summary>
public static class TransactionExtensions
{
    /// <summary>
    /// Compares the current hash only, not rivalHashes, for which WasSentAs exists. A null hash
    /// matches the first record that has none.
    /// </summary>
    public static Transaction? GetByHash(this IEnumerable<Transaction>? list, string? hash) =>
        list?.FirstOrDefault(tx => tx.hash == hash);

    public static bool GetByHash(this IEnumerable<Transaction>? list, string? hash,
        [NotNullWhen(true)] out Transaction? transaction) =>
        (transaction = list.GetByHash(hash)) is not null;

    public static Transaction? GetByType(this IEnumerable<Transaction>? list, string type) =>
        list?.FirstOrDefault(tx => tx.type == type);

    /// <summary>The pending transaction of a sender with the highest nonce.</summary>
    public static Transaction? GetLastByNonce(this IEnumerable<Transaction>? list, string address,
        StringComparison comparison = StringComparison.Ordinal) =>
        list?.Where(tx => tx is { isPending: true, nonce: not null } && string.Equals(tx.from, address, comparison))
            .MaxBy(tx => tx.nonce);

    /// <summary>Newest first.</summary>
    public static void SortByDate(this List<Transaction>? list) =>
        list?.Sort((first, second) => second.date.CompareTo(first.date));
}
