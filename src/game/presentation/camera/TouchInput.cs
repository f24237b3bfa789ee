namespace Zet.Astravel;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>The mouse as a finger: it touches from the frame its left button goes down to the frame it comes up.</summary>
public static class TouchInput
{
    const float longestTap = 0.2f, farthestTap = 50;

    static long tapFrame = -1;
    static bool isTapNow;
    static (double time, Vector2 position)? push;

    public static int touchCount => Input.IsHeld(Key.MouseLeft) || Input.WasReleased(Key.MouseLeft) ? 1 : 0;

    public static iTouch first
    {
        get
        {
            var position = Input.mousePosition with { Y = App.displaySize.Y - Input.mousePosition.Y };
            // The way that the pointer came to the spot where it presses is no drag.
            var delta = isTouchDown() || touchCount == 0 ? Vector2.Zero : Input.mouseDelta * new Vector2(1, -1);
            var phase = touchCount == 0 ? TouchPhase.Canceled
                : isTouchUp() ? TouchPhase.Ended
                : isTouchDown() ? TouchPhase.Began
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            return new(position, delta, touchCount, phase, touchCount - 1);
        }
    }

    public static iTouch[] touches => [first];

    public static bool isTouchDown() => Input.WasPressed(Key.MouseLeft);

    public static bool isTouchUp() => Input.WasReleased(Key.MouseLeft) && !Input.IsHeld(Key.MouseLeft);

    /// <summary>A short touch that hardly moved has just ended. It must be asked in every frame.</summary>
    public static bool isTap()
    {
        if (tapFrame == Time.frame)
            return isTapNow;
        var position = first.position;
        if (isTouchDown())
            push = (Time.realNow, position);
        tapFrame = Time.frame;
        isTapNow = isTouchUp() && push is { } start && Time.realNow - start.time <= longestTap
            && Vector2.Distance(start.position, position) <= farthestTap && position is not { X: > 920, Y: > 300 and < 530 };
        return isTapNow;
    }

    public static void resetTap() => isTapNow = false;

    public static void lockThisFrameTap() => (tapFrame, isTapNow) = (Time.frame, false);

    /// <summary>In pixels from the bottom left corner.</summary>
    public readonly record struct iTouch(Vector2 position, Vector2 deltaPosition, int tapCount, TouchPhase phase, int FingerID);
}
