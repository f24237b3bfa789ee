/*
 * Checks the 3D world: what a camera draws and in which order, how colliders share the pointer,
 * and how particles and fractures behave. The constructor sets up the world view, one camera and a
 * display of 1280 by 720. Put adds a box whose material carries the given name, and Seen runs a
 * frame, draws it and returns the material names from the camera's shot, so a test can compare the
 * drawing as a list of names. Player moves time and the pointer.
 */
namespace Tests;

public sealed class WorldTests : IDisposable
{
    static readonly Vector2 middle = new(640, 360);

    readonly Player player = new();
    readonly Camera camera;

    public WorldTests()
    {
        WorldView.Create(Scene.root);
        // The camera looks along positive Z from -10, so a larger z is farther away and -13 lies
        // behind it.
        camera = Scene.root.Add(new Camera { position = new(0, 0, -10), hasSky = false });
        App.displaySize = middle * 2;
        player.Frame();
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void ACameraSeesItsLayersInViewInDrawingOrderAndNothingInsideWidgets()
    {
        Put("near glass", new(0, 0, -2), Blend.Transparent);
        Put("far glass", new(0, 0, 2), Blend.Transparent);
        Put("far", new(0, 0, 5));
        Put("near", new(0, 0, 1));
        Put("at the edge", new(6.8f, 0, 0.5f));
        Put("beside", new(9, 0, 0));
        Put("behind", new(0, 0, -13));
        Put("film", Vector3.Zero).layer = RenderLayer.cinematic;
        var card = new ModelView();
        Scene.root.Add(new Canvas(Canvas.screensOrder, card));
        // The card's stage is a space of its own: its model sits at the same coordinates as the
        // film but is seen by the card's camera alone.
        card.stage.Add(Put("on a card", Vector3.Zero));

        // Opaque boxes come nearest first, at z 0.5, 1 and 5, then the transparent ones farthest
        // first, at 2 and -2, because blending needs what lies behind to be drawn already. They
        // were added in another order, so the list shows real sorting.
        Assert.Equal(["at the edge", "near", "far", "far glass", "near glass"], Seen(camera));
        Assert.Equal(["on a card"], Seen(card.camera));
        Assert.Same(camera, Camera.current);

        var film = Scene.root.Add(new Camera
        { position = camera.position, depth = 1, hasSky = false, cullingMask = RenderLayer.Mask(RenderLayer.cinematic) });
        Assert.Equal(["film"], Seen(film));
        film.Destroy();
        // The film camera had the greater depth; once it is gone, the first camera is the current
        // one.
        Assert.Same(camera, Camera.current);
    }

    [Fact]
    public void AFrozenCameraKeepsWhatItSaw()
    {
        var model = Put("model", Vector3.Zero);
        // No frame runs between placing the model and freezing, so setting the flag must itself
        // capture the view. The model is then destroyed and still drawn until the camera thaws.
        camera.isFrozen = true;
        model.Destroy();
        Assert.Equal(["model"], Seen(camera));
        camera.isFrozen = false;
        Assert.Empty(Seen(camera));
    }

    [Fact]
    public void TheNearestColliderTakesClicksButNotDragsOrWhatAWidgetCovers()
    {
        List<string> events = [];
        Listen("far", Put("", new(0, 0, 3)).Attach(new SphereCollider(3)));
        var near = Put("", new(0, 0, -1));
        near.scale = new(0.5f);
        Listen("near", near.Attach(new MeshCollider(near.mesh)));

        player.ClickAt(middle);
        // The drag starts 60 pixels aside, off the small near box but over the large sphere behind
        // it. The sphere hears the pointer enter and exit, but no click.
        player.Drag(middle + new Vector2(60, 0), middle + new Vector2(90, 0));
        Scene.root.Add(new Canvas(Canvas.screensOrder, new Widget { blocksPointer = true }));
        // The frame lays out the covering widget before the click, which then reaches no collider.
        player.Frame();
        player.ClickAt(middle);
        Assert.Equal(["enter near", "click near", "exit near", "enter far", "exit far", "enter far", "exit far"], events);

        void Listen(string name, Collider collider)
        {
            collider.onEnter += () => events.Add($"enter {name}");
            collider.onExit += () => events.Add($"exit {name}");
            collider.onClick += () => events.Add($"click {name}");
        }
    }

    [Fact]
    public void CopiesShareNeitherMaterialsNorParticles()
    {
        var template = new ParticleSystem { rate = 100, burst = 7, lifetime = (0.5f, 0.5f) };
        var (first, second) = (Scene.root.Add(Node.Copy(template)), Scene.root.Add(Node.Copy(template)));
        first.color = Color.black;
        first.Play();
        // Play emits the burst at once, hence 7 before any time has passed. The copy that was not
        // tinted keeps its white.
        Assert.Equal((7, Color.white), (first.count, second.color));
        player.Advance(2);
        // At 100 particles a second living half a second, about 50 are alive. The burst died long
        // before.
        Assert.InRange(first.count, 45, 55);
        // Called for its effect: drawing fills the particle meshes, with three vertices per
        // particle here.
        Seen(camera);
        Assert.Equal((3 * first.count, 0), (first.mesh.vertices.Length, second.mesh.vertices.Length));
        first.Stop();
        player.Advance(0.6);
        Assert.Equal(0, first.count);
    }

    [Fact]
    public void SolidParticlesKeepTheirShapeAndTintEachFaceOfItsOwnColour()
    {
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var solid = (Shape.Icosphere(1).Painted(red) + Shape.Icosphere(1).Painted(blue).Moved(3, 0, 0)).ToMesh();
        // One particle without speed and with a life of 10 seconds is still there after one. The
        // constant mid grey halves the face colours, which gives the 0.5 expected below.
        var puffs = Scene.root.Add(new ParticleSystem
        {
            burst = 1, lifetime = (10, 10), speed = (0, 0), solid = solid, colorOverLife = Gradient.Even(0x808080, 0x808080),
        });
        puffs.Play();
        player.Advance(1);
        Seen(camera);

        var corners = puffs.mesh.vertices.ToArray();
        Assert.Equal(solid.vertices.Length, corners.Length);
        // The sum of two shapes keeps their order, so the first half of the vertices is the red
        // sphere and the second the blue one.
        var (reds, blues) = (corners[..(corners.Length / 2)], corners[(corners.Length / 2)..]);
        foreach (var (part, color) in new[] { (reds, new Color(0.5f, 0, 0)), (blues, new Color(0, 0, 0.5f)) })
        {
            Assert.All(part, corner => Assert.True(Vector4.Distance(Rgba(corner.color), Rgba(color)) < 0.01f));
            var reach = part.Select(corner => Vector3.Distance(corner.position, Centre(part))).ToArray();
            // Corners equally far from their centre mean the sphere was turned and scaled evenly,
            // not squashed.
            Assert.InRange(reach.Min(), 0.999f * reach.Max(), reach.Max());
        }
        // The two spheres stay three of their radii apart, however the puff is turned and swollen.
        var radius = Vector3.Distance(reds[0].position, Centre(reds));
        // Keeps the division below away from a radius near zero, where the ratio would mean
        // nothing.
        Assert.True(radius > 0.001f);
        Assert.Equal(3, Vector3.Distance(Centre(reds), Centre(blues)) / radius, 2);

        static Vector3 Centre(Vertex[] part) => part.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.position) / part.Length;
        static Vector4 Rgba(Color color) => new(color.r, color.g, color.b, color.a);
    }

    [Fact]
    public void AFractureKeepsEveryFaceInItsColourAndSendsThemOutwards()
    {
        var red = new Color(1, 0, 0);
        var globe = Scene.root.Add(new MeshRenderer(Shape.Icosphere(4), new MeshMaterial("crust", red)) { scale = new(3) });
        var halo = globe.Add(MeshRenderer.Atmosphere(1, Color.white));
        globe.tag = halo.tag = "Breakable";
        var shards = new Fracture { fragmentCount = 12 }.Explode(globe).FindAll<MeshRenderer>();
        player.Advance(2);

        Assert.False(globe.enabled || halo.enabled);
        Assert.InRange(shards.Count, 8, 12);
        // Icosphere(4) has 20 * 4 * 4 = 320 faces, so 960 red vertices must turn up again in
        // submesh 0 of the shards, none lost, doubled or recoloured.
        Assert.Equal(Enumerable.Repeat(red, 320 * 3),
            shards.SelectMany(shard => shard.mesh.Submesh(0).ToArray()).Select(vertex => vertex.color));
        Assert.All(shards, shard => Assert.True(shard.position.Length() > 1.4f));
    }

    [Fact]
    public void AFractureBreaksOnlyWhatCarriesItsTagAndTellsItsOneListenerEachStepOnce()
    {
        var crust = Scene.root.Add(new MeshRenderer(Shape.Icosphere(2), new MeshMaterial("crust", Color.white)));
        crust.tag = "crust";
        var core = crust.Add(new MeshRenderer(Shape.Box(1, 1, 1), new MeshMaterial("core", Color.white)));
        List<string> heard = [];
        var fracture = new Fracture { tag = "crust", fuse = 1, stepDone = step => heard.Add($"earlier {step}") };
        // A plain assignment replaces the listener given above, so no "earlier" line may be heard.
        fracture.stepDone = step => heard.Add($"{step}");
        var shards = fracture.Explode(crust).FindAll<MeshRenderer>();
        // The cut is reported before the fuse of one second runs out, and the burst after it.
        player.Advance(0.9);
        Assert.Equal(["Cut"], heard);
        player.Advance(3);
        Assert.Equal(["Cut", "Burst"], heard);

        // The core is a child of the crust but lacks the tag, so it stays enabled, and the shards'
        // vertices add up to those of the crust alone.
        Assert.Equal((false, true), (crust.enabled, core.enabled));
        Assert.Equal(crust.mesh.vertices.Length, shards.Sum(shard => shard.mesh.Submesh(0).Length));
        // With nothing to break, the burst still comes.
        fracture.Explode(Scene.root.Add(new Node()));
        player.Advance(1.1);
        Assert.Equal(["Cut", "Burst", "Cut", "Burst"], heard);
    }

    static MeshRenderer Put(string name, Vector3 position, Blend blend = Blend.Opaque) =>
        Scene.root.Add(new MeshRenderer(Shape.Box(1, 1, 1), new MeshMaterial(name, Color.white) { blend = blend })
        { position = position });

    string[] Seen(Camera through)
    {
        player.Frame();
        App.Draw();
        return [.. through.shot.items.ToArray().Select(item => item.material.name)];
    }
}
