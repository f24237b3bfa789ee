namespace Engine.Gui;

/// <summary>A button with a caption, an icon or both, or with any content.</summary>
public class Button : Control
{
    Tween? throbbing;

    /// <summary>Without a key the caption is set later through <see cref="text"/>.</summary>
    public Button(ButtonStyle style, string? key, Action? onClick, Sprite? icon = null)
    {
        this.style = style;
        this.onClick = onClick;
        iconImage = new Image(icon) { width = 20, height = 20, active = icon is not null };
        buttonText = new Label(key) { weight = FontWeight.Medium, minScale = 0.8f };
        Add(new Flow(isRow: true, iconImage, buttonText) { pack = Align.Center });
        (height, padding) = (Theme.controlHeight, new(Theme.step * 2, 0));
    }

    public Button(ButtonStyle style, Widget content, Action? onClick) : base(content)
    {
        this.style = style;
        this.onClick = onClick;
        (iconImage, buttonText) = (new(), new());
    }

    public event Action? onClick;

    public ButtonStyle style { get; set; }

    /// <summary>Takes the style's ink; custom content may name one of its own images, and a label likewise.</summary>
    public Image iconImage { get; set; }

    public Label buttonText { get; set; }

    public string text { get => buttonText.text; set => buttonText.text = value; }

    /// <summary>The string key of the caption.</summary>
    public string? key { get => buttonText.key; set => buttonText.key = value; }

    public override string caption => buttonText is { active: true, plainText: { Length: > 0 } shown } ? shown : base.caption;

    public void SetIcon(Sprite? icon) => (iconImage.sprite, iconImage.active) = (icon, icon is not null);

    /// <summary>Swells and shrinks without end, to point the player here.</summary>
    public void SetThrobbing(bool isOn)
    {
        throbbing?.Kill();
        scale = Vector3.One;
        throbbing = isOn ? this.ScaleTo(1.05f, 0.5f).Eased(Ease.InOutQuad).Looped(yoyo: true) : null;
    }

    protected override void OnPointerClick() => onClick.Raise();

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        // A press dents a small button by a tenth, and a wide one by the same few units.
        var dent = isPressed ? Math.Min(0.1f, 6 / Math.Max(frame.width, 1)) : 0;
        if (throbbing is null)
            scale = new(Mathf.MoveTowards(scale.X, 1 - dent, Time.realDelta * 0.1f / Theme.hoverTime));
    }

    protected override void Draw(DrawList list)
    {
        // Dark ink on a faded accent cannot be read, so a disabled main button looks like any other.
        var shown = !interactable && ReferenceEquals(style, ButtonStyle.primary) ? ButtonStyle.secondary : style;
        fill = Color.Lerp(shown.fill, shown.hoverFill, highlight) * (isPressed ? 0.85f : 1);
        borderColor = Color.Lerp(shown.border, shown.hoverBorder, highlight);
        iconImage.color = buttonText.color = Color.Lerp(shown.ink, shown.hoverInk, highlight);
        base.Draw(list);
    }
}
