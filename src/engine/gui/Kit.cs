namespace Engine.Gui;

/// <summary>
/// The themed words that views are declared in. Every text argument is a string key; a label made without one gets its
/// <see cref="Label.text"/> later.
/// </summary>
public static class Kit
{
    public static Flow Row(params ReadOnlySpan<Widget> content) => new(isRow: true, content);

    public static Flow Column(params ReadOnlySpan<Widget> content) => new(isRow: false, content);

    /// <summary>Children over each other, each anchored by its own alignment.</summary>
    public static Widget Layers(params ReadOnlySpan<Widget> content) => new(content);

    public static TileGrid Tiles(float minTileWidth, params ReadOnlySpan<Widget> content) => new(minTileWidth, content);

    public static ScrollView Scroll(Widget content) => new(content);

    /// <summary>Takes up the room that is left, pushing its neighbours apart.</summary>
    public static Widget Spacer() => new() { grow = 1 };

    public static Box Divider() => new() { fill = Theme.border, height = 1, margin = new(0, 4) };

    /// <summary>A column on a panel.</summary>
    public static Box Panel(params ReadOnlySpan<Widget> content) => new(Column(content))
    {
        fill = Theme.panel,
        borderColor = Theme.border,
        radius = Theme.panelRadius,
        padding = 20,
        hasShadow = true,
        blocksPointer = true,
    };

    /// <summary>A column in a darker hollow of a panel.</summary>
    public static Box Well(params ReadOnlySpan<Widget> content) => new(Column(content))
    {
        fill = Theme.input,
        borderColor = Theme.border,
        radius = Theme.controlRadius,
        padding = new(14, 12),
    };

    /// <summary>A centred window: a title, a close cross and a body that scrolls when it is too tall.</summary>
    public static Box Dialog(Widget title, Widget closeButton, params ReadOnlySpan<Widget> body)
    {
        var header = Row(title.Grow(), closeButton.Margin(new(0, -4, -Theme.step, -4))).Margin(new(0, 0, 0, 4));
        var window = Panel(header, Scroll(Column(body).Gap(12))).Width(440).Pad(Theme.screenMargin)
            .Margin(Theme.step * 2).Centered();
        window.fill = Theme.solidPanel;
        return window;
    }

    public static Label Text(string? key = null) => new(key);

    public static Label Paragraph(string? key = null) => new(key) { wraps = true };

    /// <summary>Secondary text.</summary>
    public static Label Note(string? key = null) => new(key) { color = Theme.secondary, size = Theme.textSize - 1 };

    public static Label Section(string? key = null) => new(key)
    {
        color = Theme.secondary,
        size = Theme.sectionSize,
        weight = FontWeight.Medium,
        isUppercase = true,
        letterSpacing = 1,
    };

    public static Label Heading(string? key = null) => new(key) { size = Theme.headingSize, weight = FontWeight.Medium };

    public static Label Title(string? key = null) =>
        new(key) { size = Theme.titleSize, weight = FontWeight.Medium, minScale = 0.8f };

    public static Label ScreenTitle(string? key = null) => Title(key).Sized(Theme.screenTitleSize);

    /// <summary>A price or a balance.</summary>
    public static Label Money(float size = Theme.textSize) =>
        new() { color = Theme.money, size = size, weight = FontWeight.Medium, minScale = 0.7f };

    public static Image Icon(Sprite? sprite = null, float size = Theme.iconSize) => new(sprite) { width = size, height = size };

    /// <summary>A caption at the left and its value at the right.</summary>
    public static Flow Fact(string key, Widget value) => Row(Note(key), Spacer(), value).Gap(4);

    /// <summary>A control under its caption.</summary>
    public static Flow Field(string key, Control control) => Column(control.captionLabel = Note(key), control).Gap(6);

    /// <summary>What an empty list shows: why it is empty.</summary>
    public static Flow EmptyNote(Sprite icon, Label reason) =>
        Column(Icon(icon, 44).Tinted(Theme.secondary.WithAlpha(0.6f)).Centered(),
            reason.Wrapped().CenterText().Tinted(Theme.secondary))
            .Gap(12).MaxWidth(380).Pad(Theme.screenMargin).Centered();

    public static TextInput LineInput(string? placeholderKey = null, InputType type = InputType.Text)
    {
        var input = new TextInput(type);
        input.placeholder.key = placeholderKey;
        return input;
    }

    /// <summary>A decimal amount, with its unit at the right end.</summary>
    public static TextInput AmountInput(params ReadOnlySpan<Widget> unit) => NumberInput(InputType.Decimal, unit);

    /// <summary>A whole number, with its unit at the right end.</summary>
    public static TextInput CountInput(params ReadOnlySpan<Widget> unit) => NumberInput(InputType.Integer, unit);

    /// <summary>A dropdown whose options are string keys.</summary>
    public static Dropdown Choice(Action<int>? onChanged, params string[] keys)
    {
        var dropdown = new Dropdown(onChanged);
        dropdown.SetOptions(() => keys.Select(Texts.Get));
        return dropdown;
    }

    static TextInput NumberInput(InputType type, ReadOnlySpan<Widget> unit)
    {
        var input = new TextInput(type) { characterLimit = 40 };
        input.trailing.Fill([.. unit]);
        return input;
    }
}
