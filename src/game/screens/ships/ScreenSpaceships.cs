/*
 * Lists the player's ships as cards below the invention panel and keeps both up to date. Init
 * rebuilds all cards from the user's ships in the light or the normal layout, then sets a timer
 * that calls Refresh. Refresh updates the panel first and then gives each card the same stock
 * table. A switch of the light interface option runs Init again while the screen is visible.
 */
namespace Zet.Astravel;

/// <summary>The player's ships, under the panel that invents the next one.</summary>
public sealed class ScreenSpaceships : Screen
{
    /// <summary>
    /// From this many ships on, the timer slows from one second to ten, since each tick updates
    /// every card.
    /// </summary>
    const int manyShips = 4;

    Label titleText = null!;
    ScrollView scroll = null!;
    TileGrid planetGrid = null!;
    Widget emptyNote = null!;

    public InventView inventView { get; private set; } = null!;

    public List<SpaceshipView> spaceshipViews { get; } = [];

    public override void Setup()
    {
        base.Setup();
        // Subscribed here because Init runs many times, and would add another handler on each run.
        options.game.onLightUI += () =>
        {
            if (node.active)
                Init();
        };
    }

    public override void Init()
    {
        // These screens end in the list, so going back to them would never end.
        while (previous is ScreenSpaceship or ScreenPlanetLaunchChoose or LaunchScreen)
            previous = previous.previous;

        var ships = user?.spaceships ?? [];
        var isLight = options.game.lightUI;
        titleText.text = "mySpaceships".Localize() + RichText.Colored($"  / {ships.Count}", Theme.secondary);
        (inventView.modelParent.active, planetGrid.maxColumns, emptyNote.active) = (!isLight, isLight ? 3 : 1, ships.Count == 0);
        // The cards are made anew each time, as their kind is fixed in the constructor and the
        // list may have changed.
        spaceshipViews.Clear();
        var kind = isLight ? SpaceshipView.Kind.Light : SpaceshipView.Kind.Normal;
        spaceshipViews.AddRange(ships.Select(ship => new SpaceshipView(kind).Setup(ship)));
        planetGrid.Fill(spaceshipViews);
        // A refresh while the screen is open keeps the scroll position.
        if (isOpening)
            scroll.JumpTo(0);
        RefreshEvery(ships.Count < manyShips ? 1 : 10, Refresh);
    }

    public override void Reset()
    {
        spaceshipViews.Clear();
        planetGrid.Fill();
    }

    public override void OnEnterKey() => inventView.inventButton.Activate();

    protected override Widget Build() => Page(titleText = ScreenTitle(),
        scroll = Scroll(Column(
            inventView = new(),
            Layers(planetGrid = Tiles(320), emptyNote = Panel(EmptyNote(Sprites.spaceship, Text("shipsNone")))))
            .Gap(Theme.step * 2)).Grow());

    void Refresh()
    {
        inventView.Refresh();
        // Stocks are worked out once per tick and shared by the cards; without a user the cards
        // keep their last figures.
        if (user?.UpdateAndGetResources(Galaxy.current) is { } stocks)
            spaceshipViews.ForEach(card => card.Refresh(stocks));
    }
}
