/*
 * Lets the player pick a destination galaxy in the zoomed-out universe and launches through a
 * matching black hole. Init zooms out once per visit and applies the current destination; clicks
 * on other galaxies call the same ChooseGalaxy, which renews flight, terms and the lit hole way.
 * Launch sends whatever flight was chosen last, and Reset brings the view back.
 */
namespace Zet.Astravel;

/// <summary>A launch through a black hole's gate, to the galaxy that the player picks in the universe.</summary>
public sealed class ScreenPlanetLaunchGate : LaunchScreen
{
    // Leaves room for the panel on the left.
    static readonly Vector3 universeShift = new(-15, 1, -16);

    IReadOnlyList<Planet> blackHoles = [];
    Galaxy? destination;
    Node? holeWay;
    bool isSent, isZoomedOut;

    /// <summary>Null when no gate leads to the chosen galaxy.</summary>
    public Flight? flight { get; private set; }

    static Universe universe => ui.universe;

    public override void Init()
    {
        base.Init();
        if (isOpening)
        {
            // The first galaxy other than the current one is preselected. With a single galaxy the
            // destination stays null and nothing is chosen.
            blackHoles = Parameter<IReadOnlyList<Planet>>("blackHoles") ?? [];
            (destination, isSent) = (Galaxy.all.FirstOrDefault(galaxy => galaxy != Galaxy.current), false);
        }
        if (isSent)
            ShowShipList();
        // Without this guard each refresh would start the zoom again. Reset clears the flag for
        // the next visit.
        if (!isZoomedOut)
            ZoomOut();
        if (destination is not null)
            ChooseGalaxy(destination);
    }

    public override void Reset()
    {
        isZoomedOut = false;
        universe.GalaxyShowOnlyCurrent();
        universe.Freeze();
        universe.GalaxyZoom(animate: true);
    }

    public void ChooseGalaxy(Galaxy galaxy)
    {
        destination = galaxy;
        flight = Flight.ThroughGate(blackHoles, galaxy);
        ShowTerms(flight, flight is null ? "noGateToGalaxy".Localize(galaxy.name) : flight.GateRefusal(spaceship));
        launchButton.text = "launchTo".Localize(galaxy.name);
        // The former way goes dark before the field is replaced; without a flight none is lit.
        holeWay?.active = false;
        holeWay = flight is null ? null : universe.galaxyView.holeWays.ElementAtOrDefault(galaxy.id);
        holeWay?.active = true;
    }

    public override void Launch()
    {
        if (flight is null)
            return;
        Send(flight, () =>
        {
            isSent = true;
            ShowShipList();
        });
    }

    protected override Widget Build() => TermsPage("launchGateGuide", "gate", "launchGateExit");

    void ZoomOut()
    {
        isZoomedOut = true;
        universe.Unfreeze();
        universe.UniverseZoom(universeShift, animate: true);
        // The current galaxy gets no handler, so it cannot be picked as destination.
        foreach (var galaxyView in universe.galaxyViews)
            galaxyView.SetModeUniverse(galaxyView.galaxy == Galaxy.current ? null : ChooseGalaxy);
    }
}
