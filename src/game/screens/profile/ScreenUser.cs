using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The player's profile: who they are, their wallet, and all that they own.</summary>
public sealed partial class ScreenUser : Screen
{
    User account = null!;
    Label nameText = null!, createdDateText = null!;
    CustomButton accountButton = null!, walletWindow = null!;
    Flow balanceViews = null!;

    public override void Setup()
    {
        base.Setup();
        User.onBalanceUpdated += () =>
        {
            if (node.active)
                UpdateBalance();
        };
        // The pause after a letter is the player's who asked for it: the next one has been sent nothing.
        User.onSignOut += () => ProtectedPreferences.Delete(resendTimeKey);
    }

    public override void Init()
    {
        account = Parameter<User>() ?? user ?? account;
        nameText.text = account.nameToPrint;
        createdDateText.text = account.createdDate.ToLocalText(Const.dateTimeFormat);
        accountButton.text = account.address.MakeShorter();
        walletWindow.active = Blockchain.byDefault.wallet is VekWallet;
        ShowEmail();
        UpdateBalance();
        ShowHoldings();
        if (isOpening)
            Run(RequestBalances());
    }

    /// <summary>Leads to the galaxy, because the screens in between may show what was the player's.</summary>
    public void SignOut()
    {
        Astravel.Core.main.UserReset();
        ui.ScreenShow(ui.screens.galaxy);
    }

    public void VekWalletOpen() =>
        Vek.BlockchainPlugin.VekWalletUI.UI.instance.windows.accounts.Open(new() { ["blockchain"] = Blockchain.byDefault });

    public void OpenUserAccountUrl() => Galaxy.current.blockchain.OpenAddressUrl(account.address);

    protected override Widget Build() => Page(ScreenTitle("navigationProfile"),
        Row(Scroll(Column(IdentityPanel(), WalletPanel().Grow()).Gap(Theme.step * 2)).Width(380).Tall(), Holdings().Grow().Tall())
            .Gap(Theme.step * 2).Grow());

    static Box Avatar() => new(Icon(Sprites.human, 34).Tinted(Theme.accent).Centered())
    {
        width = 56, height = 56, radius = 28, fill = Theme.accent.WithAlpha(0.14f),
    };

    /// <summary>Only the in-game wallet reads a balance without a login.</summary>
    static bool CanAsk(Blockchain chain) => chain.wallet is VekWallet || chain.wallet?.IsLogined(chain) == true;

    static Flow BalanceRow(Blockchain chain, decimal coins)
    {
        var (chainText, coinsText) = (Text(), Money(Theme.headingSize));
        chainText.text = $"{chain.name}";
        coinsText.text = chain == Blockchain.byDefault || CanAsk(chain) ? chain.currency.ToString(coins, 3) : "—";
        return Row(Icon(chain.iconColor, 20), chainText.Grow(), coinsText);
    }

    Box IdentityPanel() => Panel(
        Row(Avatar(), Column(Section("nickname"), nameText = Title()).Gap(2).Grow()).Gap(14),
        Divider(),
        Fact("created", createdDateText = Text()),
        Email(),
        // Signing out keeps to its caption, so that the edit button has the room that a long caption needs.
        Row(SecondaryButton("profileEdit", () => ui.ScreenShow(ui.popups.userEdit), Icons.Pencil).Grow(),
            DangerButton("signOut", SignOut, Icons.Logout)).Margin(new(0, Theme.step, 0, 0)));

    Box WalletPanel() => Panel(
        Section("wallet"),
        Fact("account", accountButton = LinkButton(null, OpenUserAccountUrl, Icons.OpenInNew).Hint("walletOpenExplorer")),
        balanceViews = Column(),
        walletWindow = PrimaryButton("walletOpen", VekWalletOpen, Icons.Wallet).Margin(new(0, Theme.step, 0, 0)));

    void UpdateBalance() => balanceViews.Fill(account.blockchainBalances.Select(entry => BalanceRow(entry.Key, entry.Value)));

    // In turn, because a hosted wallet takes one request at a time, and one error window is enough.
    Routine RequestBalances()
    {
        var isAnswered = true;
        foreach (var chain in account.blockchainBalances.Keys.Where(CanAsk).ToArray())
        {
            if (isAnswered)
                yield return Wait.For(chain.wallet!.AccountGetInfo(chain, account.address, info => isAnswered = info.success));
        }
    }
}
