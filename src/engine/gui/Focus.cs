namespace Engine.Gui;

/// <summary>Which control gets the keys.</summary>
public static class Focus
{
    static readonly List<KeyTrap> traps = [];
    static (Node scope, int place)? lastStop;

    public static Control? current { get; private set; }

    /// <summary>The frontmost open <see cref="KeyTrap"/>. While there is one, nothing outside it may act on a key.</summary>
    public static KeyTrap? trap => traps.Count > 0 ? traps[^1] : null;

    /// <summary>True while letters belong to a text input and must not fire shortcuts.</summary>
    public static bool isTyping => current is TextInput;

    /// <summary>True from a Tab until the mouse is used again.</summary>
    public static bool isLedByKeys { get; private set; }

    /// <summary>The focused control, while the player is on the keyboard.</summary>
    public static Control? keyed => isLedByKeys && current is not null && Reaches(current) ? current : null;

    public static bool Reaches(Widget widget) => trap is null || widget.IsWithin(trap);

    public static void Set(Control? control)
    {
        lastStop = null;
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
    public static void Advance(Node scope, bool backwards = false) => Advance([scope], backwards);

    /// <summary>The same through several scopes, one after the other.</summary>
    public static void Advance(IEnumerable<Node> scopes, bool backwards = false)
    {
        List<Control> stops =
            [.. scopes.SelectMany(scope => scope.FindAll<Control>()).Where(control => control.takesTab || control == current)];
        if (stops.Count == 0)
            return;
        var step = backwards || Input.IsHeld(Key.Shift) ? -1 : 1;
        var index = current is null ? -1 : stops.IndexOf(current);
        if (index >= 0)
            index = (index + step + stops.Count) % stops.Count;
        else if (current is null && lastStop is var (lastScope, place) && scopes.Contains(lastScope))
            index = Math.Min(place, stops.Count - 1);
        else
            index = step > 0 ? 0 : stops.Count - 1;
        Set(stops[index]);
        (lastStop, isLedByKeys) = ((scopes.First(), index), true);
        stops[index].FindAbove<ScrollView>()?.Reveal(stops[index]);
    }

    /// <summary>The focused control has gone. A refresh may have put its like in its place, so Tab goes on from there.</summary>
    internal static void Lose()
    {
        var place = lastStop;
        Set(null);
        lastStop = place;
    }

    internal static void Handle(InputEvent input)
    {
        if (input.kind is InputKind.Move or InputKind.Wheel || input.key >= Key.MouseLeft)
            isLedByKeys = false;
        var target = current is { isLive: true, interactable: true } && Reaches(current) ? current : null;
        if (input.kind == InputKind.Character)
            target?.OnCharacter(input.character);
        // Holding Enter must never confirm a second thing.
        var isStroke = input.kind == InputKind.Press
            || (input.kind == InputKind.Repeat && input.key is not (Key.Enter or Key.Space or Key.Escape));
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

    internal static void RemoveTrap(KeyTrap closed)
    {
        traps.Remove(closed);
        if (current?.IsWithin(closed) != false)
            Set(null);
    }

    static int OrderOf(Widget widget) => widget.FindAbove<Canvas>()?.order ?? 0;
}
