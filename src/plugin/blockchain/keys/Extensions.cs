namespace Vek.BlockchainPlugin;

/// <summary>Finds accounts in lists, by chain and by address in any letter case.</summary>
public static class Extensions
{
    public static Account? Find(this IEnumerable<Account>? accounts, Account account) =>
        accounts.Find(account.blockchain, account.address);

    public static Account? Find(this IEnumerable<Account>? accounts, Blockchain blockchain, string? address) =>
        accounts?.FirstOrDefault(account => account.blockchain == blockchain
            && Utils.IsEqualIgnoreCase(account.address, address));

    /// <summary>The first six and the last four characters of a long address or hash.</summary>
    internal static string Shorten(string text) => text.Length < 13 ? text : Utils.CutMiddle(text, 6, 4);
}
