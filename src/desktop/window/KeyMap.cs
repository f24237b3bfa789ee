/*
 * Translates the window library's keys into the engine's, and tells which of them take a character
 * from the queue when InputPump handles their press.
 */
using Native = Raylib_cs.KeyboardKey;

namespace Desktop;

/// <summary>The engine's names for the window library's keys.</summary>
static class KeyMap
{
    /// <summary>
    /// Ranges map by offset, so the engine's letters and digits must run in the same unbroken order
    /// as the library's: Native.C lies 2 past Native.A and gives Key.A + 2. Left and right twins
    /// share one key, as do the digits of both rows. A key not listed gives None, for which
    /// InputPump posts no event.
    /// </summary>
    public static Key Of(Native key) => key switch
    {
        >= Native.A and <= Native.Z => Key.A + (key - Native.A),
        >= Native.Zero and <= Native.Nine => Key.Digit0 + (key - Native.Zero),
        >= Native.Kp0 and <= Native.Kp9 => Key.Digit0 + (key - Native.Kp0),
        Native.Escape => Key.Escape,
        Native.Enter or Native.KpEnter => Key.Enter,
        Native.Tab => Key.Tab,
        Native.Space => Key.Space,
        Native.Backspace => Key.Backspace,
        Native.Delete => Key.Delete,
        Native.Left => Key.Left,
        Native.Right => Key.Right,
        Native.Up => Key.Up,
        Native.Down => Key.Down,
        Native.Home => Key.Home,
        Native.End => Key.End,
        Native.PageUp => Key.PageUp,
        Native.PageDown => Key.PageDown,
        Native.LeftShift or Native.RightShift => Key.Shift,
        Native.LeftControl or Native.RightControl => Key.Control,
        Native.LeftAlt or Native.RightAlt => Key.Alt,
        Native.LeftSuper or Native.RightSuper => Key.Command,
        Native.F11 => Key.F11,
        _ => Key.None,
    };

    /// <summary>Whether a key types a character.</summary>
    public static bool Types(Native key) => key is (>= Native.Space and <= Native.Grave) or (>= Native.Kp0 and <= Native.KpAdd);
}
