using System.Runtime.InteropServices;

namespace Engine;

public enum MeshKind
{
    /// <summary>Plain triangles, clockwise when seen from outside.</summary>
    Surface,

    /// <summary>Soft round spots that face the camera. The normal holds radius and twinkle phase, the UV the corner.</summary>
    Glows,

    /// <summary>Soft lines that face the camera. The normal holds the direction, the UV the side and the width.</summary>
    Strokes,
}

/// <summary>
/// Triangles in submeshes, one material each. No corner is shared, since faceted models have none to share. Renderers may
/// share a mesh, and it needs no disposal: the graphics card's copy goes when nothing has drawn it for a while.
/// </summary>
public sealed class Mesh(MeshKind kind = MeshKind.Surface)
{
    readonly List<Vertex> list = [];
    readonly List<int> submeshStarts = [0];
    int measuredVersion = -1;

    public MeshKind kind { get; } = kind;

    /// <summary>Grows with every change.</summary>
    public int version { get; private set; }

    public ReadOnlySpan<Vertex> vertices => CollectionsMarshal.AsSpan(list);

    public int submeshCount => submeshStarts.Count;

    public Sphere bounds
    {
        get
        {
            if (measuredVersion != version)
                (field, measuredVersion) = (Measure(), version);
            return field;
        }
    }

    public (int start, int count) Range(int submesh) =>
        (submeshStarts[submesh], (submesh + 1 < submeshCount ? submeshStarts[submesh + 1] : list.Count) - submeshStarts[submesh]);

    public ReadOnlySpan<Vertex> Submesh(int submesh) => vertices.Slice(submeshStarts[submesh], Range(submesh).count);

    /// <summary>What is added from now on belongs to the next submesh.</summary>
    public void NextSubmesh() => submeshStarts.Add(list.Count);

    public void Reserve(int triangles) => list.EnsureCapacity(list.Count + 3 * triangles);

    public void Clear()
    {
        list.Clear();
        submeshStarts.RemoveRange(1, submeshCount - 1);
        version++;
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        var corners = Extend(3);
        (corners[0], corners[1], corners[2]) = (a, b, c);
    }

    /// <summary>Adds corners, three a triangle, for the caller to fill in.</summary>
    public Span<Vertex> Extend(int corners)
    {
        version++;
        CollectionsMarshal.SetCount(list, list.Count + corners);
        return CollectionsMarshal.AsSpan(list)[^corners..];
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>One triangle around the spot costs half of what a square would. A twinkle above 0 is its phase.</summary>
    public void AddGlow(Vector3 center, float radius, Color color, float twinkle = 0)
    {
        // The outermost tenth of the spot is too faint to see, and is left out.
        const float reach = 0.9f, halfSide = 1.7321f * reach;
        var top = new Vertex(center, new(radius, twinkle, 0), new(0, 2 * reach), color);
        AddTriangle(top, top with { uv = new(halfSide, -reach) }, top with { uv = new(-halfSide, -reach) });
    }

    /// <summary>A line through points, its width (in world units) and colour blended from one end to the other.</summary>
    public void AddStroke(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        Vertex last = default;
        for (var i = 0; i < points.Length && points.Length > 1; i++)
        {
            var t = i / (points.Length - 1f);
            var direction = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var next = new Vertex(points[i], direction, new(1, float.Lerp(startWidth, endWidth, t)),
                Color.Lerp(startColor, endColor, t));
            if (i > 0)
                AddQuad(last, next, next with { uv = new(-1, next.uv.Y) }, last with { uv = new(-1, last.uv.Y) });
            last = next;
        }
    }

    Sphere Measure()
    {
        if (list.Count == 0)
            return default;
        var (min, max) = (list[0].position, list[0].position);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.position), Vector3.Max(max, vertex.position));
        var (center, radius) = ((min + max) / 2, 0f);
        foreach (ref readonly var vertex in vertices)
            radius = Math.Max(radius, Vector3.Distance(vertex.position, center) + (kind == MeshKind.Glows ? vertex.normal.X : 0));
        return new(center, radius);
    }
}
