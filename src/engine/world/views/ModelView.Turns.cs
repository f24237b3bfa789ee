namespace Engine;

// A screen of cards shows a dozen models that barely move from one frame to the next, so they are redrawn in turns.
public sealed partial class ModelView
{
    const int redrawsPerFrame = 3;

    // While the views themselves move, the eye does not follow what turns inside them.
    const int redrawsPerMovingFrame = 1;

    static (long frame, int drawn, int redrawn) tally;
    static int drawnBefore;

    long? redrawnFrame;
    Rect lastRect;

    /// <summary>Keeps its picture for a few frames when many such views are in sight.</summary>
    public bool takesTurns { get => camera.isFrozen; set => camera.isFrozen = value; }

    /// <summary>Has a view that takes turns show a new model at once.</summary>
    public void Redraw() => redrawnFrame = null;

    protected override void Draw(DrawList list)
    {
        if (takesTurns && IsDue(list.state.ToPixels(bounds)) && Fitted() is { } shown)
        {
            shown.shot.Take(shown);
            redrawnFrame = Time.frame;
            tally.redrawn++;
        }
        base.Draw(list);
    }

    bool IsDue(Rect rect)
    {
        if (tally.frame != Time.frame)
            (drawnBefore, tally) = (tally.drawn, (Time.frame, 0, 0));
        tally.drawn++;
        var isResized = Vector2.Distance(rect.size, lastRect.size) > 0.5f;
        var allowed = rect == lastRect ? redrawsPerFrame : redrawsPerMovingFrame;
        lastRect = rect;
        return isResized || redrawnFrame is not { } last
            || tally.redrawn < allowed && (Time.frame - last) * allowed >= drawnBefore;
    }
}
