namespace Zet.Astravel;

/// <summary>One galaxy in the scene: its stars, and over them the grid of sectors tinted by their planet counts.</summary>
public sealed partial class GalaxyView(GalaxyLook look) : Core
{
    const float coldest = 0.02f;

    static readonly Gradient bwGradient = new((0, Color.Hex(0x02040A, 0.55f)), (1, Color.Hex(0x8A90A0, 0.4f)));

    readonly Node map = new("Map");
    readonly Node sectorsParent = new("Sectors");

    /// <summary>After every <see cref="Setup"/>.</summary>
    public static event Action<GalaxyView>? onHeatmapUpdated;

    public static event Action<Sector>? sectorView_OnEnter;

    /// <summary>Also when a cell is clicked or loses its highlight.</summary>
    public static event Action<Sector>? sectorView_OnExit;

    public float cameraDistance { get; } = 24.5f;

    public Vector3 cameraShift { get; } = new(0, -2.15f, 0);

    /// <summary>Null until the first <see cref="Setup"/>.</summary>
    public Galaxy? galaxy { get; private set; }

    /// <summary>The stars.</summary>
    public GalaxyStars particles { get; } = new GalaxyStars(look);

    /// <summary>Row by row: the cell of sector (x, y) is at X * y + x.</summary>
    public SectorView[] sectorViews { get; private set; } = [];

    /// <summary>The glow of the arms alone, for a screen that shows the map without stars.</summary>
    public GalaxyGas haze { get; } = new(look) { active = false };

    public MeshRenderer heatmapRenderer { get; } = new(new Mesh(), MeshMaterial.Transparent("heat", Color.white)) { order = 1 };

    /// <summary>The disc in the colours of heat. They are vertex colours, which cost half of what a texture would.</summary>
    public Mesh heatMesh { get; } = new();

    /// <summary>The same in grey, shown while sectors are highlighted.</summary>
    public Mesh bwMesh { get; } = new();

    /// <summary>Binds the galaxy at the first call, and colours the map anew at every call.</summary>
    public void Setup(Galaxy shown)
    {
        if (galaxy is null)
            SetGalaxy(shown);
        var (min, max) = (shown.FindSectorWithMinPlanetsCount(), shown.FindSectorWithMaxPlanetsCount());
        if (isDebug)
            Log("Galaxy sector planet count min [{0}] {1}, max [{2}] {3}", min, min.planetsCount, max, max.planetsCount);

        var grid = new SectorGrid(shown.X, shown.Y);
        grid.PaintDisc(heatMesh, (x, y) => look.heatGradient.Evaluate(Heat(shown.sectors[x, y])));
        grid.PaintDisc(bwMesh, (x, y) => bwGradient.Evaluate(Heat(shown.sectors[x, y])));
        foreach (var cell in sectorViews)
            cell.heatmapColor = look.heatGradient.Evaluate(Heat(cell.sector));
        foundSectors.Clear();
        onHeatmapUpdated.Raise(this);

        // Where all sectors hold the same number, all are cold.
        float Heat(Sector sector) =>
            Math.Max(Mathf.InverseLerp(min.planetsCount, max.planetsCount, sector.planetsCount), coldest);
    }

    public SectorView GetSectorView(Sector sector) => sectorViews[sector.galaxy.X * sector.y + sector.x];

    public void MapSetActive(bool isOn) => map.active = isOn;

    /// <summary>Stars are soft already and too many to be drawn larger, so edges are smoothed only without them.</summary>
    public void ParticlesSetActive(bool isOn)
    {
        Quality.antiAliasing = isOn ? 0 : options.graphics.antiAliasing;
        particles.active = isOn;
    }

    internal static void RaiseEnter(Sector sector) => sectorView_OnEnter.Raise(sector);

    internal static void RaiseExit(Sector sector) => sectorView_OnExit.Raise(sector);

    protected override void OnLoad()
    {
        node.position = look.position;
        node.Add(particles);
        node.Add(map).Add(heatmapRenderer);
        map.Add(haze);
        map.Add(sectorsParent);
        BuildUniverseParts();
    }

    void SetGalaxy(Galaxy shown)
    {
        galaxy = shown;
        (nameText.text, blockchainText.text) = (shown.name, $"{shown.blockchain.name}");
        var grid = new SectorGrid(shown.X, shown.Y);
        heatmapRenderer.mesh = heatMesh;
        SetupGrid(grid);
        SetupSectors(shown, grid);
    }

    void SetupGrid(SectorGrid grid) =>
        map.Add(new MeshRenderer(grid.Lines(), MeshMaterial.Additive("grid", look.grid)) { order = 2 });

    void SetupSectors(Galaxy shown, SectorGrid grid)
    {
        // The cells of a ring differ only by their turn about the core, so they share their meshes.
        var rings = Enumerable.Range(0, shown.X).Select(x => (face: grid.CellFace(x), outline: grid.CellOutline(x))).ToList();
        sectorViews = [.. Enumerable.Range(0, shown.X * shown.Y).Select(n => Cell(shown.sectors[n % shown.X, n / shown.X]))];

        SectorView Cell(Sector sector)
        {
            var cell =
                new MeshRenderer(rings[sector.x].face, MeshMaterial.Additive("cell", Color.clear)) { enabled = false, order = 4 };
            (cell.name, cell.position, cell.rotation) =
                ($"{sector.x},{sector.y}", grid.Center(sector.x, sector.y), grid.Turn(sector.y));
            var collider = cell.Attach(new MeshCollider(rings[sector.x].outline));
            return sectorsParent.Add(cell).Attach(new SectorView(this, sector, collider));
        }
    }
}
