namespace Zet;

// The stack is the chain of `previous` links from the current screen. One transition runs at a time.
public partial class UI
{
    readonly Queue<Action> deferred = new();

    // The full screen that stays in view under the popups, and the one at the bottom of the stack.
    Screen? underlying, home;

    /// <summary>The last screen of the stack was closed; the game then starts again.</summary>
    public event Action? onLastScreenClosed;

    public Screen? current { get; private set; }

    /// <summary>Ignored, but for the callback, while a transition runs: see <see cref="WhenIdle"/>.</summary>
    public void ScreenShow(Screen next, JsonDict? initParams = null, Action? callback = null)
    {
        if (!isBlock && next != current)
        {
            current?.keyedControl = Focus.keyed;
            Run(Transition(Open(next, initParams), callback));
            return;
        }
        if (!isBlock)
            next.Init(initParams);
        callback?.Invoke();
    }

    /// <summary>Shows a screen that takes one object.</summary>
    public void ScreenShow(Screen next, object obj) => ScreenShow(next, new JsonDict { ["obj"] = obj });

    public void ScreenClose(Action? callback = null)
    {
        if (isBlock)
            callback?.Invoke();
        else if (current is not null)
            Run(Transition(Close(current), callback));
    }

    /// <summary>Takes a covered screen out of the stack, so that the way back leads past it.</summary>
    public void ScreenDrop(Screen covered)
    {
        if (covered != home && Chain(current).FirstOrDefault(screen => screen.previous == covered) is { } above)
            (above.previous, covered.previous) = (covered.previous, null);
    }

    /// <summary>The texts are rich text, already translated.</summary>
    public void ShowPopup(
        object title, object text, Sprite? sprite = null, object? buttonText = null, Action? buttonAction = null) =>
        ScreenShow(commonPopup, new JsonDict
        {
            ["titleText"] = title,
            ["mainText"] = text,
            ["mainImage"] = sprite,
            ["buttonText"] = buttonText,
            ["buttonAction"] = buttonAction,
        });

    /// <summary>Runs an action now, or as soon as no transition runs: for what must not be lost, like an error.</summary>
    public void WhenIdle(Action action)
    {
        if (isBlock)
            deferred.Enqueue(action);
        else
            action();
    }

    protected override void OnLateUpdate()
    {
        while (!isBlock && deferred.TryDequeue(out var action))
            action.Raise();
    }

    Routine Transition(Routine steps, Action? callback)
    {
        Block();
        Focus.Set(null);
        try
        {
            yield return Engine.Wait.For(steps);
        }
        finally
        {
            Unblock();
        }
        if (current is null)
            onLastScreenClosed.Raise();
        callback?.Invoke();
    }

    Routine Open(Screen next, JsonDict? initParams)
    {
        var old = current;
        // Linking a screen twice would close a loop: a popup moves to the top, and a full screen is unwound to.
        if (!next.settings.modal)
            ScreenDrop(next);
        if (!Chain(old).Contains(next))
            next.previous = old;
        if (old is null && next.settings.modal)
            home = next;
        yield return Engine.Wait.For(Leave(old, next, covering: next));
        current = next;
        yield return Engine.Wait.For(next.Show(initParams, closing: null));
        CutLoop();
    }

    Routine Close(Screen closing)
    {
        var target = closing.previous ?? (closing == home ? null : home);
        yield return Engine.Wait.For(Leave(closing, target, covering: null));
        closing.previous = null;
        current = target;
        if (target is null)
        {
            home = null;
            yield break;
        }
        if (underlying is { node.active: false } && underlying != target)
            Run(underlying.Show(null, closing));
        yield return Engine.Wait.For(target.Show(null, closing));
        if (Focus.isLedByKeys && target.keyedControl is { isLive: true, interactable: true } keyed && keyed.IsWithin(target.view))
            keyed.Select();
        CutLoop();
    }

    /// <summary>Hides what must go for the next screen, and hands the backdrop over to it.</summary>
    Routine Leave(Screen? old, Screen? next, Screen? covering)
    {
        var (oldSettings, nextSettings) = (old?.settings, next?.settings);
        if (oldSettings is { blur: true } && nextSettings is not { blur: true })
            blur.OFF();
        if (oldSettings is { isOverlay: true } && nextSettings is not { isOverlay: true })
            overlay.OFF();
        var (leaving, staying) = (underlying, Chain(next).FirstOrDefault(screen => screen.settings.modal));
        old?.next = next;
        var hiding = leaving is { node.active: true } && leaving != old && leaving != staying
            ? Run(HideFor(leaving, next))
            : null;
        if (old is not null)
            yield return Engine.Wait.For(old.Hide(covering));
        if (hiding is not null)
            yield return hiding;
        underlying = staying;
        if (next is null)
            yield break;
        backdrop.siblingIndex = int.MaxValue;
        next.node.siblingIndex = int.MaxValue;
        if (next.settings.blur)
            blur.ON();
        if (oldSettings is not { isOverlay: true })
            overlay.ON(next.settings.overlay);
    }

    static Routine HideFor(Screen screen, Screen? next)
    {
        screen.next = next;
        return screen.Hide(covering: null);
    }

    /// <summary>A fixed way back can lead into a stale part of the chain; Escape must still reach the bottom.</summary>
    void CutLoop()
    {
        if (Chain(current).LastOrDefault() is { previous: not null } last)
            last.previous = null;
    }

    static IEnumerable<Screen> Chain(Screen? top)
    {
        HashSet<Screen> seen = [];
        for (var screen = top; screen is not null && seen.Add(screen); screen = screen.previous)
            yield return screen;
    }
}
