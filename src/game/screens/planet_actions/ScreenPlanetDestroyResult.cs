/*
 * Requests a model of the destroyed planet, plays the explosion on it and then fades in a window
 * with the tokens. Init starts this chain, the model's arrival starts the film, and the film's end
 * calls ShowResult. Reset takes everything down again, both before a new start and on leaving.
 */
namespace Zet.Astravel;

/// <summary>Shows a planet bursting, and then what its core held.</summary>
public sealed class ScreenPlanetDestroyResult : Screen
{
    Label titleText = null!, tokenAmout = null!;
    Widget window = null!, viewReceiveTokens = null!, viewNOTReceiveTokens = null!;
    Planet planet = null!;
    /// <summary>
    /// Owned by this screen from its arrival: Reset must destroy it.
    /// </summary>
    PlanetData? planetData;
    PlanetDestroyCinematic? destroyCinematic;

    // From the request of the model to its arrival, which for a legendary planet is a download.
    bool isBuilding;

    public ScreenPlanetDestroyResult() => settings = Settings.Scene();

    public override void Init()
    {
        previous = ui.screens.galaxy;
        // A refresh while the model is awaited or present must not start the film over.
        if (!isOpening && (isBuilding || planetData.Exists()))
            return;
        planet = Parameter<Planet>() ?? planet;
        titleText.text = planet.title;
        Reset();
        // Set after Reset, which clears it, and before the request, so that a callback arriving at
        // once is not overwritten.
        isBuilding = true;
        ui.universe.planetGenerator.GeneratePlanet(planet, parent: null, loading: true, model =>
        {
            (planetData, isBuilding) = (model, false);
            destroyCinematic = ui.cinematics.Destroy().Init(model, ui.mainCamera);
            destroyCinematic.Explosion(ShowResult);
        });
    }

    public override void Reset()
    {
        window.active = false;
        // Cancels a model still on its way, whose callback would otherwise start a film after the
        // screen was cleared.
        ui.universe.planetGenerator.Cancel();
        destroyCinematic?.Stop();
        planetData?.Destroy();
        (destroyCinematic, planetData, isBuilding) = (null, null, false);
    }

    protected override Widget Build() => Page(titleText = ScreenTitle(),
        Spacer(),
        window = Panel(Title("planetDestroyed").CenterText(),
            viewReceiveTokens = Column(
                Row(Icon(EnergyKit.tokenIcon, 32).Tinted(Theme.accent), tokenAmout = Money(34)).Packed(Align.Center),
                Note("destroyTokensFound").CenterText()).Gap(0),
            viewNOTReceiveTokens = Note("destroyNoTokens").CenterText(),
            PrimaryButton("destroyToGalaxy", OnEscapeKey).Margin(new(0, Theme.step, 0, 0))).Width(372).At(Align.Center));

    void ShowResult()
    {
        // A recorded 0 stands, as only null leads to the lot. That gives 0 half the time and
        // otherwise a number from RandomRange(1, 19).
        var tokens = RecordedTokens() ?? (RandomChance(0.5f) ? RandomRange(1, 19) : 0);
        tokenAmout.text = $"{tokens}";
        (viewReceiveTokens.active, viewNOTReceiveTokens.active) = (tokens > 0, tokens == 0);
        (window.active, window.alpha) = (true, 0);
        window.FadeTo(1, 0.4f);
    }

    /// <summary>What was really paid out, when the server's history says so. Only otherwise is the figure drawn by lot.</summary>
    int? RecordedTokens() => (user?.transactions ?? []).Concat(Corp.all.SelectMany(corp => corp.transactions))
        .Where(record => record.type == Tx.Type.PlanetDestroy).Select(record => new Tx(record))
        .FirstOrDefault(tx => (tx.galaxyId, tx.planetId) == (planet.sector.galaxy.id, planet.number) && tx.amount >= 0)?.amount;
}
