namespace Zet.Astravel;

/// <summary>All galaxies from afar. The one that the player clicks becomes the current one.</summary>
public sealed class ScreenUniverse : Screen
{
    public ScreenUniverse() => settings = Settings.Scene();

    static Universe universe => ui.universe;

    // With neither grid nor stars there is nothing to watch on the way.
    static bool isAnimated => options.game.gridVisibility || options.game.starsVisibility;

    public override void Init()
    {
        // A refresh must not throw the camera back.
        if (!universe.galaxyView.isModeHeatmap)
            return;
        universe.Unfreeze();
        universe.UniverseZoom(Vector3.Zero, isAnimated);
        foreach (var galaxyView in universe.galaxyViews)
            galaxyView.SetModeUniverse(Galaxy_OnClick);
        foreach (var galaxy in Galaxy.all)
            universe.galaxyView.holeWays.ElementAtOrDefault(galaxy.id)?.active = true;
    }

    public override void Reset()
    {
        universe.GalaxyShowOnlyCurrent();
        universe.Freeze();
        universe.GalaxyZoom(isAnimated);
    }

    public void Galaxy_OnClick(Galaxy galaxy)
    {
        Galaxy.SetCurrent(galaxy);
        Close();
    }

    protected override Widget Build() => Page(GuidedTitle(ScreenTitle("navigationUniverse"), Note("universeHint")));
}
