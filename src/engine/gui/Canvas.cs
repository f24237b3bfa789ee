namespace Engine.Gui;

/// <summary>
/// The root of a widget tree, as large as the display. It is scaled so that it is never smaller than the design size,
/// and grows in one direction when the window has another shape.
/// </summary>
public sealed class Canvas(int order, params ReadOnlySpan<Widget> content) : Widget(content)
{
    public const int worldOrder = 0;
    public const int screensOrder = 100;
    public const int walletOrder = 200;
    public const int noticesOrder = 300;
    public const int floatingOrder = 400;

    static readonly Vector2 designSize = new(1280, 720);
    static readonly List<Canvas> shown = [];

    /// <summary>Canvases of a higher order are drawn later and get the pointer first.</summary>
    public int order { get; } = order;

    public static float pixelsPerUnit =>
        Math.Max(0.01f, Math.Min(App.displaySize.X / designSize.X, App.displaySize.Y / designSize.Y));

    public static Vector2 size => App.displaySize / pixelsPerUnit;

    /// <summary>Above everything: open dropdown lists and hints.</summary>
    internal static Canvas floating => field ??= Scene.root.Add(new Canvas(floatingOrder));

    internal static DrawState rootState => new(Vector2.Zero, pixelsPerUnit, 1, 1, new(Vector2.Zero, App.displaySize));

    /// <summary>The frontmost widget that stops the pointer at a pixel.</summary>
    public static Widget? WidgetAt(Vector2 point)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].HitTest(point, rootState) is { } hit)
                return hit;
        }
        return null;
    }

    public static void LayOutAll()
    {
        for (var i = 0; i < shown.Count; i++)
            Handlers.Guard(shown[i], static canvas => canvas.Place(new(Vector2.Zero, size)));
    }

    internal static void DispatchInput()
    {
        while (Input.TryTake(out var next))
        {
            Handlers.Guard(next, Pointer.Handle);
            Handlers.Guard(next, Focus.Handle);
        }
        Handlers.Guard(0, static _ => Pointer.Update());
    }

    internal static void DrawAll(DrawList list)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            list.state = rootState;
            Handlers.Guard((canvas: shown[i], list), static call => call.canvas.DrawTree(call.list));
        }
    }

    protected override void OnEnable() => shown.Insert(shown.Count(other => other.order <= order), this);

    protected override void OnDisable() => shown.Remove(this);
}
