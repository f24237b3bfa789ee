namespace Zet.Astravel;

// Up close a galaxy is a map of sectors; from afar it is one thing with a name, which can be clicked.
public sealed partial class GalaxyView
{
    const float dimmed = 0.25f, nameTime = 0.3f, nameDistance = SectorGrid.outerRadius + 1;

    readonly SphereCollider sphereCollider = new(SectorGrid.outerRadius * 0.85f) { enabled = false };
    Tween? nameTextTweener;
    Action<Galaxy>? onClick;

    public enum Mode { Heatmap, Groups, Universe }

    public Mode mode { get; private set; }

    public bool isModeHeatmap => mode == Mode.Heatmap;

    public bool isModeGroups => mode == Mode.Groups;

    public WorldText nameText { get; } = new() { offset = new(0, -24), fontSize = Theme.titleSize, active = false };

    public WorldText blockchainText { get; } =
        new() { offset = new(0, -5), fontSize = Theme.smallSize, weight = FontWeight.Regular };

    /// <summary>
    /// By galaxy id: the drawn way from here to there, switched off until a screen shows it. Null for this galaxy.
    /// </summary>
    public Node?[] holeWays { get; private set; } = [];

    /// <summary>What the arrow keys stop at: the galaxy from afar, or the lit sectors, or else those with planets.</summary>
    public IEnumerable<Collider> choices => !isModeHeatmap ? [sphereCollider]
        : (heatmapRenderer.mesh == bwMesh ? highlightViews : sectorViews.Where(cell => cell.sector.planetsCount > 0))
            .Select(cell => cell.node.Get<Collider>()!);

    public void SetModeHeatmap()
    {
        SetMode(Mode.Heatmap, null);
        MapSetActive(options.game.gridVisibility);
        ParticlesSetActive(options.game.starsVisibility);
    }

    /// <summary>Without a handler the galaxy cannot be clicked, and its name is dimmed.</summary>
    public void SetModeUniverse(Action<Galaxy>? handler)
    {
        SetMode(Mode.Universe, handler);
        Unhighlight();
        MapSetActive(false);
        ParticlesSetActive(true);
        var alpha = handler is null ? dimmed : 1;
        (nameText.color, blockchainText.color) = (Theme.text.WithAlpha(alpha), Theme.secondary.WithAlpha(alpha));
    }

    // The name stands over the far rim, which is clear of stars and in view however the camera turns.
    protected override void OnLateUpdate()
    {
        if (mode == Mode.Universe)
            nameText.position = Vector3.Normalize(ui.universe.camOrbit.node.forward with { Y = 0 }) * nameDistance;
    }

    void SetMode(Mode newMode, Action<Galaxy>? handler)
    {
        (mode, onClick, sphereCollider.enabled) = (newMode, handler, handler is not null);
        nameTextTweener?.Kill();
        (nameText.active, nameText.scale) = (mode == Mode.Universe, Vector3.One);
        foreach (var way in holeWays)
            way?.active = false;
        // The scene may hold more galaxies than the server has.
        node.active = galaxy is not null;
    }

    void BuildUniverseParts()
    {
        node.Add(nameText).Add(blockchainText);
        holeWays =
            [.. GalaxyLook.all.Select(other => other == look ? null : node.Add(new HoleWay(look, other) { active = false }))];
        node.Attach(sphereCollider);
        sphereCollider.onEnter += () => ScaleName(1.2f);
        sphereCollider.onExit += () => ScaleName(1);
        sphereCollider.onClick += () => onClick?.Invoke(galaxy!);
    }

    void ScaleName(float scale)
    {
        nameTextTweener?.Kill();
        nameTextTweener = nameText.ScaleTo(scale, nameTime);
    }
}
