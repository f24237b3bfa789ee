namespace Engine;

/// <summary>How wide the entries of a triangle list are, which bounds how many corners they can name.</summary>
public enum IndexFormat { UInt16, UInt32 }

/// <summary>
/// Triangles that name shared corners by index, the form in which meshes are taken apart and put together again. It is
/// drawn as the <see cref="Mesh"/> that <see cref="ToMesh"/> gives, whose corners are its own: the graphics card reads
/// no index list, so no index width limits how large a drawn mesh may be.
/// </summary>
public sealed class IndexedMesh
{
    public IndexFormat indexFormat { get; set; }

    public Vector3[] positions { get; set; } = [];

    /// <summary>Empty when the mesh has none, as with the other attributes.</summary>
    public Vector3[] normals { get; set; } = [];

    public Color[] colors { get; set; } = [];

    /// <summary>Three corner indices a triangle, each within the corners and within the index format.</summary>
    public int[] triangles
    {
        get;
        set
        {
            var limit = Math.Min(positions.Length, indexFormat == IndexFormat.UInt16 ? 1 << 16 : int.MaxValue);
            if (value.Length % 3 != 0 || Array.Exists(value, index => index < 0 || index >= limit))
                throw new ArgumentException($"The triangles name corners beyond the {limit} of a {indexFormat} mesh.");
            field = value;
        }
    } = [];

    /// <summary>One mesh of all the parts' triangles, as they stand: their transforms are not applied.</summary>
    public static IndexedMesh Combine(IReadOnlyList<IndexedMesh> parts)
    {
        var corners = parts.Sum(part => part.positions.Length);
        var combined = new IndexedMesh
        {
            indexFormat = corners >= 1 << 16 ? IndexFormat.UInt32 : IndexFormat.UInt16,
            positions = [.. parts.SelectMany(part => part.positions)],
            normals = Joined(parts, part => part.normals, Vector3.Zero),
            colors = Joined(parts, part => part.colors, Color.white),
        };
        List<int> triangles = [];
        var offset = 0;
        foreach (var part in parts)
        {
            triangles.AddRange(part.triangles.Select(index => index + offset));
            offset += part.positions.Length;
        }
        combined.triangles = [.. triangles];
        return combined;
    }

    /// <summary>A part without the attribute, an empty one for instance, must not take it from all the others.</summary>
    static T[] Joined<T>(IReadOnlyList<IndexedMesh> parts, Func<IndexedMesh, T[]> attribute, T missing) =>
        parts.Any(part => attribute(part).Length > 0)
            ? [.. parts.SelectMany(part => attribute(part) is { Length: > 0 } values
                ? values
                : Enumerable.Repeat(missing, part.positions.Length))]
            : [];

    /// <summary>A corner's normal becomes the mean of its triangles' normals, each weighted by its area.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[positions.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += area;
            sums[b] += area;
            sums[c] += area;
        }
        normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? sum : Vector3.Normalize(sum));
    }

    /// <summary>A mesh of one submesh, with white where the colours are missing.</summary>
    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        var corners = mesh.Extend(triangles.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            var index = triangles[i];
            corners[i] = new(positions[index], normals.Length > 0 ? normals[index] : default, default,
                colors.Length > 0 ? colors[index] : Color.white);
        }
        return mesh;
    }
}
