namespace Engine.Gui;

public enum InputType
{
    Text,

    /// <summary>Digits only.</summary>
    Integer,

    /// <summary>Digits and one decimal mark, "." or ",".</summary>
    Decimal,

    /// <summary>Shown as dots, and never copied.</summary>
    Secret,
}

/// <summary>A single line of editable text.</summary>
public partial class TextInput : Control
{
    readonly TextLayout layout = new();
    readonly Widget textArea;
    string value = "";
    bool isLayoutStale = true;
    float scroll;
    double caretMovedAt;

    public TextInput(InputType type = InputType.Text)
    {
        this.type = type;
        textArea = new Widget(placeholder) { grow = 1, alignY = Align.Stretch };
        Add(new Flow(isRow: true, textArea, trailing));
        (height, minWidth, padding, fill) = (Theme.controlHeight, 80, new(14, 0, 12, 0), Theme.input);
    }

    /// <summary>Raised by typing and by setting <see cref="text"/>.</summary>
    public event Action<string>? onValueChanged;

    public event Action? onSelect;

    /// <summary>The input lost the focus.</summary>
    public event Action<string>? onEndEdit;

    /// <summary>Enter was pressed; the key also goes on to the screen.</summary>
    public event Action<string>? onSubmit;

    public InputType type { get; set; }

    public Label placeholder { get; } = new() { color = Theme.secondary.WithAlpha(0.7f) };

    /// <summary>Holds what stands at the right end: a unit, an icon, a button.</summary>
    public Flow trailing { get; } = new(isRow: true);

    public bool readOnly { get; set; }

    public float textSize { get; set; } = Theme.textSize;

    public int characterLimit { get; set; } = 256;

    /// <summary>Asked for each typed or pasted code point, with the text so far and the place; false drops it.</summary>
    public Func<string, int, int, bool>? validate { get; set; }

    public string text { get => value; set => Replace(value, value.Length, notify: true); }

    public override string caption => base.caption is { Length: > 0 } named ? named : placeholder.plainText;

    protected internal override bool isFocusedByClick => true;

    public void SetTextWithoutNotify(string newText) => Replace(newText, newText.Length, notify: false);

    protected internal override void OnFocusGained()
    {
        MoveCaret(0);
        MoveCaret(value.Length, extend: true);
        onSelect.Raise();
    }

    protected internal override void OnFocusLost() => onEndEdit.Raise(value);

    protected override void Draw(DrawList list)
    {
        borderColor = isFocused ? Theme.accent : Color.Lerp(Theme.border, Theme.strongBorder, highlight);
        base.Draw(list);
        var (outer, area) = (list.state, textArea.frame.Moved(new(padding.left, padding.top)));
        var caretX = XOf(caret);
        scroll = isFocused
            ? Math.Clamp(Math.Clamp(scroll, caretX - area.width, caretX), 0, Math.Max(0, layout.size.X - area.width))
            : 0;
        var origin = new Vector2(area.x - scroll, area.center.Y - layout.size.Y / 2);
        list.state = outer with { clip = outer.clip.Intersect(outer.ToPixels(area.Grown(2))) };
        if (isFocused && anchor != caret)
            list.Box(new(origin.X + Math.Min(caretX, XOf(anchor)), origin.Y, Math.Abs(caretX - XOf(anchor)), layout.size.Y),
                Theme.accent.WithAlpha(0.35f));
        layout.Draw(list, origin, readOnly ? Theme.secondary : Theme.text);
        if (isFocused && !readOnly && (Time.realNow - caretMovedAt) % 1 < 0.55)
            list.Box(new(origin.X + caretX, origin.Y, 1.5f, layout.size.Y), Theme.accent);
        list.state = outer;
    }

    void Replace(string newText, int newCaret, bool notify)
    {
        if (newText == value)
            return;
        (value, isLayoutStale, placeholder.active) = (newText, true, newText.Length == 0);
        MoveCaret(newCaret);
        if (notify)
            onValueChanged.Raise(value);
    }

    /// <summary>How far from the start of the text a position between characters lies.</summary>
    float XOf(int index)
    {
        if (isLayoutStale)
        {
            layout.Read(type == InputType.Secret ? new string('•', value.Length) : value, new(textSize), readTags: false);
            layout.Set(float.PositiveInfinity, wraps: false);
            isLayoutStale = false;
        }
        foreach (ref readonly var item in layout.items)
        {
            if (index <= 0)
                return item.pen.X;
            index -= item.codePoint > char.MaxValue ? 2 : 1;
        }
        return layout.size.X;
    }
}
