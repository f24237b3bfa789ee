namespace Engine;

/// <summary>Shows what a camera sees.</summary>
public abstract class CameraView : Widget
{
    public abstract Camera? camera { get; }

    /// <summary>The pixel of the display at which a point of the scene shows; null when it is behind the camera.</summary>
    public Vector2? WorldToPixels(Vector3 point) => Fitted()?.WorldToViewport(point) * pixelRect.size + pixelRect.position;

    /// <summary>The camera, told the shape of this rectangle.</summary>
    protected Camera? Fitted()
    {
        if (camera is not { } shown || bounds.isEmpty)
            return null;
        shown.aspect = bounds.width / bounds.height;
        return shown;
    }

    protected override void Draw(DrawList list)
    {
        if (Fitted() is not { } shown)
            return;
        shown.Look();
        list.View(shown, bounds, Color.white);
        foreach (var text in shown.shot.texts)
        {
            if (text.isLive && shown.WorldToViewport(text.worldPosition) is { } point)
                text.Draw(list, point * bounds.size);
        }
    }
}
