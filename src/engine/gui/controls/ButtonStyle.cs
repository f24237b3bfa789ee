namespace Engine.Gui;

/// <summary>The colours of a button at rest and under the pointer.</summary>
public sealed record ButtonStyle(
    Color fill, Color hoverFill, Color ink, Color hoverInk, Color border = default, Color hoverBorder = default)
{
    /// <summary>The one thing that a view is for.</summary>
    public static readonly ButtonStyle primary =
        new(Theme.accent, Color.Lerp(Theme.accent, Color.white, 0.3f), Theme.onAccent, Theme.onAccent);

    public static readonly ButtonStyle secondary =
        new(Theme.control, Theme.controlHover, Theme.text, Color.white, Theme.border, Theme.strongBorder);

    /// <summary>No face until the pointer comes: close crosses, menu entries, rows.</summary>
    public static readonly ButtonStyle quiet =
        new(Theme.controlHover.WithAlpha(0), Theme.controlHover.WithAlpha(0.7f), Theme.secondary, Theme.text);

    public static readonly ButtonStyle link = quiet with { ink = Theme.accent, hoverInk = Color.white };

    /// <summary>The chosen tab or a switch that is on.</summary>
    public static readonly ButtonStyle chosen = Tinted(Theme.accent);

    public static readonly ButtonStyle money = Tinted(Theme.money);

    public static readonly ButtonStyle danger = Tinted(Theme.error);

    /// <summary>A whole panel that can be clicked.</summary>
    public static readonly ButtonStyle card =
        new(Theme.panel, Color.Lerp(Theme.panel, Theme.control, 0.5f), Theme.text, Theme.text, Theme.border, Theme.accent);

    static ButtonStyle Tinted(Color color) =>
        new(Color.Lerp(Theme.input, color, 0.17f), Color.Lerp(Theme.input, color, 0.28f), color, color,
            color.WithAlpha(0.35f), color.WithAlpha(0.7f));
}
