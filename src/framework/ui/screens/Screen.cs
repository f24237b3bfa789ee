using Vek.AnalyticsPlugin;

namespace Zet;

/// <summary>A screen or popup on the stack of <see cref="UI"/>. It is built once and shown many times.</summary>
public abstract partial class Screen : Core
{
    readonly List<Control> closers = [];

    public enum Status { Hided, Showing, Showed, Hiding }

    public event Action? onInit;

    public static float width => App.displaySize.X;

    public static float height => App.displaySize.Y;

    public Settings settings { get; protected init; } = Settings.Page();

    /// <summary>The screen that closing this one returns to.</summary>
    public Screen? previous { get; set; }

    /// <summary>The screen last shown over this one, or returned to from it.</summary>
    public Screen? next { get; set; }

    /// <summary>Where the keyboard was when another screen opened over this one.</summary>
    internal Control? keyedControl { get; set; }

    public Status status { get; private set; }

    /// <summary>Null when the screen was opened without parameters or came back into view.</summary>
    public JsonDict? initParams { get; private set; }

    /// <summary>What <see cref="Build"/> declared, on a layer as large as the display.</summary>
    public Widget view { get; } = new();

    /// <summary>The close crosses of the popup's windows, which nothing that floats above it may keep from the player.</summary>
    public IReadOnlyList<Control> closeButtons => closers;

    public bool isCurrent => ui.current == this;

    /// <summary>
    /// True during the <see cref="Init()"/> of a fresh opening. Any other call is a refresh (an account was reloaded, a
    /// popup closed, the player came back), which keeps what was typed or chosen, replays nothing and repeats no request
    /// that may fail.
    /// </summary>
    protected bool isOpening { get; private set; }

    /// <summary>Once, when the interface starts. The string table is not loaded yet: declare with keys.</summary>
    public virtual void Setup()
    {
        if (settings.blinds is { } blinds)
            node.Add(blinds);
        node.Add(view).Add(Build());
    }

    /// <summary>Opens the screen anew, with these parameters.</summary>
    public void Init(JsonDict? parameters) => InitGuarded(parameters, opening: true);

    /// <summary>Fills the view.</summary>
    public virtual void Init() { }

    /// <summary>After the show animation.</summary>
    public virtual void AfterInit() { }

    /// <summary>Before the hide animation.</summary>
    public virtual void PreReset() { }

    /// <summary>Instead of hiding, when a popup opens over this full screen.</summary>
    public virtual void Background() { }

    /// <summary>After the hide animation.</summary>
    public virtual void Reset() { }

    public virtual void OnEscapeKey() => ui.ScreenClose();

    public virtual void OnEnterKey() { }

    public virtual void OnTabKey() => Focus.Advance([view, .. ui.overScreens]);

    protected abstract Widget Build();

    /// <summary>The parameter under a key; one of another type counts as absent.</summary>
    protected T? Parameter<T>(string key) => initParams?.GetValueOrDefault(key) is T value ? value : default;

    /// <summary>The first parameter, for screens that are opened with one object.</summary>
    protected T? Parameter<T>() => initParams?.Values.FirstOrDefault() is T value ? value : default;

    /// <summary>The frame of a full screen: a way back and a title above the body. Make one widget of the body grow.</summary>
    protected Flow Page(Widget title, params ReadOnlySpan<Widget> body)
    {
        var titleRow = Row(BackButton(), title.Grow()).Gap(Theme.step * 2);
        var page = Column([titleRow, .. body]).Gap(Theme.step * 2).Pad(Theme.screenMargin);
        // Around a sharp scene the panels keep to the window's edges. Elsewhere a very wide window would pull the rows apart.
        return settings.blur ? page.Width(Theme.widestPage).At(Align.Center) : page;
    }

    /// <summary>The frame of a popup: a centred window with a title and a close cross.</summary>
    protected Box Popup(Widget title, params ReadOnlySpan<Widget> body)
    {
        var closer = IconButton(Icons.Close, "close", Escape, ButtonStyle.quiet).Compact();
        closers.Add(closer);
        return Dialog(title, closer, body);
    }

    protected CustomButton BackButton() => IconButton(Icons.ArrowLeft, "back", Escape);

    /// <param name="closing">The screen that is being closed above this one, if that is why it shows.</param>
    internal Routine Show(JsonDict? parameters, Screen? closing)
    {
        if (node.active)
        {
            InitGuarded(parameters, opening: closing is null);
            yield break;
        }
        status = Status.Showing;
        node.active = true;
        if (ui.isInputViaKeys)
            settings.firstSelected?.Select();
        previous = settings.fixedPrevious ?? previous;
        InitGuarded(parameters, opening: closing is null);
        onInit.Raise();
        yield return Wait.For(closing is null ? AnimationShow(settings.anim) : AnimationShowBack(closing.settings.anim));
        status = Status.Showed;
        Handlers.Guard(this, static screen => screen.AfterInit());
        // Only the keys: among the values is the login signature.
        LogDebug("UI - Open - " + name + (parameters is null ? "" : ". Init params: " + string.Join(", ", parameters.Keys)));
        AnalyticsManager.View(name);
    }

    /// <param name="covering">The screen that opens over this one, if that is why it hides.</param>
    internal Routine Hide(Screen? covering)
    {
        if (covering is { settings.modal: false } && settings.modal)
        {
            Handlers.Guard(this, static screen => screen.Background());
            yield break;
        }
        status = Status.Hiding;
        Handlers.Guard(this, static screen => screen.PreReset());
        yield return Wait.For(covering is null ? AnimationHideBack(settings.anim) : AnimationHide(covering.settings.anim));
        status = Status.Hided;
        Handlers.Guard(this, static screen => screen.Reset());
        node.active = false;
        (view.position, view.scale, view.alpha) = (Vector3.Zero, Vector3.One, 1);
    }

    void Escape()
    {
        if (isCurrent)
            OnEscapeKey();
    }

    void InitGuarded(JsonDict? parameters, bool opening)
    {
        (initParams, isOpening) = (parameters, opening);
        Handlers.Guard(this, static screen => screen.Init());
        isOpening = false;
    }
}
