/*
 * Paints an optional shadow and then the bordered fill over it, with the fill serving as the
 * colour that tweens change.
 */
namespace Engine.Gui;

/// <summary>A rounded, filled rectangle around its children.</summary>
public class Box(params ReadOnlySpan<Widget> content) : Widget(content), IColored
{
    public Color fill { get; set; }

    public Color borderColor { get; set; }

    public float border { get; set; } = 1;

    public float radius { get; set; }

    public bool hasShadow { get; set; }

    Color IColored.color { get => fill; set => fill = value; }

    protected override void Draw(DrawList list)
    {
        if (hasShadow)
            list.Shadow(bounds, Theme.shadow, radius, 14);
        // Half the shorter side caps the radius: a 40 by 10 box with radius 8 gets 5.
        list.Box(bounds, fill, Math.Min(radius, Math.Min(frame.width, frame.height) / 2), border, borderColor);
    }
}
