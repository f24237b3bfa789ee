using Raylib_cs;

namespace Desktop;

/// <summary>Turns the window library's once-a-frame state back into the events that led to it.</summary>
sealed class InputPump
{
    const uint markButtonDown = 6, markTouchUp = 14;

    static readonly Key[] buttons = [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    readonly bool[] isButtonHeld = new bool[buttons.Length];
    readonly List<KeyboardKey> heldKeys = [];
    Vector2 place;
    bool wasOver;

    public void Pump(Vector2 pixelsPerPoint)
    {
        for (var button = 0; button < buttons.Length; button++)
            MarkUntouched(button);
        Raylib.PollInputEvents();
        PostMouse(pixelsPerPoint);
        PostKeys();
    }

    /// <summary>
    /// The library keeps only a button's last state, which would lose a click shorter than a frame. But it keeps that state
    /// twice, for mouse and touch, and every event sets both: left at odds, they show afterwards whether any event came.
    /// </summary>
    static unsafe void MarkUntouched(int button)
    {
        var mark = new AutomationEvent { Type = markButtonDown };
        mark.Params[0] = button;
        Raylib.PlayAutomationEvent(mark);
        Raylib.PlayAutomationEvent(mark with { Type = markTouchUp });
    }

    void PostMouse(Vector2 pixelsPerPoint)
    {
        // The library keeps the pointer's last place once it has left the window, where it would go on hovering what lies at
        // the edge; only a drag goes on out there. It leaves on the way out alone: a window that opens under the pointer may
        // never hear it come in, and its moves count all the same.
        var position = Raylib.GetMousePosition() * pixelsPerPoint;
        var isOver = Raylib.IsCursorOnScreen() || Array.IndexOf(isButtonHeld, true) >= 0;
        if (position != place || (isOver && !wasOver))
            Input.Post(InputEvent.Move(place = position));
        if (wasOver && !isOver)
            Input.Post(InputEvent.Move(Input.nowhere));
        wasOver = isOver;
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            Input.Post(InputEvent.Wheel(notches));
        for (var button = 0; button < buttons.Length; button++)
        {
            bool isDown = Raylib.IsMouseButtonDown((MouseButton)button), isUp = Raylib.IsMouseButtonUp((MouseButton)button);
            if (isDown == isUp)
                continue;
            if (isDown == isButtonHeld[button])
                PostButton(button, !isDown);
            PostButton(button, isDown);
        }
    }

    void PostButton(int button, bool isDown)
    {
        isButtonHeld[button] = isDown;
        Input.Post(isDown ? InputEvent.Press(buttons[button]) : InputEvent.Release(buttons[button]));
    }

    /// <summary>
    /// Presses and characters come in separate queues; each key that types takes its character, to keep their order.
    /// </summary>
    void PostKeys()
    {
        foreach (var held in heldKeys)
        {
            if (Raylib.IsKeyPressedRepeat(held))
                Post(InputKind.Repeat, held);
        }
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (heldKeys.Remove(pressed))
                Post(InputKind.Release, pressed);
            heldKeys.Add(pressed);
            Post(InputKind.Press, pressed);
            if (KeyMap.Types(pressed) && !heldKeys.Exists(static key => KeyMap.Of(key) is Key.Control or Key.Command))
                PostCharacter();
            // Releases have no queue. A modifier that is up again by now is taken to have served one key.
            if (KeyMap.Of(pressed) is not (Key.Shift or Key.Control or Key.Alt or Key.Command))
                PostReleases();
        }
        PostReleases();
        while (PostCharacter()) { }
    }

    void PostReleases()
    {
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(heldKeys[i]))
                continue;
            Post(InputKind.Release, heldKeys[i]);
            heldKeys.RemoveAt(i);
        }
    }

    static void Post(InputKind kind, KeyboardKey native)
    {
        if (KeyMap.Of(native) is not Key.None and var key)
            Input.Post(new(kind, key));
    }

    static bool PostCharacter()
    {
        var codePoint = Raylib.GetCharPressed();
        if (codePoint != 0)
            Input.Post(InputEvent.Character(codePoint));
        return codePoint != 0;
    }
}
