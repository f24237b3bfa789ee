namespace Vek.AssetsToPngPlugin;

/// <summary>Takes pictures of 3D models.</summary>
public sealed class AssetsImageRenderer : Component
{
    /// <summary>In pixels. A picture is never larger than the display.</summary>
    public Vector2 textureSize = new(512, 512);

    public Color backgroundColor = Color.black;

    /// <summary>Calls back with a picture of a copy of the model; with null when the game runs without a window.</summary>
    public void Render(Node model, Action<Texture?> callback)
    {
        var area = new Rect(Vector2.Zero, Vector2.Min(textureSize, App.displaySize));
        var view = node.Add(new ModelView());
        Utils.Copy(model, view.stage).position = Vector3.Zero;
        view.Fit();
        view.camera.aspect = area.width / area.height;
        view.camera.Look();

        var list = new DrawList();
        list.Reset(App.displaySize);
        list.Box(area, backgroundColor);
        list.View(view.camera, area, Color.white);
        var display = Device.capture?.Invoke(list);
        view.Destroy();
        callback(display is null ? null : TopLeft(display, (int)area.width, (int)area.height));
    }

    static Texture TopLeft(Texture source, int width, int height)
    {
        const int channels = 4;
        var pixels = new byte[width * height * channels];
        for (var y = 0; y < height; y++)
            Array.Copy(source.pixels, y * source.width * channels, pixels, y * width * channels, width * channels);
        return new(width, height, pixels);
    }
}
