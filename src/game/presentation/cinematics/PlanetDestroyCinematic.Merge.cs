namespace Zet.Astravel;

// The fracture cuts along faces of one material at a time, so a mesh of several is first made one of vertex colours.
public sealed partial class PlanetDestroyCinematic
{
    /// <summary>Of the merged meshes; its colour tints their vertex colours. Without it nothing is merged.</summary>
    public MeshMaterial? materialVertexColor { get; set; } = new("vertex_colour", Color.white);

    /// <summary>A submesh alone, with only the corners that its triangles name. None for a submesh that is not there.</summary>
    public static IndexedMesh? GetSubmesh(Mesh mesh, int index)
    {
        if (index < 0 || index >= mesh.submeshCount)
            return null;
        var (source, result) = (new Vertices(mesh), new Vertices());
        // The corners of a submesh follow one another, so the triangle list is a run of indices.
        var (start, count) = mesh.Range(index);
        Dictionary<int, int> renumbered = [];
        var triangles = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!renumbered.TryGetValue(start + i, out var kept))
                renumbered[start + i] = kept = result.Add(source, start + i);
            triangles[i] = kept;
        }
        var part = new IndexedMesh();
        result.AssignTo(part);
        part.triangles = triangles;
        return part;
    }

    /// <summary>Merges the planet's meshes one step a frame, then clears away what would go on moving.</summary>
    public Routine MakeMesh(Node planet)
    {
        if (materialVertexColor is not { } vertexColor)
            yield break;
        var filters = planet.FindAll<MeshRenderer>().FindAll(filter => filter is { isLive: true } and not ParticleSystem);
        yield return Wait.frame;
        foreach (var filter in filters)
        {
            if (!filter.Exists())
                continue;
            var mesh = filter.mesh;
            if (mesh.submeshCount < 2 || mesh.kind != MeshKind.Surface || filter.materials.Length == 0)
                yield return Wait.frame;
            else
            {
                var material = vertexColor.Copy();
                material.gloss = filter.material.gloss;
                var entries = new IndexedMesh[mesh.submeshCount];
                yield return Wait.frame;
                for (var i = 0; i < entries.Length; i++)
                {
                    var part = GetSubmesh(mesh, i)!;
                    yield return Wait.frame;
                    entries[i] = Piece(part, filter.MaterialOf(i).color);
                    yield return Wait.frame;
                }
                var merged = IndexedMesh.Combine(entries);
                yield return Wait.frame;
                merged.RecalculateNormals();
                yield return Wait.frame;
                if (filter.Exists())
                    Replace(filter, new MeshRenderer(merged.ToMesh(), material));
                yield return Wait.frame;
            }
            CleanUp(planet);
        }
    }

    /// <summary>
    /// Here a renderer always tints the vertex colours by the material, so the piece keeps the product of the two: the
    /// colour in which it was drawn. A mesh without vertex colours thus takes its material's.
    /// </summary>
    static IndexedMesh Piece(IndexedMesh part, Color tint)
    {
        var piece = new IndexedMesh { indexFormat = part.indexFormat, positions = part.positions };
        piece.triangles = part.triangles;
        piece.colors = part.colors.Length > 0
            ? Array.ConvertAll(part.colors, color => color * tint)
            : Enumerable.Repeat(tint, part.positions.Length).ToArray();
        piece.RecalculateNormals();
        return piece;
    }

    void Replace(MeshRenderer filter, MeshRenderer merged)
    {
        (merged.name, merged.tag, merged.layer) = ("planet", fracture.tag, filter.layer);
        (merged.enabled, merged.shadowRadius) = (filter.enabled, filter.shadowRadius);
        filter.parent!.Add(merged);
        (merged.rotation, merged.scale, merged.position) = (filter.rotation, filter.scale, filter.position);
        // A legend's flares hang from its meshes, and shine on until the burst.
        foreach (var child in filter.children.ToList())
            child.SetParent(merged);
        filter.Destroy();
    }

    /// <summary>Pictures, sparks and whatever turns or moves by itself would go on as if nothing had happened.</summary>
    static void CleanUp(Node planet)
    {
        planet.FindAll<CryptoAssetView>().ForEach(view => view.Destroy());
        planet.FindAll<ParticleSystem>().ForEach(particles => particles.Destroy());
        planet.FindAll<Spinning>().ForEach(spinning => spinning.Destroy());
        planet.FindAll<Mechanism>().ForEach(animator => animator.Destroy());
        planet.FindAll<MeshRenderer>().FindAll(renderer => renderer.materials.Length == 0)
            .ForEach(renderer => renderer.Destroy());
    }
}
