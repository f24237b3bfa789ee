using Zet.Astravel;

namespace Tests;

// Steps in the planet list and on a planet's screen.
public partial class Journey
{
    /// <summary>The numbers of the planets that the list has made rows for, in its order.</summary>
    public List<int> listedPlanets => [.. ui.screens.planets.planetGrid.views.Select(row => row.planet.number)];

    /// <summary>Waits until the list has the answer to its filters.</summary>
    public void WaitForPlanetList()
    {
        var list = WaitForScreen(ui.screens.planets);
        Advance(0.5);
        Until(() => !list.isLoading);
    }

    /// <summary>Opens the screen of a hand-placed planet, as a link to it would.</summary>
    public ScreenPlanet VisitPlanet(string name)
    {
        var row = sandbox.Planet(name);
        Until(() => isIdle);
        ui.PlanetView(row.galaxy, row.number);
        Until(() => ui.screens.planet.planet?.number == row.number);
        Frame();
        return WaitForScreen(ui.screens.planet);
    }

    /// <summary>A new journey in which the Veteran has signed in and is looking at a planet.</summary>
    public static Journey AsVeteranAt(string planetName, Action? configure = null)
    {
        var journey = new Journey(configure: configure);
        try
        {
            journey.SignInAsVeteran();
            journey.VisitPlanet(planetName);
            return journey;
        }
        catch
        {
            journey.Dispose();
            throw;
        }
    }

    /// <summary>Follows a link to the player's planet and gives it to Nova; the gift is left on its way.</summary>
    public void GiveAway(string planet)
    {
        FollowLinkTo(planet);
        Click("gift");
        Fill("recipient", "Nova");
        Click("gift");
        ConfirmInWallet();
    }

    /// <summary>Follows a link to the player's planet and puts it up for a day's auction, which is left on its way.</summary>
    public void PutUpForAuction(string planet)
    {
        FollowLinkTo(planet);
        Click("sell");
        Fill("auctionDuration", "1");
        Fill("startPrice", "2");
        Fill("endPrice", "1");
        Click("startAuction");
        ConfirmInWallet();
    }

    void FollowLinkTo(string planet)
    {
        var row = sandbox.Planet(planet);
        App.ReceiveDeepLink($"https://astravel.example/?planet={row.number}&galaxy={row.galaxy}");
        WaitForScreen(ui.screens.planet);
    }
}
