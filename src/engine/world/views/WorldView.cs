namespace Engine;

/// <summary>
/// The scene behind all widgets, through the current camera. It hands the pointer to colliders where no widget takes it.
/// </summary>
public sealed class WorldView : CameraView
{
    // A press that travels further, in canvas units, is a drag of the camera and clicks nothing.
    const float clickSlack = 6;

    Collider? hovered, pressed;
    Vector2 pressPoint;
    bool isDragging;

    public override Camera? camera => Camera.current;

    /// <summary>What the keys point at, in the pointer's place, until the mouse is used again.</summary>
    internal Collider? keyed { get; set; }

    /// <summary>Fills the lowest canvas with a view of the scene.</summary>
    public static WorldView Create(Node parent)
    {
        var view = new WorldView();
        parent.Add(new Canvas(Canvas.worldOrder, view));
        return view;
    }

    protected internal override void OnUpdate()
    {
        if (Input.WasPressed(Key.MouseLeft))
            (pressPoint, isDragging) = (Input.mousePosition, false);
        if (Input.WasPressed(Key.MouseLeft) || Input.mouseDelta != Vector2.Zero)
            keyed = null;
        var isHeld = Input.IsHeld(Key.MouseLeft);
        if (isHeld || Input.WasReleased(Key.MouseLeft))
            isDragging |= Vector2.Distance(pressPoint, Input.mousePosition) > clickSlack * Canvas.pixelsPerUnit;
        Hover(keyed ?? (Pointer.isOverGui || (isHeld && isDragging) ? null : Pick()));

        if (Input.WasPressed(Key.MouseLeft))
            pressed = Pointer.wasPressedOnGui ? null : hovered;
        if (Input.WasReleased(Key.MouseLeft) && !isDragging && pressed == hovered)
            pressed?.Click();
    }

    Collider? Pick()
    {
        var area = pixelRect;
        return Fitted() is { isFrozen: false } shown && area.Contains(Input.mousePosition)
            ? Collider.Pick(shown, (Input.mousePosition - area.position) / area.size)
            : null;
    }

    void Hover(Collider? next)
    {
        if (next == hovered)
            return;
        var left = hovered;
        hovered = next;
        if (left.Exists())
            left.Exit();
        next?.Enter();
    }
}
