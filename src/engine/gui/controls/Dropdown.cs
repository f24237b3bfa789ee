/*
 * Shows one chosen text and lets the player pick another by position. A click builds a menu of
 * buttons on the floating canvas, and picking, clicking outside or Escape closes it and hands a
 * position to SetValue, which keeps it in range and raises the event. The texts come from a
 * callback and stay cached until OnTextsChanged drops them. Give the options before the value,
 * since SetValue clamps against the current list.
 */
namespace Engine.Gui;

/// <summary>One choice from a list that opens below it.</summary>
public class Dropdown : Control
{
    readonly Label shown = new() { grow = 1, minScale = 0.85f };
    Func<IEnumerable<string>> source = () => [];
    List<string>? cachedOptions;
    Widget? openList;

    public Dropdown(Action<int>? onValueChanged)
    {
        this.onValueChanged = onValueChanged;
        var chevron = new Image(Icons.ChevronDown) { width = 20, height = 20, color = Theme.secondary };
        Add(new Flow(isRow: true, shown, chevron) { gap = 4 });
        (height, minWidth, padding) = (Theme.controlHeight, 120, new(14, 0, 10, 0));
    }

    public event Action<int>? onValueChanged;

    /// <summary>The entry that was chosen already has been picked from the list once more.</summary>
    public event Action<int>? onChosenAgain;

    public IReadOnlyList<string> options => cachedOptions ??= [.. source()];

    /// <summary>The chosen position.</summary>
    public int value { get; private set; }

    public override string caption => base.caption is { Length: > 0 } named ? named : shown.plainText;

    /// <summary>The texts are asked for when they are first shown, and again when the language changes.</summary>
    public void SetOptions(Func<IEnumerable<string>> texts)
    {
        source = texts;
        // Shares the path of a language change: the cache goes and an open list closes. The value
        // itself is not clamped again until the next SetValue.
        OnTextsChanged();
    }

    /// <summary>The event is raised only when the position changes.</summary>
    public void SetValue(int index, bool invokeEvent = true)
    {
        var old = value;
        // With 3 options an index of 7 becomes 2. The inner Max keeps an empty list at 0, where an
        // upper bound of -1 would make Clamp throw.
        value = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        Invalidate();
        if (invokeEvent && value != old)
            onValueChanged.Raise(value);
    }

    protected internal override void OnTextsChanged()
    {
        cachedOptions = null;
        Close();
        Invalidate();
    }

    protected override float MeasureWidth()
    {
        // The label is filled here and in Arrange, so that the layout sees the present choice
        // after a new value or new texts.
        ShowChoice();
        return base.MeasureWidth();
    }

    protected override void Arrange(Rect content)
    {
        ShowChoice();
        base.Arrange(content);
    }

    protected override void OnPointerClick()
    {
        // Read before the menu opens, because selecting an entry below takes the focus away from
        // this control.
        var returnsFocus = isFocused;
        List<Button> entries = [.. options.Select((text, index) => Entry(text, index, () => Pick(index)))];
        var scroll = new ScrollView(new Flow(isRow: false, [.. entries]) { gap = 0 });
        var card = new Box(scroll) { fill = Theme.input, borderColor = Theme.strongBorder, radius = radius, hasShadow = true };
        (card.padding, card.minWidth, card.maxWidth, card.maxHeight) =
            (new(6, 6, 12, 6), frame.width, Math.Max(frame.width, 360), 400);
        // Has no visible face even under the pointer; clicking it leaves with the present value,
        // so the choice stays.
        var outside = new Button(ButtonStyle.quiet with { hoverFill = Color.clear }, new Widget(), () => Leave(value));
        outside.isTabStop = false;
        var menu = new Menu(outside, card, this);
        menu.onEscape += () => Leave(value);
        openList = Canvas.floating.Add(menu);
        // Lays the new menu out at once, so that the entries have their places before Reveal
        // scrolls to one.
        Canvas.LayOutAll();
        // With no options, or a value beyond the list, the menu stays open but nothing is scrolled
        // to or focused.
        if (entries.ElementAtOrDefault(value) is not { } chosen)
            return;
        scroll.Reveal(chosen);
        if (returnsFocus)
            chosen.Select();

        void Leave(int index)
        {
            // The list is closed and the focus returned before SetValue, so handlers of the event
            // run with the menu already gone.
            Close();
            if (returnsFocus)
                Select();
            SetValue(index);
        }

        void Pick(int index)
        {
            // Compared before Leave, which sets the value to this index and would make each pick
            // look like a repeat.
            var isAgain = index == value;
            Leave(index);
            if (isAgain)
                onChosenAgain.Raise(index);
        }
    }

    protected internal override bool OnKey(Key key)
    {
        if (key is not (Key.Up or Key.Down))
            return base.OnKey(key);
        // Steps without opening the list. At either end SetValue clamps back to the same position,
        // so no event is raised, yet the key still counts as taken.
        SetValue(value + (key == Key.Up ? -1 : 1));
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the floating canvas, not under this control, so it has to be
        // removed separately.
        Close();
    }

    protected override void Draw(DrawList list)
    {
        fill = Color.Lerp(Theme.input, Theme.control, highlight * 0.6f);
        borderColor = openList is null ? Color.Lerp(Theme.border, Theme.strongBorder, highlight) : Theme.accent;
        base.Draw(list);
    }

    Button Entry(string text, int index, Action choose)
    {
        var label = new Label { text = text };
        var style = index == value ? ButtonStyle.link : ButtonStyle.quiet with { ink = Theme.text };
        // Naming the label as buttonText lets the button tint it with the style's ink and use it
        // as its caption.
        return new Button(style, label, choose)
        {
            buttonText = label,
            height = Theme.compactHeight,
            padding = new(8, 0),
            radius = 6,
        };
    }

    /// <summary>
    /// An empty list or a position beyond it shows an empty text.
    /// </summary>
    void ShowChoice() => shown.text = options.ElementAtOrDefault(value) ?? "";

    void Close()
    {
        openList?.Destroy();
        openList = null;
    }

    sealed class Menu(Widget outside, Widget card, Widget anchor) : KeyTrap(outside, new Beside(anchor, card))
    {
        protected internal override void OnKey(Key key)
        {
            if (key is Key.Up or Key.Down or Key.Tab)
                Focus.Advance(card, backwards: key == Key.Up);
            else
                base.OnKey(key);
        }
    }
}
