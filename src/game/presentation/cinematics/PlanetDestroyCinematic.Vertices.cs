namespace Zet.Astravel;

public sealed partial class PlanetDestroyCinematic
{
    /// <summary>A mesh's corners as one list an attribute, each missing when the mesh has no such attribute.</summary>
    public sealed class Vertices
    {
        /// <summary>Only an empty position list.</summary>
        public Vertices() { }

        /// <summary>Colours are missing when all are white, which leaves the material alone to decide.</summary>
        public Vertices(Mesh mesh)
        {
            var corners = mesh.vertices.ToArray();
            verts = [.. corners.Select(corner => corner.position)];
            uv1 = ListOf(Array.ConvertAll(corners, corner => corner.uv), uv => uv != default);
            normals = ListOf(Array.ConvertAll(corners, corner => corner.normal), normal => normal != default);
            colors = ListOf(Array.ConvertAll(corners, corner => corner.color), color => color != Color.white);
        }

        public List<Vector3> verts { get; } = [];

        public List<Vector2>? uv1 { get; }

        public List<Vector3>? normals { get; private set; }

        public List<Color>? colors { get; private set; }

        /// <summary>
        /// Appends the source's corner at the index, with the normal and colour when the source has them, but no UV.
        /// Returns the new corner's index.
        /// </summary>
        public int Add(Vertices source, int index)
        {
            verts.Add(source.verts[index]);
            normals = Appended(normals, source.normals, index);
            colors = Appended(colors, source.colors, index);
            return verts.Count - 1;
        }

        /// <summary>From 65536 corners on, the mesh is given 32-bit indices; below, it keeps 16-bit ones.</summary>
        public void AssignTo(IndexedMesh mesh)
        {
            if (verts.Count >= 1 << 16)
                mesh.indexFormat = IndexFormat.UInt32;
            mesh.positions = [.. verts];
            if (normals is not null)
                mesh.normals = [.. normals];
            if (colors is not null)
                mesh.colors = [.. colors];
        }

        /// <summary>None when the mesh has nothing of the attribute.</summary>
        static List<T>? ListOf<T>(T[] values, Func<T, bool> isSet) => values.Any(isSet) ? [.. values] : null;

        static List<T>? Appended<T>(List<T>? to, List<T>? from, int index)
        {
            if (from is null)
                return to;
            to ??= [];
            to.Add(from[index]);
            return to;
        }
    }
}
