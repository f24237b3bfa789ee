namespace Engine.Gui;

/// <summary>Which control gets the keys.</summary>
public static class Focus
{
    static readonly List<KeyTrap> traps = [];

    public static Control? current { get; private set; }

    /// <summary>The frontmost open <see cref="KeyTrap"/>. While there is one, nothing outside it may act on a key.</summary>
    public static KeyTrap? trap => traps.Count > 0 ? traps[^1] : null;

    /// <summary>True while letters belong to a text input and must not fire shortcuts.</summary>
    public static bool isTyping => current is TextInput;

    public static bool Reaches(Widget widget) => trap is null || widget.IsWithin(trap);

    public static void Set(Control? control)
    {
        if (control == current)
            return;
        var previous = current;
        current = control;
        if (previous.Exists())
            previous.OnFocusLost();
        if (control is not null && control == current)
            control.OnFocusGained();
    }

    /// <summary>Moves to the next usable control within a scope, in reading order; backwards while Shift is held.</summary>
    public static void Advance(Node scope, bool backwards = false)
    {
        var controls = scope.FindAll<Control>().FindAll(control => control is { isLive: true, interactable: true, isTabStop: true } || control == current);
        if (controls.Count == 0)
            return;
        var index = current is null ? -1 : controls.IndexOf(current);
        var next = controls[backwards || Input.IsHeld(Key.Shift) ? (index <= 0 ? controls.Count : index) - 1 : (index + 1) % controls.Count];
        Set(next);
        next.FindAbove<ScrollView>()?.Reveal(next);
    }

    internal static void Handle(InputEvent input)
    {
        var target = current is { isLive: true, interactable: true } && Reaches(current) ? current : null;
        if (input.kind == InputKind.Character)
            target?.OnCharacter(input.character);
        // Holding Enter must never confirm a second thing.
        var isStroke = input.kind == InputKind.Press || (input.kind == InputKind.Repeat && input.key is not (Key.Enter or Key.Space or Key.Escape));
        if (!isStroke || input.key >= Key.MouseLeft)
            return;
        var openTrap = trap;
        var isTaken = target?.OnKey(input.key) == true;
        if (!isTaken && input.key is Key.PageUp or Key.PageDown)
            ScrollView.TurnPage(input.key == Key.PageUp ? -1 : 1);
        if (!isTaken)
            openTrap?.OnKey(input.key);
        if (isTaken || openTrap is not null)
            Input.Consume(input.key);
    }

    internal static void AddTrap(KeyTrap opened) => traps.Insert(traps.Count(other => OrderOf(other) <= OrderOf(opened)), opened);

    internal static void RemoveTrap(KeyTrap closed) => traps.Remove(closed);

    static int OrderOf(Widget widget) => widget.FindAbove<Canvas>()?.order ?? 0;
}
