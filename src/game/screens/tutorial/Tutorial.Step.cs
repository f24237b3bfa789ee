namespace Zet.Astravel;

public sealed partial class Tutorial
{
    /// <summary>A hint of the tutorial. The numbers are stored in the options.</summary>
    public enum Step
    {
        Null,
        SignUp,
        ChooseWallet,
        PlanetBuyAuction,
        PlanetBuyHypermarket,
        PlanetBuyPending,
        SpaceshipInvent,
        PlanetDiscover,
        PlanetDiscoverSuccess,
        PlanetDiscoverFail,
    }
}
