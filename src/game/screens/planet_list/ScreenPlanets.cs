/*
 * Shows the planets that match the filters, loading them in large requests and adding them to the
 * grid in smaller pages. Download asks the server, OnPage stores the records, and ViewsAdd moves a
 * page of them into the grid. ShowMore first uses up stored records and asks for more when none
 * are left. The list, the grid and the indexes in places share one order, which Replace depends
 * on.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>Every planet of the game, filtered by the server. Each pull past the end of the list adds rows.</summary>
public sealed class ScreenPlanets : Screen
{
    const int pageSizeNormal = 12, pageSizeLight = 24;
    /// <summary>
    /// A request brings 60 records with normal cards and 120 with light ones, enough for five pages
    /// of rows.
    /// </summary>
    const int pagesPerRequest = 5;

    readonly List<Planet> list = [];
    /// <summary>
    /// Maps a planet to its index in the list, which is also its cell in the grid once it is shown.
    /// </summary>
    readonly Dictionary<(Galaxy, int number), int> places = [];
    Label titleText = null!;
    ScrollView scroll = null!;
    Widget loadingView = null!, moreButton = null!, emptyNote = null!, failureNote = null!;
    Job? request;
    int? countTotal;

    // Unreadable and repeated records count here, though not in the list.
    int position;

    /// <summary>
    /// Null until the first Init, so that the first opening always chooses a card kind and loads.
    /// </summary>
    bool? isLight;
    bool hasFailed;
    (int seen, int? total) counted;

    public PlanetsFilterView filters { get; private set; } = null!;

    public PlanetGrid planetGrid { get; private set; } = null!;

    public bool isLoading => loadingView.active;

    int pageSize => isLight == true ? pageSizeLight : pageSizeNormal;

    int rowCount => planetGrid.views.Count;

    /// <summary>
    /// True while stored records wait for rows or the server has more. An unknown total compares as
    /// false.
    /// </summary>
    bool hasMore => rowCount < list.Count || position < countTotal;

    public override void Init()
    {
        // The filters must be initialised on every opening, so their call stands before the row
        // count, where it cannot be skipped.
        var mustReload = isOpening && (filters.Init(initParams) || rowCount == 0);
        if (isLight != options.game.lightUI)
        {
            (isLight, mustReload) = (options.game.lightUI, true);
            planetGrid.SetLook(options.game.lightUI);
        }
        // Without a reload, the player's own planets may still have changed, so their rows take
        // the current records.
        if (mustReload)
            Download(reload: true);
        else if (user is not null)
            user.planets.ToList().ForEach(Replace);
    }

    /// <summary>A reload overtakes a query under way, so that the rows always answer the last choice.</summary>
    public void Download(bool reload)
    {
        if (reload)
        {
            // Stopped before the lists are emptied, since a late answer would add rows of the old
            // query to the new one.
            request?.Stop();
            list.Clear();
            places.Clear();
            planetGrid.Clear();
            scroll.JumpTo(0);
            (position, countTotal) = (0, null);
        }
        else if (isLoading)
            return;
        // Cleared before the request, because the failure callback sets it and OnPage reads it.
        hasFailed = false;
        ShowState(isWaiting: true);
        var size = pagesPerRequest * pageSize;
        request = server.Run(server.PlanetsGet(filters.query, filters.sort, position, size, OnPage, () => hasFailed = true));
    }

    public void ShowMore()
    {
        if (rowCount < list.Count)
            ViewsAdd();
        else if (hasMore)
            Download(reload: false);
    }

    /// <summary>Puts a newer record in the place of a listed planet.</summary>
    public void Replace(Planet planet)
    {
        // A planet that is listed but has no row yet is updated in the list alone; the grid
        // ignores an index beyond its cells, and the row later starts with the new record.
        if (!places.TryGetValue((planet.sector.galaxy, planet.number), out var index))
            return;
        list[index] = planet;
        planetGrid.Replace(index, planet);
    }

    protected override Widget Build()
    {
        filters = new(() => Download(reload: true));
        // The pool hangs under an inactive node, which keeps spare cards out of the page.
        planetGrid = new(node.Add(new Node("Pool") { active = false }).Attach(new PoolManager()));
        scroll = Scroll(Column(planetGrid,
            loadingView = new Spinner().Margin(Theme.step).Hidden(),
            moreButton = SecondaryButton("showMore", OnMoreButton, Icons.ChevronDown).At(Align.Center).Hidden())
            .Gap(Theme.step * 2));
        scroll.onScroll += OnScroll;
        titleText = Note().Medium().Hint("planetsSeen");
        return Page(Row(ScreenTitle("planets"), filters.statusTabs, titleText).Gap(Theme.step * 3),
            filters,
            Layers(scroll,
                emptyNote = Panel(EmptyNote(Sprites.planet, Text("noPlanetsFound"))).Centered().Hidden(),
                failureNote = Panel(EmptyNote(Icons.CloudOffOutline, Text("planetsNotLoaded")),
                    SecondaryButton("tryAgain", () => Download(reload: true)).Centered()).Centered().Hidden()).Grow());
    }

    protected override void OnUpdate()
    {
        // Compares first, so that the title text is not rebuilt in each frame.
        if (counted != (planetGrid.seenCount, countTotal))
            TitleUpdate();
    }

    void TitleUpdate()
    {
        counted = (planetGrid.seenCount, countTotal);
        titleText.text = countTotal is { } total ? $"{Math.Min(counted.seen, total).SpaceFormat()} / {total.SpaceFormat()}" : "";
    }

    // The new cards come before the button, so the keyboard goes on from the last old one.
    void OnMoreButton()
    {
        // The last card is looked up before ShowMore, which can append rows at once and so change
        // which one is last.
        if (Focus.current == moreButton && planetGrid.views is [.., var last])
            last.planetView?.Select();
        ShowMore();
    }

    void OnScroll(float scrollPosition)
    {
        // After a failure only the button asks again: the list springs back for some frames, and each would be a request.
        if (scrollPosition < 0 && !hasFailed)
            ShowMore();
    }

    void OnPage(List<Planet?>? page, int total)
    {
        foreach (var planet in page?.OfType<Planet>() ?? [])
        {
            // The count before adding is the index the planet gets. A repeated planet keeps its
            // first place, so the indexes stay right.
            if (places.TryAdd((planet.sector.galaxy, planet.number), list.Count))
                list.Add(planet);
        }
        // Counts what the server sent, not what was kept, so that the next request starts after
        // the last record even if some were dropped.
        position += page?.Count ?? 0;
        // No page without a failure means the end, so the total becomes the position and hasMore
        // turns false. After a failure the old total stays, which leaves "show more" available for
        // another try.
        if (!hasFailed)
            countTotal = page is null ? position : total;
        ViewsAdd();
    }

    void ViewsAdd()
    {
        // Takes at most one page from the stored records not yet shown: with 60 stored and 48 in
        // rows, the last 12. With none left it adds nothing.
        planetGrid.Append(list.GetRange(rowCount, Math.Min(pageSize, list.Count - rowCount)));
        ShowState(isWaiting: false);
    }

    void ShowState(bool isWaiting)
    {
        // Set first, because isLoading reads this view's state and the lines below depend on it.
        loadingView.active = isWaiting;
        moreButton.active = !isLoading && hasMore;
        emptyNote.active = !isLoading && rowCount == 0 && !hasFailed;
        failureNote.active = !isLoading && rowCount == 0 && hasFailed;
    }
}
