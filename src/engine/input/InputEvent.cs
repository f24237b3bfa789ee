namespace Engine;

public enum InputKind { Move, Wheel, Press, Repeat, Release, Character }

/// <summary>One thing that the player did. Mouse buttons are keys; points are in framebuffer pixels.</summary>
public readonly record struct InputEvent(
    InputKind kind, Key key = Key.None, Vector2 point = default, float wheel = 0, int character = 0)
{
    public static InputEvent Move(Vector2 point) => new(InputKind.Move, point: point);

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public static InputEvent Wheel(float notches) => new(InputKind.Wheel, wheel: notches);

    public static InputEvent Press(Key key) => new(InputKind.Press, key);

    public static InputEvent Repeat(Key key) => new(InputKind.Repeat, key);

    public static InputEvent Release(Key key) => new(InputKind.Release, key);

    public static InputEvent Character(int codePoint) => new(InputKind.Character, character: codePoint);
}
