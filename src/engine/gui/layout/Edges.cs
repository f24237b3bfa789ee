namespace Engine.Gui;

/// <summary>Space on each side of a rectangle. A single number stands for all four.</summary>
public readonly record struct Edges(float left, float top, float right, float bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float horizontal => left + right;

    public float vertical => top + bottom;

    public Rect Shrink(Rect rect) =>
        new(rect.x + left, rect.y + top, Math.Max(0, rect.width - horizontal), Math.Max(0, rect.height - vertical));

    public static implicit operator Edges(float all) => new(all, all);
}
