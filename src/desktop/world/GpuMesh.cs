/*
 * Draws a range of a mesh from a vertex buffer on the card, which is filled again only when the
 * mesh's version differs from the one last uploaded.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>The graphics card's copy of a mesh.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly uint array = Rlgl.LoadVertexArray();
    uint buffer;
    int capacity, version = -1;

    public void Draw(Mesh mesh, int submesh)
    {
        // Must come before Upload, as the attributes set in Allocate are recorded in the bound
        // vertex array.
        Rlgl.EnableVertexArray(array);
        if (version != mesh.version)
            Upload(mesh);
        var (start, count) = mesh.Range(submesh);
        Rlgl.DrawVertexArray(start, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    void Upload(Mesh mesh)
    {
        var bytes = mesh.vertices.Length * sizeof(Vertex);
        // The first buffer fits exactly; one outgrown later is replaced at twice the need, so that
        // a growing mesh seldom reallocates: 1200 bytes into 1000 make 2400.
        if (bytes > capacity)
            Allocate(version < 0 ? bytes : 2 * bytes);
        fixed (Vertex* first = mesh.vertices)
            Rlgl.UpdateVertexBuffer(buffer, first, bytes, 0);
        version = mesh.version;
    }

    void Allocate(int bytes)
    {
        Rlgl.UnloadVertexBuffer(buffer);
        (buffer, capacity) = (Rlgl.LoadVertexBuffer(null, bytes, version >= 0), bytes);
        // Locations and order match the inputs of WorldGlsl's vertex shader, and Vertex must lay
        // out its fields likewise. Colour bytes are normalized, so 255 arrives as 1.0.
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        Rlgl.SetVertexAttribute(1, 3, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector3));
        Rlgl.SetVertexAttribute(2, 2, Rlgl.FLOAT, false, sizeof(Vertex), 2 * sizeof(Vector3));
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 2 * sizeof(Vector3) + sizeof(Vector2));
        for (uint attribute = 0; attribute < 4; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
    }
}
