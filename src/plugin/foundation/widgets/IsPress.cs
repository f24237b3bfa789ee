namespace Vek;

/// <summary>Keyboard tests. Those without "Plus" are true only in the frame of the press.</summary>
public static class IsPress
{
    public static bool esc => Input.WasPressed(Key.Escape);

    public static bool c => Input.WasPressed(Key.C);

    public static bool control => Input.WasPressed(Key.Control);

    public static bool command => Input.WasPressed(Key.Command);

    public static bool controlPlus => Input.IsHeld(Key.Control);

    public static bool commandPlus => Input.IsHeld(Key.Command);

    public static bool copy => Utils.isMac ? command : control;
}
