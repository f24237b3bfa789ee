/*
 * Holds the shared sizes, timings and colours that Kit, Modifiers and HoverTip build widgets from.
 * Lengths are in canvas units, which Canvas.pixelsPerUnit scales: at 1920 by 1080 one unit is 1.5
 * pixels. The numbers are constants, so they can serve as default arguments, as in Kit.Money and
 * Kit.Icon.
 */
namespace Engine.Gui;

/// <summary>Every colour and measure of the interface.</summary>
public static class Theme
{
    public const float step = 8;
    public const float screenMargin = 24;
    public const float widestPage = 1480;
    public const float controlHeight = 44;
    /// <summary>
    /// Modifiers.Compact uses this for the height and, on buttons of fixed width, for the width
    /// too.
    /// </summary>
    public const float compactHeight = 34;
    public const float controlRadius = 10;
    public const float panelRadius = 12;
    public const float iconSize = 22;

    /// <summary>
    /// Kit.Note and Modifiers.Compact subtract 1 from this, so their text follows it, at 14 now.
    /// </summary>
    public const float textSize = 15;
    public const float smallSize = 13;
    public const float sectionSize = 12;
    public const float headingSize = 18;
    public const float titleSize = 22;
    public const float screenTitleSize = 26;

    public const float disabledAlpha = 0.5f;
    public const float hoverTime = 0.2f;

    public static readonly Color space = Color.Hex(0x070B18);
    public static readonly Color panel = Color.Hex(0x111930, 0.88f);
    /// <summary>
    /// The same colour as panel but less see-through; Kit.Dialog swaps it in for its window.
    /// </summary>
    public static readonly Color solidPanel = Color.Hex(0x111930, 0.97f);
    public static readonly Color border = Color.Hex(0x8CAAFF, 0.16f);
    public static readonly Color strongBorder = Color.Hex(0x8CAAFF, 0.34f);
    public static readonly Color shadow = Color.Hex(0x000000, 0.35f);
    public static readonly Color control = Color.Hex(0x1B2648);
    public static readonly Color controlHover = Color.Hex(0x283766);
    public static readonly Color input = Color.Hex(0x0B1226);
    public static readonly Color text = Color.Hex(0xE8EEFC);
    public static readonly Color secondary = Color.Hex(0x93A1C4);
    public static readonly Color accent = Color.Hex(0x4CC9F0);
    public static readonly Color onAccent = Color.Hex(0x06121F);
    public static readonly Color money = Color.Hex(0xFFC857);
    public static readonly Color growth = Color.Hex(0x5BE49B);
    public static readonly Color error = Color.Hex(0xFF6B6B);
}
