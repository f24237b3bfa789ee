using Vek;

namespace Zet.Astravel;

/// <summary>One planet: its facts, its resources and what the player can do with it, in front of its model.</summary>
public sealed partial class ScreenPlanet : Screen
{
    const float panelWidth = 372;

    readonly ContestView contestView = new(standsAlone: true);
    Label nameText = null!;
    ScrollView factsScroll = null!;
    Auction auction = null!;
    Rent rent = null!;
    Job? reloading;

    public ScreenPlanet() => settings = Settings.Scene();

    /// <summary>Kept between openings; null before the first.</summary>
    public Planet planet { get; private set; } = null!;

    public bool canManage => planet.isManageable;

    Galaxy galaxy => planet.sector.galaxy;

    public override void Init()
    {
        if (isOpening)
            planet = Parameter<Planet>("planet") ?? planet;
        if (planet is null)
        {
            LogError("ScreenPlanet - planet cant be null");
            return;
        }
        reloading?.Stop();
        if (user?.GetPlanet(galaxy.id, planet.number) is { } live)
            planet = live;
        else if (!isOpening)
            reloading = Run(server.PlanetReload(planet, OnReloaded));
        if (isOpening)
            factsScroll.JumpTo(0);
        Redraw();
        InitModel();
    }

    public override void AfterInit()
    {
        if (Parameter<string>("giftTo") is { } to && giftButton is { active: true, interactable: true })
            ui.WhenIdle(() => OpenScreenGift(to));
    }

    public override void Reset()
    {
        // The building screens go on showing the model.
        if (next == ui.screens.buildings || planet is null)
            return;
        ResetModel();
        ui.screens.planets.Replace(planet);
    }

    protected override Widget Build() => Layers(
        skipButton = BackButton().Margin(Theme.screenMargin).At(Align.Start, Align.Start),
        page = Page(nameText = ScreenTitle(),
            Row(MainPanel().At(Align.Start, Align.Start), Details().Grow().At(Align.Auto, Align.End))
                .Gap(Theme.step * 2).Grow()));

    Box MainPanel() => Panel(factsScroll = Scroll(Facts()), rent = new(this), auction = new(this), Actions()).Width(panelWidth);

    /// <summary>The panels that only some planets have, below the model.</summary>
    Flow Details() => Row(
        Story().Grow().MaxWidth(620).At(Align.End, Align.End),
        contestView.Width(320).At(Align.End, Align.End)).Gap(Theme.step * 2).Packed(Align.End);

    void Redraw()
    {
        nameText.text = planet.title;
        ShowFacts();
        ShowStory();
        contestView.Setup(Contest.Find(planet));
        ShowActions();
        RefreshEvery(1, () =>
        {
            RefreshResources();
            auction.Refresh();
        }, inRealTime: true);
    }

    /// <summary>An account reload brings no news of a planet that is not, or no longer, the player's.</summary>
    void OnReloaded(Planet fresh)
    {
        planet = fresh;
        Redraw();
        BindModel();
    }
}
