using Desktop;

namespace Tests;

/// <summary>Models side by side in one picture, to be looked at. Needs a running <see cref="TestApp"/> and a display.</summary>
public static class ContactSheet
{
    /// <param name="viewRadius">Half the height that a cell shows, in model units; 0 fits each model to its cell.</param>
    /// <param name="view">Pitch and yaw of the camera, in degrees.</param>
    public static void Save(
        string path, IReadOnlyList<Node> models, int columns = 6, int cell = 300, float viewRadius = 0, Vector2? view = null)
    {
        var rows = (models.Count + columns - 1) / columns;
        using var window = new Window(columns * cell, rows * cell);
        var views = models.Select(model => Scene.root.Add(Framed(model, viewRadius, view ?? new(15, 0)))).ToList();
        App.Frame();
        var list = new DrawList();
        list.Reset(window.size);
        foreach (var (i, camera) in views.Select(frame => frame.camera).Index())
        {
            (camera.aspect, camera.hasSky) = (1, true);
            camera.Look();
            list.View(camera, new(i % columns * cell, i / columns * cell, cell, cell), Color.white);
        }
        window.Screenshot(list, path);
        views.ForEach(frame => frame.Destroy());
    }

    static ModelView Framed(Node model, float viewRadius, Vector2 view)
    {
        var frame = new ModelView { viewAngles = view };
        frame.stage.Add(model);
        if (viewRadius > 0)
            frame.viewRadius = viewRadius;
        else
            frame.Fit();
        return frame;
    }
}
