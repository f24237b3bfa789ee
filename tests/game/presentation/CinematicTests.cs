/*
 * Plays the four films, invent, discover, launch and destroy, in simulated time and checks their
 * timing, cameras, clean-up, models and sounds. Start builds a planet and a ship, lets the test
 * change them through prepare, and begins the film; each finished film raises callbacks by one.
 * Time moves only when a test calls Advance or Frame, so a film can be examined at a chosen
 * moment. The planet and ship fields hold those of the latest Start, and the planet remains the
 * test's to destroy.
 */
using Zet.Astravel;
using Core = Zet.Astravel.Core;

namespace Tests;

public sealed class CinematicTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the app has to come first: the camera and the
    /// generator below are put into the scene.
    /// </summary>
    readonly ModelApp app = ModelApp.WithGalaxies();
    readonly UI.Cinematics films = new();
    readonly Camera mainCamera = Scene.root.Add(new Camera());
    readonly PlanetGenerator generator = Scene.Create(new PlanetGenerator());
    PlanetData planet = null!;
    SpaceshipModel ship = null!;
    int callbacks;

    public CinematicTests()
    {
        // Whatever a film needs but does not own has to exist before a test lists the scene's
        // objects, or it would look like something the film left behind.
        Core.options = Scene.Create(new Options());
        // These two are made when first needed, and then stay.
        _ = (PaletteGenerator.instance, RotateManager.instance);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The callback must fall between 0.1 s before and 0.3 s after the given time: for invent, none
    /// at 7.1 s and one at 7.5 s. Invent and discover hand the picture back to the main camera by
    /// themselves, while launch and destroy keep their own until they are stopped.
    /// </summary>
    [Theory]
    [InlineData("invent", 7.2, true)]
    [InlineData("discover", 7, true)]
    [InlineData("launch", 6, false)]
    // The planet's merge, a step a frame, adds 23 frames to the 6.5 s of the film.
    [InlineData("destroy", 7.65, false)]
    public void AFilmCallsBackOnceOnTime(string name, double seconds, bool stopsItself)
    {
        var film = Start(name);
        app.Advance(seconds - 0.1);
        Assert.Equal((0, film.lookCamera), (callbacks, Camera.current));
        app.Advance(0.4);
        Assert.Equal((1, stopsItself ? mainCamera : film.lookCamera), (callbacks, Camera.current));
        app.Advance(5);
        Assert.Equal(1, callbacks);
    }

    [Theory]
    [InlineData("invent")]
    [InlineData("discover")]
    [InlineData("launch")]
    [InlineData("destroy")]
    public void LeavingMidwayRestoresTheCameraAndLeavesNothingBehind(string name)
    {
        // Taken before the first film, so that each round is compared with the untouched scene.
        var before = Scene.FindAll<SceneObject>();
        foreach (var seconds in new[] { 0, 2.5, 4.5 })
        {
            var film = Start(name);
            app.Advance(seconds);
            Assert.NotEmpty(AudioSource.all);
            film.Stop();
            // A second Stop must change nothing.
            film.Stop();
            Assert.True(planet.Exists(), "The planet stays the caller's");
            planet.Destroy();
            Assert.Equal(mainCamera, Camera.current);
            Assert.Empty(AudioSource.all);
            // Runs past the end of the longest film, so a step still waiting would show up as a
            // new object or a callback.
            app.Advance(8);
            Assert.Equal(before, Scene.FindAll<SceneObject>());
        }
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void TheCameraComesBackWhenTheLaunchLosesItsPlanet()
    {
        Start("launch");
        // The film is not stopped here; the loss of the planet alone has to bring the main camera
        // back.
        planet.Destroy();
        Assert.Equal(mainCamera, Camera.current);
    }

    /// <summary>
    /// The three sizes fit 0.2 + 0.04 × number: 0.2 + 0.04 × 7 = 0.48 and 0.2 + 0.04 × 60 = 2.6.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, Planet.Rarity.Common)]
    [InlineData(7, 0.48f, Planet.Rarity.BlackHole)]
    [InlineData(60, 2.6f, Planet.Rarity.Epic)]
    public void ALaunchedShipIsSizedByItsNumberAndStaysInThePicture(int number, float scale, Planet.Rarity rarity)
    {
        var camera = Start("launch", number, rarity).lookCamera;
        Assert.Equal(scale, ship.node.scale.X, 0.001f);
        // Looks four times a second until the film calls back. The ship's middle, half its height
        // up, may be at most 0.35 from the centre of the view, which is at (0.5, 0.5).
        while (callbacks == 0)
        {
            app.Advance(0.25);
            var middle = camera.WorldToViewport(ship.node.ToWorld(new(0, ship.height / 2, 0)))!.Value;
            Assert.InRange(Vector2.Distance(middle, new(0.5f)), 0, 0.35f);
        }
    }

    [Fact]
    public void TheHologramTriesEveryModuleAndTheFinishedShipKeepsItsOwn()
    {
        var film = Start("invent");
        HashSet<Node> tried = [];
        // The hologram's node is switched off when the finished ship takes over, which ends the
        // loop. In each frame exactly one radar module may be active, and three different ones
        // must have had their turn.
        while (ship.node.active)
        {
            app.Frame();
            tried.Add(Assert.Single(ship.radarModules, module => module.active));
        }
        Assert.Equal(3, tried.Count);
        var finished = Assert.Single(film.node.FindAll<SpaceshipModel>(), model => model.isLive);
        // Start builds a ship of rank 1, and the finished model keeps the module at that index.
        Assert.True(finished.radarModules[1].isLive);
        Assert.DoesNotContain(finished.node.FindAll<MeshRenderer>(), part => part.material.shading == Shading.Hologram);
    }

    [Fact]
    public void TheHologramLightsTheModulesAloneAndPutsOutWhatTheEnginesCarry()
    {
        Node fitting = null!;
        // The fitting has to be attached in prepare, after the ship is built and before the film
        // looks through its modules.
        Start("invent", prepare: () => fitting = ship.engineModules[1].Add(new Node("Fitting")));
        var modules = ship.engineModules.Concat(ship.peopleModules).Concat(ship.radarModules).ToList();
        // Works both ways: a part within a module has only hologram materials, and a part outside
        // has at least one that is not.
        Assert.All(ship.node.FindAll<MeshRenderer>(), part => Assert.Equal(
            modules.Exists(part.IsWithin), part.materials.All(material => material.shading == Shading.Hologram)));
        Assert.False(fitting.active);
    }

    /// <summary>
    /// Hidden and destroyed bodies do not count: "shown shown hidden" leads to the second body,
    /// "shown gone" to the first, and with none shown the point stays on the ground.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("hidden hidden", false)]
    [InlineData("shown shown hidden", true)]
    [InlineData("shown gone", true)]
    public void TheLaunchPointStandsOnTheLastAdditionalBodyThatIsShown(string bodies, bool isMoved)
    {
        Node muzzle = null!, ground = null!;
        var onGround = Vector3.Zero;
        List<MeshRenderer> added = [];
        Start("launch", prepare: () =>
        {
            (muzzle, planet.addbodies.elements) = (planet.spaceShipMuzzle, added);
            ground = muzzle.parent!;
            // Kept in the ground's coordinates, so the position can be compared after the film has
            // changed the parent.
            onGround = ground.ToLocal(muzzle.worldPosition);
            // Without RemoveEmptyEntries the empty case would yield one body with an empty state,
            // and that would count as shown.
            foreach (var (i, state) in bodies.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            {
                // Each body is shifted and tilted, so moving the launch point without converting
                // its position would be noticed.
                var body = ground.Add(new MeshRenderer(Shape.Box(1, 1, 1), new MeshMaterial("trim_gen", Color.white))
                {
                    position = new(0.1f * i, 0, 0.2f),
                    eulerAngles = new(0, 30 * i, 10),
                    active = state != "hidden",
                });
                added.Add(body);
                if (state == "gone")
                    body.Destroy();
            }
        });
        Assert.Equal(isMoved ? added.Last(body => body.isLive) : ground, muzzle.parent);
        // Only the parent may change; the point itself stays where it was.
        Assert.Equal(0, Vector3.Distance(onGround, ground.ToLocal(muzzle.worldPosition)), 0.001f);
    }

    [Fact]
    public void TheFilmsSoundsAreAudibleSoftAndNeitherStartNorEndWithAClick()
    {
        AudioClip[] clips = [Sounds.launch, Sounds.discovery, Sounds.invention, Sounds.destruction];
        Assert.All(clips.Select(clip => clip.samples), samples =>
        {
            // The peak must be loud enough to hear yet well below full scale, no step between
            // neighbouring samples may exceed 0.15, and the first and last samples must be almost
            // zero.
            Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.7f);
            Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.15f);
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001f);
        });
    }

    /// <summary>Builds the planet and the ship, lets the test change them, and starts the film.</summary>
    Cinematic Start(string name, int shipNumber = 0, Planet.Rarity rarity = Planet.Rarity.Rare, Action? prepare = null)
    {
        planet = generator.Generate(rarity, number: 7);
        Scene.root.Add(planet.node);
        ship = SpaceshipModel.Create(SpaceshipModelTests.Ship(rank: 1, number: shipNumber));
        // Runs after both models exist and before the film's Init reads them.
        prepare?.Invoke();
        switch (name)
        {
            case "invent":
                return films.Invent().Init(ship, Count);
            case "discover":
                return films.Discover().Init(ship, planet, mainCamera, Count);
            case "launch":
                // Launch and destroy take two steps: Init sets the scene, and a second call starts
                // the action and takes the callback. Invent and discover receive theirs in Init.
                var launch = films.Launch().Init(ship, planet, mainCamera);
                launch.Launch(Count);
                return launch;
            default:
                var destruction = films.Destroy().Init(planet, mainCamera);
                destruction.Explosion(Count);
                return destruction;
        }

        void Count() => callbacks++;
    }
}
