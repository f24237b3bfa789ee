namespace Engine;

/// <summary>Mouse and keyboard as they stand in this frame. Widgets get the events first and may consume key presses.</summary>
public static class Input
{
    static readonly Queue<InputEvent> queue = new();
    static readonly HashSet<Key> held = [], pressed = [], released = [];

    /// <summary>Where the pointer is while it is outside the window, over nothing.</summary>
    public static readonly Vector2 nowhere = new(-1, -1);

    /// <summary>In framebuffer pixels from the top left corner.</summary>
    public static Vector2 mousePosition { get; private set; } = nowhere;

    public static Vector2 mouseDelta { get; private set; }

    /// <summary>Notches that the wheel turned in this frame, positive away from the player.</summary>
    public static float wheel { get; private set; }

    /// <summary>Control, or Command on a Mac: the modifier of copy and paste.</summary>
    public static bool isShortcutHeld => IsHeld(Key.Control) || IsHeld(Key.Command);

    public static void Post(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    /// <summary>Hides this frame's press of a key from whoever asks later.</summary>
    public static void Consume(Key key) => pressed.Remove(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        (mouseDelta, wheel) = (Vector2.Zero, 0);
    }

    /// <summary>
    /// Takes the next event and folds it into the state, so that its receiver sees the modifiers of that moment.
    /// </summary>
    internal static bool TryTake(out InputEvent next)
    {
        // What follows a key that the screens poll waits a frame: text typed after a Tab belongs to the next field.
        next = default;
        if (WasPressed(Key.Tab) || WasPressed(Key.Enter) || WasPressed(Key.Escape) || !queue.TryDequeue(out next))
            return false;
        switch (next.kind)
        {
            case InputKind.Move:
                mouseDelta += next.point - mousePosition;
                mousePosition = next.point;
                break;
            case InputKind.Wheel:
                wheel += next.wheel;
                break;
            case InputKind.Press:
                held.Add(next.key);
                pressed.Add(next.key);
                break;
            case InputKind.Release:
                held.Remove(next.key);
                released.Add(next.key);
                break;
        }
        return true;
    }
}
