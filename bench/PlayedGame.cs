using Nethereum.Signer;
using Sandbox;
using Zet.Astravel;

namespace Bench;

/// <summary>The real game in its window, with its sandbox and default options, played with no frame cap.</summary>
sealed class PlayedGame : IDisposable
{
    // As a brisk turn of the wheel does at 60 frames a second: about three lines of cards a second.
    const float notchesPerFrame = 0.15f;

    readonly Game game;

    /// <summary>Returns once the galaxy takes input.</summary>
    public PlayedGame(string folder)
    {
        game = new(folder);
        Until(() => ui?.current is ScreenGalaxy);
    }

    public UI ui => Core.ui;

    public SandboxHost sandbox => game.sandbox!;

    public void Frame() => game.Frame();

    /// <summary>Plays until a condition holds and no transition runs.</summary>
    public void Until(Func<bool> condition)
    {
        var deadline = Time.realNow + 60;
        while (!condition() || ui.isBlock)
        {
            Frame();
            if (Time.realNow > deadline)
                throw new TimeoutException($"Waited in vain on {ui.current}.");
        }
    }

    /// <summary>Lets the camera arrive, and the splash and the blur come to rest.</summary>
    public void Settle()
    {
        var end = Time.now + 1.5;
        Until(() => Time.now > end && !ui.universe.camOrbit.isZooming);
    }

    public void SignInAsVeteran()
    {
        var (veteran, consent) = (sandbox.veteran, sandbox.Read(world => world.Get<Logins>().consentText));
        var signature = new EthereumMessageSigner().EncodeUTF8AndSign(consent, new(veteran.privateKey));
        User? signedIn = null;
        Core.main.UserSignIn(veteran.address, signature, (user, _) => signedIn = user);
        Until(() => signedIn is not null);
    }

    /// <summary>Opens the planet list, and pulls rows until it has so many.</summary>
    public IReadOnlyList<Planet> OpenList(int rows, Dictionary<string, object?>? filters = null)
    {
        var list = ui.screens.planets;
        ui.ScreenShow(list, filters);
        Until(() => list.isCurrent);
        while (list.planetGrid.views.Count < rows)
        {
            list.ShowMore();
            Until(() => !list.isLoading);
        }
        Settle();
        return [.. list.planetGrid.views.Select(row => row.planet)];
    }

    public void Visit(Planet planet)
    {
        ui.ScreenShowPlanet(planet);
        Until(() => ui.screens.planet.isCurrent && ui.universe.planetModel is not null && !ui.universe.camOrbit.isZooming);
    }

    public void Back()
    {
        var leaving = ui.current;
        ui.ScreenClose();
        Until(() => ui.current != leaving);
    }

    /// <summary>The 95th percentile of a frame, while a drag from an empty spot turns the camera.</summary>
    public double FrameWhileOrbiting(Vector2 pointer)
    {
        var (camera, turned) = (ui.universe.camOrbit.cam, 0f);
        Input.Post(InputEvent.Move(pointer));
        Input.Post(InputEvent.Press(Key.MouseLeft));
        var frames = Timing.Repeat(() =>
        {
            var before = camera.worldPosition;
            Input.Post(InputEvent.Move(pointer += new Vector2(2, 0)));
            Frame();
            turned += Vector3.Distance(before, camera.worldPosition);
        });
        Input.Post(InputEvent.Release(Key.MouseLeft));
        return turned > 1 ? frames.Percentile(0.95) : throw new InvalidOperationException("The drag did not turn the camera.");
    }

    /// <summary>The 95th percentile of a frame, while the wheel turns over the middle of the window.</summary>
    public double FrameWhileScrolling() => Timing.Repeat(() => Scroll(Frame)).Percentile(0.95);

    /// <summary>The same for a frame's logic and layout. The frames are still drawn, since that empties the caches.</summary>
    public double UpdateWhileScrolling() =>
        Timing.Repeat(() => Scroll(App.Frame), between: () => game.window.Render(App.Draw())).Percentile(0.95);

    public void Dispose() => game.Dispose();

    static void Scroll(Action frame)
    {
        Input.Post(InputEvent.Move(App.displaySize / 2));
        Input.Post(InputEvent.Wheel(-notchesPerFrame));
        frame();
    }
}
