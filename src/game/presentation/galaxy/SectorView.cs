namespace Zet.Astravel;

public sealed partial class Sector
{
    /// <summary>The sector's cell on its galaxy's map.</summary>
    public SectorView? view { get; internal set; }
}

/// <summary>A cell of the galaxy map. It lights up under the pointer, and pulses while it is highlighted.</summary>
public sealed class SectorView : Core
{
    static readonly Color activeColor = Color.white.WithAlpha(0.9f);

    readonly Color unactiveColor;
    Tween? tweener;

    public SectorView(GalaxyView galaxyView, Sector sector, Collider collider)
    {
        (this.galaxyView, this.sector, sector.view) = (galaxyView, sector, this);
        unactiveColor = sector is { x: >= 16, y: >= 6 } ? new(0.1f, 0.1f, 0.1f, 0.1f) : Color.clear;
        collider.onEnter += OnEnter;
        collider.onExit += OnExit;
        collider.onClick += OnClick;
    }

    public GalaxyView galaxyView { get; }

    public Sector sector { get; }

    public Color heatmapColor { get; set; }

    public bool isHighlight { get; private set; }

    public MeshRenderer rnd => (MeshRenderer)node;

    public void Highlight()
    {
        if (isHighlight)
            return;
        // The pulse goes from pale to the heat's own colour rather than to faint: the coldest would vanish among the stars.
        (isHighlight, rnd.enabled, rnd.color) = (true, true, Color.Lerp(heatmapColor, Color.white, 0.4f).WithAlpha(1));
        TintTo(heatmapColor.WithAlpha(0.85f), 0.6f).Looped(yoyo: true);
    }

    public void Unhighlight()
    {
        isHighlight = rnd.enabled = false;
        OnExit();
    }

    protected override void OnDisable()
    {
        if (isHighlight)
            return;
        tweener?.Kill();
        (rnd.enabled, rnd.color) = (false, unactiveColor);
    }

    void OnEnter()
    {
        GalaxyView.RaiseEnter(sector);
        if (isHighlight)
            return;
        rnd.enabled = true;
        TintTo(activeColor, 0.1f);
    }

    void OnExit()
    {
        GalaxyView.RaiseExit(sector);
        if (!isHighlight)
            TintTo(unactiveColor, 0.5f).Then(() => rnd.enabled = false);
    }

    void OnClick()
    {
        Log("Sector {0},{1} - Group {2}, Planets {3}", sector.x, sector.y, sector.group?.index ?? -1, sector.planetsCount);
        OnExit();
        if (galaxyView.isModeHeatmap && ui.current is ISectorViewHandler handler)
            handler.SectorView_OnClick(this);
    }

    Tween TintTo(Color color, float seconds)
    {
        tweener?.Kill();
        return tweener = rnd.ColorTo(color, seconds);
    }
}
