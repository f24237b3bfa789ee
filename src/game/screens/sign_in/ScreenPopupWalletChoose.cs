using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The choice of the wallet that signs for the player. It is opened with what to do afterwards, if anything.</summary>
public sealed class ScreenPopupWalletChoose : PopupScreen
{
    Flow walletViews = null!;
    Label signOutWarning = null!;
    Action? callback;

    public override void Init()
    {
        signOutWarning.active = Astravel.Core.user is not null;
        if (!isOpening)
            return;
        callback = Parameter<Action>();
        walletViews.Fill(Blockchain.byDefault.wallets.Select(wallet => new WalletView(wallet, Choose)));
        User.onWalletChoose.Raise();
    }

    protected override Widget Build() => Popup(Title("walletChooseTitle"),
        Note("walletChooseDescription").Wrapped(),
        walletViews = Column(),
        signOutWarning = Note("walletChooseSignsOut").Wrapped().Tinted(Theme.money)).Width(560);

    void Choose(Wallet wallet)
    {
        // First, so that it is the old wallet that is logged out.
        if (Astravel.Core.user is not null)
            Astravel.Core.main.UserReset();
        foreach (var chain in Blockchain.all)
            chain.SetWallet(chain.wallets.Contains(wallet) ? wallet : null);
        Close(callback);
    }
}
