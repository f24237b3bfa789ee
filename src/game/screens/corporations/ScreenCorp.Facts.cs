/*
 * Builds and fills the panel with the corporation's facts and buttons. Facts and Actions create
 * the widgets while the screen is built; ShowFacts and ShowActions write the current account into
 * them each time Init gets past its null check. Both therefore rely on account being set.
 * ShowActions decides which buttons appear, from whether the player holds shares or is the head
 * and from the corporation's funds. The button handlers open other screens for the same
 * corporation.
 */
using Vek;

namespace Zet.Astravel;

// Who the corporation is, and the buttons of its holders and its head.
public sealed partial class ScreenCorp
{
    readonly CorpLogoView logoView = new(88);
    Label nameText = null!, idText = null!, headText = null!, createdDateText = null!, balanceText = null!;
    Label energyText = null!, krlText = null!, ownShareText = null!, roleText = null!;
    CustomButton accountButton = null!, voteButton = null!, dividendsButton = null!, renameButton = null!;
    Widget headButtons = null!;

    /// <summary>
    /// Hands over the id rather than the account, because the elections screen reads "corpId" and
    /// looks the corporation up itself.
    /// </summary>
    public void HeadElections() => ui.ScreenShow(ui.screens.corpHeadElections, new JsonDict { ["corpId"] = account.id });

    public void Transactions() => ui.ScreenShow(ui.screens.transactions, account);

    public void ScreenEnergyOpen() => ui.ScreenShow(ui.screens.energy, account);

    public void Rename() => ui.ScreenShow(ui.popups.corpRename, account);

    public void Dividends() => ui.ScreenShow(ui.popups.corpDividends, account);

    Flow Facts() => Column(
        Row(logoView, Column(nameText = Title().Wrapped(2), idText = Note()).Gap(4).Grow()).Gap(16).Margin(new(0, 0, 0, 8)),
        Fact("head", headText = Text()),
        Fact("corpFounded", createdDateText = Text()),
        Fact("account", accountButton = LinkButton(null, OpenCorpAccountUrl).Hint("corpInExplorer")),
        Divider(),
        Fact("corpBalance", balanceText = Money(20)),
        Fact("energy", energyText = Text()),
        Fact("corpTokens", krlText = Text()),
        Well(Fact("yourShare", ownShareText = Heading().Tinted(Theme.accent)), roleText = Note().Sized(Theme.smallSize).Wrapped())
            .Margin(new(0, Theme.step, 0, 0))).Pad(new(6, 0)).Margin(new(-6, 0));

    /// <summary>
    /// The dividends and rename buttons are built without a label; ShowActions hands them one
    /// through their gates, so it has to run before they are shown.
    /// </summary>
    Flow Actions() => Column(
        dividendsButton = PrimaryButton(null, Dividends, Icons.CashMultiple),
        headButtons = Row(
            SecondaryButton("energy", ScreenEnergyOpen, Sprites.energy).Grow(),
            renameButton = SecondaryButton(null, Rename, Icons.PencilOutline).Grow()),
        Row(voteButton = SecondaryButton("elections", HeadElections, Icons.Vote).Grow(),
            SecondaryButton("navigationHistory", Transactions, Icons.History).Grow()));

    void ShowFacts()
    {
        logoView.Show(account);
        nameText.text = account.nameToPrint;
        idText.text = "corpNumber".Localize(account.id);
        // A corporation may have no head yet, and then the text says so instead of staying blank.
        headText.text = account.head?.nameToPrint ?? "notElected".Localize();
        createdDateText.text = account.createdDate.ToLocalText();
        accountButton.text = RichText.Escape(account.address.MakeShorter());
        balanceText.text = TradePrice.Text(account.funds);
        energyText.text = Utils.SpaceFormat(account.energy);
        krlText.text = account.TokensText();
    }

    void ShowActions()
    {
        // The user may be null; comparing with true then makes both flags false, and the share
        // below falls back to 0.
        var (isHolder, isHead) = (user?.isCorpShareholder(account) == true, user?.isCorpHead(account) == true);
        ownShareText.text = Shares.Percent(user?.GetCorpShareAmount(account) ?? 0);
        // The head is tested first, because a head who also holds shares would otherwise be
        // described as a mere holder.
        roleText.key = isHead ? "corpRoleHead" : isHolder ? "corpRoleHolder" : "corpRoleNone";
        voteButton.active = isHolder;
        // Hides the energy and rename buttons together, as they share one row; the dividends
        // button stands outside it and needs its own condition.
        headButtons.active = isHead;
        // Paying out takes a head and a balance: with funds of 0 the button is hidden even from
        // the head.
        dividendsButton.active = isHead && account.funds > 0;
        dividendsButton.Gate("dividends".Localize(), account, Tx.Type.CorpDividends);
        renameButton.GateAs(Tx.Type.PlanetRename, "rename".Localize(), account, Tx.Type.CorpRename);
    }
}
