/*
 * Creates the game's screens and popups and registers each with the UI, so that other code opens
 * them by property through ScreenShow. The instances are shared and outlive a visit: fields keep
 * their values after closing, which is why screens fill themselves again in Init. Data for a visit
 * travels as the parameter of ScreenShow, not through the constructor.
 */
namespace Zet.Astravel;

// Every screen and popup of the game.
public sealed partial class UI
{
    /// <summary>
    /// The initialisers run from top to bottom while this object is still being constructed, so a
    /// screen's constructor cannot yet reach its neighbours through it.
    /// </summary>
    public sealed class Screens(UI ui)
    {
        /// <summary>
        /// The initialiser runs once. Written with =&gt; instead, the property would create and
        /// register another screen at every read.
        /// </summary>
        public ScreenGalaxy galaxy { get; } = ui.Register(new ScreenGalaxy());
        public ScreenUniverse universe { get; } = ui.Register(new ScreenUniverse());
        public ScreenOptions options { get; } = ui.Register(new ScreenOptions());
        public ScreenTransactions transactions { get; } = ui.Register(new ScreenTransactions());
        public ScreenMissions missions { get; } = ui.Register(new ScreenMissions());
        /// <summary>
        /// Setup subscribes to static events of User, so a second instance would handle each of
        /// them again.
        /// </summary>
        public ScreenUser user { get; } = ui.Register(new ScreenUser());
        /// <summary>
        /// Takes "search", and from ShowPlanetsOf also "galaxy".
        /// </summary>
        public ScreenPlanets planets { get; } = ui.Register(new ScreenPlanets());
        public ScreenPlanet planet { get; } = ui.Register(new ScreenPlanet());
        public ScreenPlanetLaunch planetLaunch { get; } = ui.Register(new ScreenPlanetLaunch());
        public ScreenPlanetLaunchGate planetLaunchGate { get; } = ui.Register(new ScreenPlanetLaunchGate());
        /// <summary>
        /// Not the popup of the same name in Popups: this one is opened with a loaded planet by
        /// ScreenShowPlanetDestroy.
        /// </summary>
        public ScreenPlanetDestroyResult planetDestroy { get; } = ui.Register(new ScreenPlanetDestroyResult());
        public ScreenPlanetLaunchChoose planetLaunchChoose { get; } = ui.Register(new ScreenPlanetLaunchChoose());
        public ScreenPopupPlanetBundles planetBundles { get; } = ui.Register(new ScreenPopupPlanetBundles());
        public ScreenBuildings buildings { get; } = ui.Register(new ScreenBuildings());
        public ScreenBuilding building { get; } = ui.Register(new ScreenBuilding());
        public ScreenSpaceships spaceships { get; } = ui.Register(new ScreenSpaceships());
        /// <summary>
        /// TxActivate passes the ship itself, not a dictionary as for planets and corps.
        /// </summary>
        public ScreenSpaceship spaceship { get; } = ui.Register(new ScreenSpaceship());
        public ScreenCorp corp { get; } = ui.Register(new ScreenCorp());
        public ScreenCorpHeadElections corpHeadElections { get; } = ui.Register(new ScreenCorpHeadElections());
        public ScreenEnergy energy { get; } = ui.Register(new ScreenEnergy());
    }

    /// <summary>
    /// Differs from Screens only in grouping: registration is the same, and these too are opened
    /// through ScreenShow.
    /// </summary>
    public sealed class Popups(UI ui)
    {
        public ScreenPopupPlanetSell planetSell { get; } = ui.Register(new ScreenPopupPlanetSell());
        public ScreenPopupPlanetRent planetRent { get; } = ui.Register(new ScreenPopupPlanetRent());
        public ScreenPopupPlanetGift planetGift { get; } = ui.Register(new ScreenPopupPlanetGift());
        public ScreenPopupPlanetRename planetRename { get; } = ui.Register(new ScreenPopupPlanetRename());
        public ScreenPopupPlanetTerminal planetTerminal { get; } = ui.Register(new ScreenPopupPlanetTerminal());
        public ScreenPopupPlanetDestroy planetDestroy { get; } = ui.Register(new ScreenPopupPlanetDestroy());
        public ScreenPopupWalletChoose walletChoose { get; } = ui.Register(new ScreenPopupWalletChoose());
        public ScreenPopupEnergyBuy energyBuy { get; } = ui.Register(new ScreenPopupEnergyBuy());
        public ScreenPopupEnergyMarketSell energyMarketSell { get; } = ui.Register(new ScreenPopupEnergyMarketSell());
        public ScreenPopupEnergyConvert energyConvert { get; } = ui.Register(new ScreenPopupEnergyConvert());
        public ScreenPopupEnergyGift energyGift { get; } = ui.Register(new ScreenPopupEnergyGift());
        public ScreenPopupUserSignUp userSignUp { get; } = ui.Register(new ScreenPopupUserSignUp());
        /// <summary>
        /// Opened without a parameter, since it edits whoever is signed in.
        /// </summary>
        public ScreenPopupUserEdit userEdit { get; } = ui.Register(new ScreenPopupUserEdit());
        public ScreenPopupCorpRename corpRename { get; } = ui.Register(new ScreenPopupCorpRename());
        public ScreenPopupCorpHeadElectionCreate corpHeadElectionCreate { get; } =
            ui.Register(new ScreenPopupCorpHeadElectionCreate());
        public ScreenPopupCorpDividends corpDividends { get; } = ui.Register(new ScreenPopupCorpDividends());
        public ScreenPopupCorpShare corpShare { get; } = ui.Register(new ScreenPopupCorpShare());
        public ScreenPopupCorpShareSell corpShareSell { get; } = ui.Register(new ScreenPopupCorpShareSell());
        public ScreenPopupCorpShareGift corpShareGift { get; } = ui.Register(new ScreenPopupCorpShareGift());
        /// <summary>
        /// Expects the transaction under "tx".
        /// </summary>
        public ScreenShipWrecksCollect shipWrecksCollect { get; } = ui.Register(new ScreenShipWrecksCollect());
        public ScreenContest contest { get; } = ui.Register(new ScreenContest());
        /// <summary>
        /// Check ScreenRateUs.IsTimeToShow before opening; showing it already restarts the quiet
        /// days.
        /// </summary>
        public ScreenRateUs rateUs { get; } = ui.Register(new ScreenRateUs());
        public ScreenPopupNetworkWrong networkWrong { get; } = ui.Register(new ScreenPopupNetworkWrong());
    }
}
