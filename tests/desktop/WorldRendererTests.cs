/*
 * Renders meshes from Scene.root through a camera at z = -10 into a window of 200 by 200 and
 * checks single pixels. Each test adds its nodes, and Capture has the camera look, puts its view
 * into a fresh draw list and returns the picture. The camera looks at the origin, so what stands
 * there appears around pixel (100, 100).
 */
using Desktop;

namespace Tests;

public sealed class WorldRendererTests : IDisposable
{
    static readonly Color red = new(1, 0, 0), green = new(0, 1, 0);

    readonly TestApp app = new();
    readonly Window window = new(200, 200);
    readonly Camera camera = Scene.root.Add(new Camera { position = new(0, 0, -10), aspect = 1, hasSky = false });

    public void Dispose()
    {
        window.Dispose();
        app.Dispose();
    }

    // Smoothing takes the way through a picture of its own, which must come out the same.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ModelsShowTheirNearSideUprightAndWithinTheClip(int antiAliasing)
    {
        Quality.antiAliasing = antiAliasing;
        // Only the face towards the camera is red, so green in the picture means that a far side
        // was drawn over the near one.
        var box = Shape.Box(2, 2, 2).Painted(face => face.normal.Z < -0.5f ? red : green);
        Scene.root.Add(new MeshRenderer(box, MeshMaterial.Unlit("", Color.white)) { position = new(-1.5f, 1.5f, 0) });
        // The negative scale mirrors the box and so turns the winding of its triangles round. Its
        // near side must show all the same.
        Scene.root.Add(new MeshRenderer(box, MeshMaterial.Unlit("", Color.white))
        { position = new(1.5f, 1.5f, 0), scale = new(-1, 1, 1) });
        var picture = Capture(clip: new(0, 0, 150, 200));

        Assert.Equal((red, red), (At(picture, 55, 55), At(picture, 145, 55)));
        // 155 lies past the clip's edge at 150. (55, 145) is the first box's place turned upside
        // down, and must be empty.
        Assert.Equal((Theme.space, Theme.space), (At(picture, 155, 55), At(picture, 55, 145)));
    }

    [Fact]
    public void AGlobeShadesWhatLiesBehindItOnlyWithShadowsOn()
    {
        var towardsLight = Vector3.Normalize(camera.lighting.key.direction);
        Scene.root.Add(new MeshRenderer(Shape.Icosphere(3).Scaled(0.5f), new MeshMaterial("", Color.white)));
        // Stands five units from the small globe in the direction of the light, so that its shadow
        // falls on the pixel read below.
        Scene.root.Add(new MeshRenderer(Shape.Icosphere(1), new MeshMaterial("", Color.white))
        { position = towardsLight * 5, shadowRadius = 1 });
        var shaded = At(Capture(), 96, 96).r;
        // Nothing but this setting differs between the two pictures, so the gain in brightness is
        // the shadow's doing.
        Quality.shadows = false;
        Assert.True(At(Capture(), 96, 96).r > shaded + 0.4f);
    }

    [Fact]
    public void AFrozenPictureLastsWhileTheMeshesThatNobodyDrawsAreFreed()
    {
        var model = Scene.root.Add(new MeshRenderer(Shape.Box(2, 2, 2), MeshMaterial.Unlit("", red)));
        camera.isFrozen = true;
        Capture();
        Assert.Equal(1, window.renderer.world.meshCount);

        model.Destroy();
        // The destroyed model is no longer drawn, and 70 frames are enough for its mesh to be let
        // go.
        for (var frame = 0; frame < 70; frame++)
            Capture();
        // The tuple is filled from left to right, so the count is read after the last capture. The
        // red comes from the frozen picture, as no mesh is left.
        Assert.Equal((red, 0), (At(Capture(), 100, 100), window.renderer.world.meshCount));
    }

    // A merged planet may hold more corners than 16-bit indices can name; the card reads the corners without any.
    [Fact]
    public void AMeshBeyondSixteenBitIndicesDrawsItsLastCorners()
    {
        // 70,002 is a multiple of three and exceeds the 65,536 corners that 16 bits can number.
        // All but the last three stay at the origin, where their triangles have no area. An index
        // cut to 16 bits would turn 69,999 into 4,463, one of those, and the red triangle would
        // vanish.
        var part = new IndexedMesh { indexFormat = IndexFormat.UInt32, positions = new Vector3[70_002] };
        Vector3[] last = [new(-3, -3, 0), new(0, 3, 0), new(3, -3, 0)];
        last.CopyTo(part.positions, part.positions.Length - 3);
        part.triangles = [.. Enumerable.Range(0, part.positions.Length)];
        var material = MeshMaterial.Unlit("", red);
        // Drawn from both sides, so that the order of the three corners does not matter.
        material.isDoubleSided = true;
        Scene.root.Add(new MeshRenderer(part.ToMesh(), material));
        Assert.Equal(red, At(Capture(), 100, 100));
    }

    static Color At(Texture picture, int x, int y)
    {
        var pixel = picture.pixels.AsSpan(4 * (y * picture.width + x));
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }

    Texture Capture(Rect? clip = null)
    {
        var list = new DrawList();
        list.Reset(window.size);
        // Without a clip of its own the view keeps the one that Reset has set.
        list.state = list.state with { clip = clip ?? list.state.clip };
        camera.Look();
        list.View(camera, new(Vector2.Zero, window.size), Color.white);
        return window.Capture(list);
    }
}
