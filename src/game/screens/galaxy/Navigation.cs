/*
 * Opens the main screens from a row of buttons and decides which of these are shown, usable or
 * pointed at. Setup subscribes to changes of user, corporations, galaxy, configuration and payment
 * providers. Refresh settles what depends on the galaxy and the shop, then calls OnUserUpdated and
 * OnCorpsUpdated, which also run alone on their own events. OnUserUpdated reads the state of the
 * shop button, so Refresh has to set that first.
 */
using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>The main button bar. It also points a new player at the next useful step.</summary>
public sealed class Navigation : Widget
{
    /// <summary>
    /// Hangs above the shop button, and Refresh shows it while the shop is closed.
    /// </summary>
    readonly Widget shopClosedTip = new Box(Note("galaxyHypermarketClosed").Sized(Theme.sectionSize))
    {
        fill = Theme.input, borderColor = Theme.strongBorder, radius = 6, padding = new(8, 4),
    };

    public Navigation()
    {
        Add(Panel(Row(
            universeButton = new(Icons.Orbit, "navigationUniverse", () => Open(ui.screens.universe)),
            planetsButton = new(Sprites.planet, "navigationPlanets", () => Open(ui.screens.planets)),
            spaceshipsButton = new(Sprites.spaceship, "navigationShips", () => Open(ui.screens.spaceships)),
            corpsButton = new(Sprites.corp, "navigationCorps", () => Open(ui.screens.corp)),
            planetBundlesButton = new(Icons.Store, "navigationShop", () => Open(ui.screens.planetBundles)),
            missionsButton = new(Icons.FlagCheckered, "navigationMissions", () => Open(ui.screens.missions)),
            transactionsButton = new(Icons.History, "navigationHistory", OpenUserTransactions),
            userButton = new(Sprites.human, "navigationProfile", OpenUser),
            optionsButton = new(Icons.Cog, "navigationOptions", () => Open(ui.screens.options))).Gap(2)).Pad(Theme.step));
        planetBundlesButton.Float(shopClosedTip);
    }

    public NavigationButton universeButton { get; }

    public NavigationButton planetsButton { get; }

    public NavigationButton spaceshipsButton { get; }

    public NavigationButton corpsButton { get; }

    public NavigationButton planetBundlesButton { get; }

    public NavigationButton missionsButton { get; }

    public NavigationButton transactionsButton { get; }

    public NavigationButton userButton { get; }

    public NavigationButton optionsButton { get; }

    static UI ui => Core.ui;

    public static void OpenUser()
    {
        // Without a user there is no profile to show, so the button leads to signing in or up.
        if (Core.user is null)
            ui.UserSignInOrUp();
        else
            Open(ui.screens.user);
    }

    /// <summary>
    /// Needs a signed-in user; OnUserUpdated disables the button when there is none.
    /// </summary>
    public static void OpenUserTransactions() => ui.ScreenShow(ui.screens.transactions, Core.user!);

    /// <summary>A language without a page of its own gets the first one.</summary>
    public static void OpenHelpUrl()
    {
        var pages = Core.server.links.helpPages;
        // With no help pages at all, both lookups give null and nothing opens.
        if ((pages.GetValueOrDefault(Localization.language) ?? pages.Values.FirstOrDefault()) is { } page)
            ui.OpenUrl(page);
    }

    /// <summary>
    /// Meant to be called once, since a second call would subscribe every handler twice.
    /// </summary>
    public void Setup()
    {
        User.onSignUp += OnUserUpdated;
        User.onSignIn += OnUserUpdated;
        User.onSignOut += OnUserUpdated;
        User.onBalanceUpdated += OnUserUpdated;
        Corp.onCorpsUpdated += OnCorpsUpdated;
        Galaxy.onUpdated += Refresh;
        Configurator.onSetuped += _ => Refresh();
        // The shop needs at least one provider, so a registration may open it.
        PaymentProvider.onRegistered += Refresh;
    }

    public void OnUserUpdated()
    {
        var user = Core.user;
        spaceshipsButton.SetInteractable(user is not null);
        transactionsButton.SetInteractable(user is not null);
        userButton.PointAt(user is null);

        // No hint is given while galaxiesPlanets is null, nor while a purchase at auction or of a
        // bundle is pending, since that may soon bring the first planet.
        var needsPlanet = user is { galaxiesPlanets: not null } && !user.IsPlanet()
            && BlockchainManager.IsTransactionPending(Tx.Type.PlanetAuctionBuy, Tx.Type.PlanetBundleBuy) is null;
        // The shop is suggested only when its button can be used and the balance on the default
        // chain is zero; a missing balance counts as zero. Otherwise the arrow goes to the
        // planets, so the two are never pointed at together.
        var needsShop = needsPlanet && planetBundlesButton is { active: true, interactable: true }
            && user!.blockchainBalances.GetValueOrDefault(Blockchain.byDefault) == 0;
        planetBundlesButton.PointAt(needsShop);
        planetsButton.PointAt(needsPlanet && !needsShop);
        // Only the arrow is switched here, without the throbbing and the style that PointAt adds.
        spaceshipsButton.arrow.active = user is not null
            && user.GetKnowledge(ServerTime.now)
                >= Core.balance.spaceshipInvention.KnowledgeForNextDiscovery(user.spaceships.Count);
    }

    public void OnCorpsUpdated() => corpsButton.SetInteractable(Corp.all.Length > 0);

    protected override void OnEnable() => Refresh();

    static void Open(Screen screen) => ui.ScreenShow(screen);

    void Refresh()
    {
        // Events that arrive while the bar is not live are dropped; OnEnable catches up by calling
        // this again.
        if (!isLive)
            return;
        universeButton.active = Galaxy.all.Count > 1;
        // With no current galaxy the comparison is false, so both buttons are hidden.
        corpsButton.active = planetBundlesButton.active = Galaxy.current?.id == 0;
        var isShopOpen = planetBundlesButton.SetInteractable(Server.Config.planetBundlesVisible && PaymentProvider.all.Count > 0);
        (planetBundlesButton.tipKey, shopClosedTip.active) = (isShopOpen ? "galaxyHypermarket" : null, !isShopOpen);
        // Comes after the shop button is settled, because the hint depends on whether it is active
        // and interactable.
        OnUserUpdated();
        OnCorpsUpdated();
    }
}
