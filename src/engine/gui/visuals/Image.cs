/*
 * Measures as large as its sprite, and draws it centred in the padded bounds at one scale for both
 * axes.
 */
namespace Engine.Gui;

/// <summary>A sprite, as large as fits without distortion.</summary>
public class Image(Sprite? sprite = null) : Widget, IColored
{
    public Sprite? sprite { get; set => Change(ref field, value); } = sprite;

    public Color color { get; set; } = Color.white;

    /// <summary>Degrees clockwise.</summary>
    public float angle { get; set; }

    protected override float MeasureWidth() => sprite?.size.X ?? 0;

    protected override float MeasureHeight(float contentWidth) => sprite?.size.Y ?? 0;

    protected override void Draw(DrawList list)
    {
        if (sprite is null)
            return;
        var room = padding.Shrink(bounds);
        // The smaller ratio wins: a 100 by 50 sprite in a 200 by 200 room scales by 2, not 4, and
        // fills 200 by 100.
        var size = sprite.size * Math.Min(room.width / sprite.size.X, room.height / sprite.size.Y);
        list.Sprite(sprite, new(room.center - size / 2, size), color, angle);
    }
}
