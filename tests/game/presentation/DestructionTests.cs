/*
 * Tests the film that breaks a planet apart: it merges meshes of several materials into one mesh
 * coloured corner by corner, takes single submeshes out, picks 16 or 32 bit indices and times the
 * burst. xUnit builds a new instance for each case, so the constructor sets up an app, a camera
 * and a film, and Dispose takes the app down. The film's work is spread over the app's frames, so
 * a test starts it and then runs frames until it is done or a set time has passed. Setting
 * materialVertexColor to null turns the merging off.
 */
using Zet.Astravel;
using Core = Zet.Astravel.Core;

namespace Tests;

public sealed class DestructionTests : IDisposable
{
    /// <summary>
    /// The index is the slot number: the box in slot 1 is drawn with paints[1], green. A case can
    /// ask for three submeshes at most, as there are three paints.
    /// </summary>
    static readonly Color[] paints = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    /// <summary>
    /// Field initializers run from top to bottom and before the constructor body, so the app exists
    /// by the time the camera is added to the scene.
    /// </summary>
    readonly ModelApp app = ModelApp.WithGalaxies();
    readonly Camera mainCamera = Scene.root.Add(new Camera());
    readonly PlanetDestroyCinematic film;

    public DestructionTests()
    {
        Core.options = Scene.Create(new Options());
        // The values are thrown away; the reads are there for what reaching the two instances sets
        // up before the film is made.
        _ = (PaletteGenerator.instance, RotateManager.instance);
        film = new UI.Cinematics().Destroy();
    }

    public void Dispose() => app.Dispose();

    // A mesh of one material is left as it is; what would move on by itself is cleared away, unless nothing is merged.
    [Theory]
    [InlineData(new[] { 1, 1 }, true, 0)]
    [InlineData(new[] { 3, 1 }, true, 1)]
    [InlineData(new[] { 3, 2 }, true, 2)]
    [InlineData(new[] { 3, 2 }, false, 0)]
    public void EachMeshOfSeveralMaterialsBecomesOneOfTheirColours(int[] submeshes, bool hasMaterial, int mergedCount)
    {
        var planet = Scene.root.Add(new Node("Planet"));
        var globe = planet.Add(new Node("Globe"));
        var meshes = submeshes.Select((count, i) => globe.Add(new MeshRenderer(Slots(count), [.. paints.Take(count)
            .Select(paint => new MeshMaterial("", paint) { gloss = 0.4f })])
        {
            position = new(i, 2, 0), scale = new(0.5f), rotation = Rotations.Euler(0, 30, 0), layer = 6,
        })).ToList();
        // Hangs below the first mesh to show that children outlive a merge: when that mesh is
        // destroyed, its child must have moved to the mesh that took its place.
        var flare = meshes[0].Add(new Node("Flare"));
        var moving = Movers(globe);
        if (!hasMaterial)
            film.materialVertexColor = null;
        Run(film.MakeMesh(planet));

        var merged = planet.FindAll<MeshRenderer>().FindAll(renderer => renderer.name == "planet");
        Assert.Equal(mergedCount, merged.Count);
        Assert.Equal(submeshes.Select(count => count > 1 && hasMaterial), meshes.Select(mesh => mesh.isDestroyed));
        // The merged meshes carry no link to their sources, so they are paired by order, leaving
        // out the counts of 1 that were not merged. With { 3, 1 } the one merged mesh is paired
        // with 3.
        foreach (var (renderer, count) in merged.Zip(submeshes.Where(count => count > 1)))
        {
            Assert.Equal((1, globe, 6, film.fracture.tag, 0.4f), (renderer.mesh.submeshCount, renderer.parent,
                renderer.layer, renderer.tag, renderer.material.gloss));
            Assert.Equal((new Vector3(0.5f), Rotations.Euler(0, 30, 0)), (renderer.scale, renderer.rotation));
            // Each box keeps its corners and its facets, in the colour of its material.
            var boxes = Slots(count).ToMesh().vertices.ToArray();
            // A box has 36 corners, three for each of 12 triangles, and the boxes lie one after
            // another in slot order. Corner 40 is therefore in the second box, and 40 / 36 = 1
            // gives green.
            Assert.Equal(boxes.Select((corner, i) => (corner.position, corner.normal, paints[i / 36])),
                renderer.mesh.vertices.ToArray().Select(corner => (corner.position, corner.normal, corner.color)));
        }
        Assert.Equal(merged.FirstOrDefault() ?? meshes[0], flare.parent);
        // This depends on the material and not on the number of merges: with { 1, 1 } nothing is
        // merged, yet the movers are gone.
        Assert.Equal(hasMaterial, moving.All(thing => thing.isDestroyed));
    }

    // Some slots of a model stay empty, and a mesh without a part of some slot must still keep its colours.
    [Theory]
    [InlineData(Planet.Rarity.Common, 35)]
    [InlineData(Planet.Rarity.Rare, 7)]
    [InlineData(Planet.Rarity.Epic, 60)]
    [InlineData(Planet.Rarity.BlackHole, 3)]
    public void AMergedPlanetKeepsTheColoursItWasDrawnIn(Planet.Rarity rarity, int number)
    {
        var planet = Scene.Create(new PlanetGenerator()).Generate(rarity, number);
        Scene.root.Add(planet.node);
        // Taken before the merge, which destroys these renderers. The expected colour is the
        // corner's own times that of its submesh's material, rounded as a vertex stores it, since
        // the merged corner has been through the same rounding. Corners are listed submesh by
        // submesh, so the merge has to keep that order too.
        var drawn = planet.node.FindAll<MeshRenderer>().Where(part => part.isLive && part.mesh.submeshCount > 1)
            .Select(part => Enumerable.Range(0, part.mesh.submeshCount).SelectMany(submesh => part.mesh.Submesh(submesh)
                .ToArray().Select(corner => (corner.position, Stored(corner.color * part.MaterialOf(submesh).color)).ToString())))
            .ToList();
        Run(film.MakeMesh(planet.node));

        var merged = planet.node.FindAll<MeshRenderer>().FindAll(part => part.name == "planet");
        Assert.Equal(drawn.Count, merged.Count);
        Assert.Equal(drawn, merged.Select(part => part.mesh.vertices.ToArray()
            .Select(corner => (corner.position, corner.color).ToString())));
    }

    /// <summary>
    /// Index 0 takes the plain box and index 1 the long run added behind it. 65535 corners number
    /// up to 65534 and fit 16 bits; 70002, the corners of 23334 triangles, do not.
    /// </summary>
    [Theory]
    [InlineData(0, 36, IndexFormat.UInt16)]
    [InlineData(1, 65535, IndexFormat.UInt16)]
    [InlineData(1, 70002, IndexFormat.UInt32)]
    public void ASubmeshComesApartWithItsOwnCornersAndIndicesWideEnoughForThem(int index, int corners, IndexFormat format)
    {
        var mesh = Slots(1).ToMesh();
        mesh.NextSubmesh();
        var added = mesh.Extend(corners);
        // The running x makes each position differ from the others, so a corner lost or out of
        // order shows up in the comparison.
        for (var i = 0; i < corners; i++)
            added[i] = new(new(i, i % 3, 1), Vector3.UnitZ, default, Color.white);

        var part = PlanetDestroyCinematic.GetSubmesh(mesh, index)!;
        Assert.Equal((format, corners, 0), (part.indexFormat, part.positions.Length, part.colors.Length));
        // No corner is shared between triangles, so the indices simply count up from 0 within the
        // part, wherever the submesh began in the whole mesh.
        Assert.Equal(Enumerable.Range(0, corners), part.triangles);
        Assert.Equal(mesh.Submesh(index).ToArray().Select(vertex => vertex.position), part.positions);
        // The mesh has submeshes 0 and 1; an index past either end gives null instead of throwing.
        Assert.Null(PlanetDestroyCinematic.GetSubmesh(mesh, 2));
        Assert.Null(PlanetDestroyCinematic.GetSubmesh(mesh, -1));
    }

    [Fact]
    public void SixteenBitIndicesNameNoCornerBeyondTheirReach()
    {
        var (source, vertices) = (new PlanetDestroyCinematic.Vertices(Slots(1).ToMesh()), new PlanetDestroyCinematic.Vertices());
        var mesh = new IndexedMesh();
        // Adds 65535 corners, going round the 36 of the source box. That is the largest count
        // still written with 16 bit indices.
        for (var i = 0; i < (1 << 16) - 1; i++)
            vertices.Add(source, i % 36);
        vertices.AssignTo(mesh);
        Assert.Equal(IndexFormat.UInt16, mesh.indexFormat);
        // Add returns the index of the new corner, here 65535, so the count is now 65536. That one
        // corner more tips AssignTo over to 32 bits.
        Assert.Equal(1 << 16, vertices.Add(source, 0) + 1);
        vertices.AssignTo(mesh);
        Assert.Equal(IndexFormat.UInt32, mesh.indexFormat);

        var wide = new IndexedMesh { positions = new Vector3[(1 << 16) + 1] };
        // Index 65536 is one more than 16 bits can hold. The setter checks against the format in
        // force, so indexFormat has to be set before triangles.
        Assert.Throws<ArgumentException>(() => wide.triangles = [0, 1, 1 << 16]);
        wide.indexFormat = IndexFormat.UInt32;
        wide.triangles = [0, 1, 1 << 16];
        // ToMesh writes out the corners that the triangles name, three here, and not all 65537
        // positions.
        Assert.Equal(3, wide.ToMesh().vertices.Length);
    }

    // The planet breaks whether merged or not, three seconds before the film calls back, and a film without a callback
    // ends all the same.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBurstComesAfterTheMergeAndOnlyTheFracturesLastStepCounts(bool hasMaterial, bool callsBack)
    {
        var planet = Scene.Create(new PlanetGenerator()).Generate(Planet.Rarity.Rare, number: 7);
        Scene.root.Add(planet.node);
        film.Init(planet, mainCamera);
        if (!hasMaterial)
            film.materialVertexColor = null;
        var callbacks = 0;
        film.Explosion(callsBack ? () => callbacks++ : null);
        // Raises an earlier step by hand. The film must take no notice of it, which the check that
        // planetDestroyed is still false confirms below.
        film.fracture.stepDone!(FractureStep.Cut);
        app.Until(() => planet.node.Find("Fragments") is not null);
        Assert.Equal(hasMaterial, planet.node.FindAll<MeshRenderer>().Exists(renderer => renderer.name == "planet"));
        Assert.NotEmpty(planet.node.Find("Fragments")!.children);
        Assert.False(film.planetDestroyed);

        // Times count from the appearance of the fragments. The planet is gone by 1.55 seconds,
        // there is no callback yet at 4.45, and it has come by 4.65, which fits a burst near 1.5
        // and the three seconds after it.
        app.Advance(1.55);
        Assert.True(film.planetDestroyed);
        app.Advance(2.9);
        Assert.Equal(0, callbacks);
        app.Advance(0.2);
        Assert.Equal(callsBack ? 1 : 0, callbacks);
        Assert.Equal(film.lookCamera, Camera.current);
    }

    /// <summary>As a corner holds it, in a byte a channel.</summary>
    static Color Stored(Color color) => new Vertex(default, default, default, color).color;

    /// <summary>A box in each slot, side by side, all white.</summary>
    static Shape Slots(int count) => Shape.Merge(Enumerable.Range(0, count).Select(slot => Shape.Box(1, 1, 1)
        .Moved(1.5f * slot, 0, 0).InSlot(slot)));

    /// <summary>
    /// Returns five things that the film should clear away. One sits on an inactive node, so the
    /// search has to reach hidden branches as well, and the last renderer is given no material,
    /// unlike the meshes of one material that are expected to stay.
    /// </summary>
    static List<SceneObject> Movers(Node globe)
    {
        var hidden = globe.Add(new Node("Pictures") { active = false });
        var spinner = globe.Add(new Node("Moon"));
        return [spinner.Attach(new RotateGem()), globe.Add(new ParticleSystem()), spinner.Attach(new Mechanism(_ => { })),
            hidden.Attach(new CryptoAssetView()), globe.Add(new MeshRenderer(Shape.Box(1, 1, 1)))];
    }

    /// <summary>
    /// Starts the routine on the film and runs frames until its job ends, so that the asserts after
    /// the call see the finished meshes.
    /// </summary>
    void Run(Routine routine)
    {
        var job = film.Run(routine);
        app.Until(() => job.isDone);
    }
}
