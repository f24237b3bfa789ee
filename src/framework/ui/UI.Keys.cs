namespace Zet;

// What the player pressed in this frame. Letters do not count while they are typed into an input.
public partial class UI
{
    public static bool isPress_Esc => Input.WasPressed(Key.Escape);
    public static bool isPress_Enter => Input.WasPressed(Key.Enter);
    public static bool isPress_Tab => Input.WasPressed(Key.Tab);
    public static bool isPress_F11 => Input.WasPressed(Key.F11);
    public static bool isPress_Left => IsShortcut(Key.Left);
    public static bool isPress_Right => IsShortcut(Key.Right);
    public static bool isPress_Delete => IsShortcut(Key.Delete);
    public static bool isPress_B => IsShortcut(Key.B);
    public static bool isPress_C => IsShortcut(Key.C);
    public static bool isPress_D => IsShortcut(Key.D);
    public static bool isPress_G => IsShortcut(Key.G);
    public static bool isPress_I => IsShortcut(Key.I);
    public static bool isPress_L => IsShortcut(Key.L);
    public static bool isPress_N => IsShortcut(Key.N);
    public static bool isPress_P => IsShortcut(Key.P);
    public static bool isPress_Q => IsShortcut(Key.Q);
    public static bool isPress_R => IsShortcut(Key.R);
    public static bool isPress_S => IsShortcut(Key.S);
    public static bool isPress_V => IsShortcut(Key.V);
    public static bool isPress_Control => Input.WasPressed(Key.Control);
    public static bool isPress_ControlPlus => Input.IsHeld(Key.Control);
    public static bool isPress_AltPlus => Input.IsHeld(Key.Alt);

    /// <summary>The mouse is the desktop's touch.</summary>
    public static bool isPress_Touch => Input.IsHeld(Key.MouseLeft);

    public static bool isPress_MouseButton =>
        Input.WasReleased(Key.MouseLeft) || Input.WasReleased(Key.MouseRight) || Input.WasReleased(Key.MouseMiddle);

    public static bool isPress_AnyKey => isPress_MouseButton || isPress_Touch || isPress_Esc;

    /// <summary>Hands Escape, Enter or Tab to the current screen, unless it is busy or something modal lies above it.</summary>
    protected void RouteKeys()
    {
        if (current is not { view.active: true } || isBlock || Focus.trap is not null)
            return;
        if (isPress_Esc)
            current.OnEscapeKey();
        else if (isPress_Enter)
            current.OnEnterKey();
        else if (isPress_Tab)
            current.OnTabKey();
    }

    /// <summary>Full screen is the display's, not a screen's: it answers on every screen, busy or modal, and types nothing.</summary>
    static void SwitchFullscreen()
    {
        if (isPress_F11)
            options.SetFullscreenMode(!options.isFullscreen);
    }

    protected override void OnUpdate()
    {
        SwitchFullscreen();
        RouteKeys();
    }

    static bool IsShortcut(Key key) => Input.WasPressed(key) && !Focus.isTyping;
}
