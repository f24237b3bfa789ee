namespace Vek.BlockchainPlugin;

public sealed partial class VekWallet
{
    /// <summary>The key store. It loses nothing that it cannot read, and lists no key that is not on the disk.</summary>
    public static class Accounts
    {
        const string preferenceKey = "Vek.BlockchainPlugin.VekWallet.accounts";

        // Stored entries that this build cannot use, such as those of a chain it does not support. They are written back.
        static readonly JsonList foreignEntries = [];

        // A stored text that is no list, until the next write sets it aside.
        static string? unreadableText;

        public static List<Account> list { get; } = [];

        public static void Load()
        {
            list.Clear();
            foreignEntries.Clear();
            var entries = StoredList.Read(preferenceKey, out unreadableText);
            foreach (var entry in entries ?? [])
            {
                if (entry is JsonDict record && new Account().FromDictionary(record) is { } account)
                    list.Add(account);
                else
                    foreignEntries.Add(entry);
            }
            list.ToList().ForEach(AddTwin);
            if (entries is null)
            {
                Utils.LogError("VekWallet - The stored accounts cannot be read; they are kept as they are");
                ui.ShowError("errorAccountsUnreadable");
            }
        }

        /// <summary>An account with a fresh key. It must not be used until <see cref="Add"/> has stored it.</summary>
        public static Account Create(Blockchain blockchain, string name) =>
            EthereumNodeManager.AccountCreate(Served(blockchain), name);

        /// <summary>The account of a key, not stored yet. Null, with the error window shown, for an invalid key.</summary>
        public static Account? Import(Blockchain blockchain, string name, string privateKey)
        {
            var account = EthereumNodeManager.AccountImport(Served(blockchain), privateKey, name);
            if (account is null)
                ui.ShowError("errorInvalidPrivateKey");
            return account;
        }

        /// <summary>Stores an account. False, with the error window shown, for a duplicate or when the disk refused it.</summary>
        public static bool Add(Account account)
        {
            if (list.Find(account) is null)
            {
                return Change(() =>
                {
                    list.Add(account);
                    AddTwin(account);
                });
            }
            ui.ShowError(Localization.Get("errorDuplicateAccount", account.address));
            return false;
        }

        /// <summary>Removes this account but not its twin. False when it was not listed or the disk refused the change.</summary>
        public static bool Remove(Account account) => list.Contains(account) && Change(() => list.Remove(account));

        public static void RemoveAll()
        {
            list.Clear();
            foreignEntries.Clear();
            unreadableText = null;
            Preferences.Delete(preferenceKey);
        }

        /// <summary>False, with the error window shown, when the disk refused the list.</summary>
        public static bool Save()
        {
            var before = Preferences.GetString(preferenceKey, "[]");
            JsonList entries = [.. list.Select(account => account.ToDictionary()), .. foreignEntries];
            if (StoredList.Write(preferenceKey, entries, ref unreadableText))
                return true;
            // The refused text must not reach the disk later, together with some other preference.
            Preferences.Set(preferenceKey, before);
            ui.ShowError("errorAccountsNotSaved");
            return false;
        }

        static bool Change(Action change)
        {
            var before = list.ToList();
            change();
            if (Save())
                return true;
            list.Clear();
            list.AddRange(before);
            return false;
        }

        static void AddTwin(Account account)
        {
            Blockchain? other =
                account.blockchain switch { Ethereum => Blockchain.matic, Matic => Blockchain.ethereum, _ => null };
            if (Settings.solidityAccountDuplicateMode && other is not null && list.Find(other, account.address) is null
                && account.privateKey is { } privateKey)
                list.Add(new Account(other, account.address, account.publicKey, privateKey, account.name));
        }
    }
}
