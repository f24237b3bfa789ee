/*
 * Takes one launch through three phases. While Preparing, Init judges the pad, shows the terms and
 * has the scene built; Launch sends the transaction, whose callback runs Animate, and the phase
 * moves to TakingOff and then to Gone. Init and OnEscapeKey branch on that phase, so a refresh
 * after take-off leaves terms and scene alone. The pad arrives later through OnPadReady, and Clear
 * releases it.
 */
namespace Zet.Astravel;

/// <summary>The ship on its pad, the terms of its launch, and the take-off.</summary>
public sealed class ScreenPlanetLaunch : LaunchScreen
{
    enum Phase { Preparing, TakingOff, Gone }

    Phase phase;
    Widget terms = null!, skipButton = null!;
    ShipLaunchCinematic? launchCinematic;
    PlanetData? planetData;

    // The ship that the scene was built for, or is being built for.
    Spaceship? staged;

    public Planet planet { get; private set; } = null!;

    public override void Init()
    {
        if (isOpening)
            (planet, phase) = (Parameter<Planet>("planet") ?? planet, Phase.Preparing);
        if (phase == Phase.Gone)
            ShowShipList();
        if (phase != Phase.Preparing)
            return;

        base.Init();
        (planet, var bar) = LaunchPad.Judge(planet);
        var flight = Flight.From(planet);
        (terms.active, skipButton.active) = (true, false);
        ShowTerms(flight, bar switch
        {
            LaunchPad.Bar.Gone => "launchPadGone".Localize(planet.number),
            LaunchPad.Bar.Giving => "launchPadGiving".Localize(planet.number),
            LaunchPad.Bar.Selling => "launchPadSelling".Localize(planet.number),
            LaunchPad.Bar.OnAuction => "launchPadAuctioned".Localize(planet.number),
            _ => flight.CrewRefusal(spaceship),
        });
        // The terms above are renewed on each refresh, but the scene is rebuilt only on opening or
        // when the ship's krl differs from the staged one.
        if (!isOpening && staged?.krl == spaceship.krl)
            return;
        Clear();
        // Set after Clear, which nulls it.
        staged = spaceship;
        ui.universe.planetGenerator.GeneratePlanet(planet, parent: null, loading: true, OnPadReady);
    }

    public override void Reset()
    {
        Clear();
        // Leaving in mid-flight counts as gone. Left at TakingOff, a later refresh would neither
        // show terms nor lead to the ship list.
        if (phase == Phase.TakingOff)
            phase = Phase.Gone;
    }

    public override void OnEscapeKey()
    {
        if (phase == Phase.Preparing)
            base.OnEscapeKey();
        else
            ShowShipList();
    }

    public override void Launch() => Send(Flight.From(planet), Animate);

    protected override Widget Build() => Layers(
        skipButton = BackButton().Margin(Theme.screenMargin).At(Align.Start, Align.Start),
        terms = TermsPage("launchGuide", "launchPad", "sector"));

    void OnPadReady(PlanetData model)
    {
        planetData = model;
        // Without a place of its own the factory stands where the ship must.
        if (model.constructionPlaces.Count == 0)
            model.planet.factory?.model?.Destroy();
        launchCinematic = ui.cinematics.Launch().Init(SpaceshipModel.Create(spaceship), model, ui.mainCamera);
    }

    void Animate()
    {
        (phase, terms.active, skipButton.active) = (Phase.TakingOff, false, true);
        // The transaction can be sent before OnPadReady has run. There is no cinematic then, and
        // the launch goes straight to its end.
        if (launchCinematic.Exists())
            launchCinematic.Launch(Finish);
        else
            Finish();

        void Finish()
        {
            phase = Phase.Gone;
            ShowShipList();
        }
    }

    void Clear()
    {
        ui.universe.planetGenerator.Cancel();
        launchCinematic?.Stop();
        planetData?.Destroy();
        (launchCinematic, planetData, staged) = (null, null, null);
    }
}
