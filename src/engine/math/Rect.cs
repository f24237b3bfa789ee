/*
 * Keeps a corner and a size, derives edges and centre from them on demand, and returns a new value
 * from each operation.
 */
namespace Engine;

/// <summary>An upright rectangle; Y grows downwards.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public float right => x + width;

    public float bottom => y + height;

    public Vector2 position => new(x, y);

    public Vector2 size => new(width, height);

    public Vector2 center => position + size / 2;

    public bool isEmpty => width <= 0 || height <= 0;

    /// <summary>
    /// The right and bottom edges are outside, so a point on the seam of two adjoining rectangles
    /// belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < right && point.Y >= y && point.Y < bottom;

    public bool Overlaps(Rect other) => !Intersect(other).isEmpty;

    public Rect Intersect(Rect other)
    {
        var from = Vector2.Max(position, other.position);
        var to = Vector2.Min(position + size, other.position + other.size);
        // Clamped, since rectangles that lie apart would give a negative size: spans 0 to 10 and
        // 20 to 30 give width 0.
        return new(from, Vector2.Max(to - from, Vector2.Zero));
    }

    public Rect Grown(float margin) => new(x - margin, y - margin, width + 2 * margin, height + 2 * margin);

    public Rect Moved(Vector2 offset) => new(position + offset, size);
}
