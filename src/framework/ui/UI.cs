namespace Zet;

public enum InputMode { Mouse, Touch }

/// <summary>The root of the interface: the canvas of the screens, with what lies behind and above them.</summary>
public partial class UI : Core
{
    const float largestPhone = 6;

    readonly Backdrop backdrop = new();
    readonly Widget screenLayer = new();
    readonly Widget blocker = new() { blocksPointer = true, active = false };

    public UI()
    {
        (overlay, blur) = (backdrop.Attach(new Overlay(backdrop)), backdrop.Attach(new Blur(backdrop)));
        screenLayer.Add(backdrop);
        // The splash lies under the screens, so that a failed start can show its popup.
        canvas = new(Canvas.screensOrder, splash, screenLayer, blocker, loader, parentGate);
        Register(commonPopup);
    }

    public static Control? selected => Focus.current;

    public Canvas canvas { get; }

    /// <summary>Above the screens and the wallet: toasts and error cards.</summary>
    public Canvas notices { get; } = new(Canvas.noticesOrder);

    /// <summary>What lies over every screen, and what Tab visits after the screen's own controls.</summary>
    public List<Widget> overScreens { get; } = [];

    public Overlay overlay { get; }

    public Blur blur { get; }

    public Splash splash { get; } = new();

    public Loader loader { get; } = new();

    public ParentGate parentGate { get; } = new();

    public ScreenPopup commonPopup { get; } = new();

    public InputMode inputMode { get; private set; }

    public bool isTablet { get; private set; }

    public bool isTouchInput => inputMode == InputMode.Touch;

    public bool isInputViaKeys => platform == Platform.tvOS;

    public bool isPhon => build.scaleUI == ScaleUI.Phone || (build.scaleUI == ScaleUI.Auto && Utils.screenSize <= largestPhone);

    public bool isBlock => blocker.active;

    /// <summary>Builds every registered screen.</summary>
    public virtual void Init()
    {
        isTablet = Utils.aspectRatio < 1.34f;
        inputMode = platform is Platform.iOS or Platform.GooglePlay ? InputMode.Touch : InputMode.Mouse;
        screenLayer.FindAll<Screen>().ForEach(screen => screen.Setup());
    }

    /// <summary>Gives a screen its place on the canvas; to be called before <see cref="Init"/>.</summary>
    public T Register<T>(T screen) where T : Screen =>
        screenLayer.Add(new Widget { name = screen.GetType().Name, active = false }).Attach(screen);

    public void Block() => blocker.active = true;

    public void Unblock() => blocker.active = false;

    public void Wait(float time, Action action, bool block = false)
    {
        blocker.active |= block;
        After(time, () =>
        {
            blocker.active &= !block;
            action();
        });
    }

    public void ForceRebuildLayout() => Canvas.LayOutAll();

    public void OpenUrl(string url) => Links.Open(url);

    protected override void OnLoad()
    {
        node.Add(canvas);
        node.Add(notices);
    }
}
