/*
 * Lays out an account's energy and tokens beside the shop, the market and the factories, with
 * buttons that open the convert and gift popups. Init chooses the account, shows the holdings, and
 * shows the factories from the planets known so far; RequirePlanets is given the same method to
 * show them again. The three views live as long as the screen and learn of the account through
 * their own Init methods.
 */
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>The energy and the tokens of the player or of a corporation, and the places that more comes from.</summary>
public sealed class ScreenEnergy : Screen
{
    /// <summary>
    /// Checked as one group, so a single pending move closes all the convert and gift buttons,
    /// whichever holding it draws on.
    /// </summary>
    static readonly string[] moves = [Tx.Type.EnergyTokenize, Tx.Type.EnergyDetokenize, Tx.Type.EnergySend];

    Label titleText = null!, energyAmountText = null!, krlAmountText = null!, noFactoriesText = null!;
    Widget factoriesGuide = null!, noFactories = null!;
    CustomButton convertToEnergyButton = null!, convertToKrlButton = null!, giftEnergyButton = null!, giftKrlButton = null!;
    Account account = null!;

    public FactoriesView factoriesView { get; } = new();

    public EnergyMarketplaceView marketplaceView { get; } = new();

    public EnergyShopView shopView { get; } = new();

    public override void Init()
    {
        // An Init without an account stays with the one on show.
        account = Parameter<Account>() ?? account;
        titleText.text = account.Titled("energy".Localize());
        ShowHoldings();
        ShowFactories();
        // The first call above fills the panel from what is known, so that it does not show
        // another account's factories in the meantime.
        RequirePlanets(account, ShowFactories);
    }

    /// <summary>
    /// The flag gives the direction: true spends tokens, false spends energy.
    /// </summary>
    public void Convert(bool toEnergy) =>
        ui.ScreenShow(ui.popups.energyConvert, new JsonDict { ["account"] = account, ["toEnergy"] = toEnergy });

    public void Gift(bool isEnergy) =>
        ui.ScreenShow(ui.popups.energyGift, new JsonDict { ["account"] = account, ["isEnergy"] = isEnergy });

    protected override Widget Build() => Page(titleText = ScreenTitle(), Row(
        Column(
            Pair(
                Purse(Header(Sprites.energy, Theme.money, "energy"), energyAmountText = Amount(), "energyGuide",
                    convertToKrlButton = SecondaryButton("convertToKrl", () => Convert(toEnergy: false), Icons.SwapHorizontal),
                    giftEnergyButton = IconButton(Icons.GiftOutline, "giftEnergy", () => Gift(isEnergy: true))),
                Purse(Header(tokenIcon, Theme.accent, "krlTokens"), krlAmountText = Amount(), "krlGuide",
                    convertToEnergyButton =
                        SecondaryButton("convertToEnergy", () => Convert(toEnergy: true), Icons.SwapHorizontal),
                    giftKrlButton = IconButton(Icons.GiftOutline, "giftKrl", () => Gift(isEnergy: false)))).Grow(9),
            Pair(shopView, marketplaceView).Grow(11)).Gap(Theme.step * 2).Grow(2).Tall(),
        Panel(Header(Icons.Factory, Theme.accent, "energyFactories"),
            factoriesGuide = Guide("energyFactoriesGuide"),
            noFactories = Layers(EmptyNote(Icons.Factory, noFactoriesText = Text())).Grow(),
            factoriesView).Grow().Tall()).Gap(Theme.step * 2).Grow());

    static Flow Pair(Widget left, Widget right) => Row(left.Grow().Tall(), right.Grow().Tall()).Gap(Theme.step * 2);

    static Label Amount() => Title().Sized(56);

    static Box Purse(Widget header, Label amount, string guideKey, Button convert, Button gift) =>
        Panel(header, amount, Guide(guideKey), Spacer(), Row(convert.Grow(), gift).Margin(new(0, Theme.step, 0, 0)));

    void ShowHoldings()
    {
        marketplaceView.Init(account);
        shopView.Init(account);
        (energyAmountText.text, krlAmountText.text) = (Utils.SpaceFormat(account.energy), Utils.SpaceFormat(account.krl));
        // Each button is judged by the holding it spends, not by the one it adds to.
        convertToKrlButton.Offer(account.energy > 0, moves);
        giftEnergyButton.Offer(account.energy > 0, moves);
        convertToEnergyButton.Offer(account.krl > 0, moves);
        giftKrlButton.Offer(account.krl > 0, moves);
        // A corporation gets no button for giving tokens, though it keeps the one for energy.
        giftKrlButton.active = account is not Corp;
    }

    void ShowFactories()
    {
        // Only planets of the current galaxy are passed. The result is null when no planets are
        // loaded or none lie there, and the view takes null as an empty list.
        factoriesView.Init(account, account.galaxiesPlanets?.GetValueOrDefault(Galaxy.current));
        // Read after Init, which rebuilds the list. The guide and the empty note are never shown
        // together, and the view gives up its room to the note by growing by 0.
        var hasFactories = factoriesView.hasFactories;
        (factoriesGuide.active, noFactories.active, factoriesView.grow) = (hasFactories, !hasFactories, hasFactories ? 1 : 0);
        // An empty panel has three causes: no planet data yet, complete data without a usable
        // factory, or data that is still partial.
        noFactoriesText.key = account.galaxiesPlanets is null ? "energyFactoriesLoading"
            : account.arePlanetsComplete ? "energyFactoriesNone"
            : "energyFactoriesNotLoaded";
    }
}
