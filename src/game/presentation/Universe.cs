namespace Zet.Astravel;

/// <summary>The root of the 3D scene: the galaxies' maps, the camera that moves between them, and the freezer.</summary>
public sealed partial class Universe : Core
{
    const float fieldOfView = 40, nearClip = 0.1f, pitch = 32;

    // A building looks better from a corner than from the front.
    const float buildingYaw = 24;

    // The first zoom flies in from here.
    const float startDistance = 60;

    Action? afterGalaxyZoom;

    public float universeCameraDistance { get; } = 66;

    public CameraOrbitController camOrbit { get; private set; } = null!;

    public GUI_CameraStateSwitcher cameraSwitcher { get; private set; } = null!;

    public Freezer freezer { get; private set; } = null!;

    public WorldView view { get; private set; } = null!;

    /// <summary>By galaxy id.</summary>
    public GalaxyView[] galaxyViews { get; private set; } = [];

    /// <summary>The current galaxy's map.</summary>
    public GalaxyView galaxyView { get; private set; } = null!;

    /// <summary>The screen on top waits for a sector or a galaxy.</summary>
    static bool isChoosing => !ui.isBlock && ui.current is ISectorViewHandler or ScreenUniverse or ScreenPlanetLaunchGate;

    public void UniverseZoom(Vector3 shift, bool animate, Action? callback = null)
    {
        RestoreStars();
        Zoom(node, shift, universeCameraDistance, animate, callback);
    }

    /// <summary>
    /// The callback, which serves to freeze on arrival, is dropped when a screen unfreezes the scene on the way.
    /// </summary>
    public void GalaxyZoom(bool animate, Action? callback = null)
    {
        RestoreStars();
        afterGalaxyZoom = callback;
        Zoom(galaxyView.node, galaxyView.cameraShift, galaxyView.cameraDistance, animate, () => afterGalaxyZoom?.Invoke());
        cameraSwitcher.enabled = true;
    }

    public void BuildingZoom(Building building, bool animate, Action? callback = null)
    {
        if (building.model is { isDestroyed: false } model)
            BuildingZoom(model, animate, callback);
        else
            callback?.Invoke();
    }

    public void BuildingZoom(BuildingModel model, bool animate, Action? callback = null)
    {
        planetModel?.Present(model.node, camOrbit.x + buildingYaw);
        var size = model.node.worldScale.X;
        Zoom(model.node, model.buildingData.cameraShift * size, model.buildingData.cameraDistance * size, animate, callback);
    }

    public void GalaxyShowOnlyCurrent()
    {
        galaxyView = galaxyViews.ElementAtOrDefault(Galaxy.current.id) ?? galaxyView;
        foreach (var other in galaxyViews.Where(other => other != galaxyView))
        {
            other.Unhighlight();
            other.node.active = false;
        }
        galaxyView.SetModeHeatmap();
    }

    public void Freeze()
    {
        camOrbit.enabled = false;
        if (!Freezer.isON)
            freezer.ON();
    }

    public void Unfreeze()
    {
        afterGalaxyZoom = null;
        camOrbit.enabled = true;
        if (Freezer.isON)
            freezer.OFF();
    }

    protected override void OnLoad()
    {
        view = WorldView.Create(node);
        view.Add(new WorldCursor(view, () => isChoosing, () => galaxyViews.SelectMany(map => map.choices)));
        galaxyViews =
            [.. GalaxyLook.all.Select(look => node.Add(new Node(look.name) { active = false }).Attach(new GalaxyView(look)))];
        galaxyView = galaxyViews[0];
        BuildCamera();

        freezer.onActivate += () => galaxyView.ParticlesSetActive(false);
        freezer.onDeactivate += RestoreStars;
        Galaxy.onGroupsUpdated += galaxy => galaxyViews.ElementAtOrDefault(galaxy.id)?.Setup(galaxy);
        Galaxy.onUpdated += OnGalaxiesUpdated;
        BuildingModel.onDestroying += camOrbit.RemoveTarget;
    }

    void BuildCamera()
    {
        var rig = node.Add(new Node("Rig") { eulerAngles = new(pitch, 0, 0) });
        camOrbit = rig.Attach(new CameraOrbitController
        {
            target = node.Add(new Node("Pivot")),
            home = node,
            cam = rig.Add(new Camera { fieldOfView = fieldOfView, nearClip = nearClip }),
            controlledObjects = [node],
            distance = startDistance,
            moveEvenUnderUI = true,
        });
        cameraSwitcher = rig.Attach(new GUI_CameraStateSwitcher(camOrbit)
        {
            zoomInFov = fieldOfView,
            zoomInDistance = 17,
            zoomOutFov = fieldOfView,
            zoomOutDistance = galaxyView.cameraDistance,
        });
        freezer = rig.Attach(new Freezer(camOrbit.cam));
    }

    // The overview is also reloaded while a planet or the whole universe is on show, which must not bring the map back.
    void OnGalaxiesUpdated()
    {
        if (galaxyView.galaxy == Galaxy.current && galaxyView.node.active)
            return;
        var looksAtMap = camOrbit.target.parent == galaxyView.node;
        GalaxyShowOnlyCurrent();
        if (looksAtMap)
            GalaxyZoom(animate: false);
    }

    void RestoreStars() => galaxyView.ParticlesSetActive(options.game.starsVisibility);

    /// <summary>The close and wide framings suit a galaxy only, so any other zoom switches them off.</summary>
    void Zoom(Node target, Vector3 shift, float distance, bool animate, Action? callback)
    {
        cameraSwitcher.ResetFraming(nearClip);
        cameraSwitcher.enabled = false;
        camOrbit.Zoom(target, shift, distance, animate, callback);
    }
}
