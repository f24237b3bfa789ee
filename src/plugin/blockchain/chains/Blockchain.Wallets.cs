namespace Vek.BlockchainPlugin;

public abstract partial class Blockchain
{
    /// <summary>The wallets that can sign for this chain. The stored choice is an index into it.</summary>
    public List<Wallet> wallets { get; } = [];

    /// <summary>The wallet that the player chose.</summary>
    public Wallet? wallet { get; private set; }

    public static event Action<Wallet?>? onWalletSet;

    public int walletIndex => wallet is null ? -1 : wallets.IndexOf(wallet);

    public Account? loginedAccount => wallet?.loginedAccounts.GetValueOrDefault(this);

    string walletKey => $"Vek.BlockchainPlugin.{node.name}.wallet";

    /// <summary>Finds or creates the chain's wallets under a node, and restores the player's choice.</summary>
    public void SetupWallets(Node parent)
    {
        wallets.Clear();
        foreach (var kind in Wallet.GetSupportedWallets(this))
        {
            var supported = parent.FindAll<Wallet>().Find(other => other.name == kind) ?? Wallet.Create(kind, parent);
            if (supported is null)
                continue;
            wallets.Add(supported);
            if (!Wallet.all.Contains(supported))
                Wallet.all.Add(supported);
        }
        SetWallet(Preferences.GetInt(walletKey, -1));
    }

    /// <summary>Chooses a wallet; a negative index chooses none.</summary>
    public void SetWallet(int index)
    {
        if (index == walletIndex)
            return;
        if (index >= wallets.Count)
        {
            Utils.LogError($"{node.name} - SetWallet Error: No wallet with such index ({index}/{wallets.Count})");
            return;
        }
        wallet = index >= 0 ? wallets[index] : null;
        Preferences.Set(walletKey, index);
        Utils.Log($"{node.name} - SetWallet: {wallet?.nameToView ?? "None"}");
        onWalletSet.Raise(wallet);
    }

    public void SetWallet(Wallet? chosen) => SetWallet(chosen is null ? -1 : wallets.IndexOf(chosen));
}
