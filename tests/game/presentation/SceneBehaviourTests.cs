/*
 * Tests small scene behaviours, such as spinning, swinging, flickering and tap detection, by
 * running simulated time and reading the nodes afterwards. Each case has its own TestApp, made
 * with the instance and disposed after it. Expected values hold at set moments, so changing a
 * duration in a behaviour means changing the times advanced here.
 */
using Zet.Astravel;

namespace Tests;

public sealed class SceneBehaviourTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ASpinPausesOutOfSightAndEndsWithItsNode()
    {
        WorldView.Create(Scene.root);
        Scene.root.Add(new Camera { position = new(0, 0, -10), hasSky = false });
        var model = Scene.root.Add(new MeshRenderer(Shape.Box(1, 1, 1), new MeshMaterial("", Color.white)));
        model.Attach(new Rotator()).SetRotation(new(0, 10, 0), model);
        // The model already turns at 10 degrees a second. Adding it again with 99 must change
        // nothing, as the first measurement shows.
        RotateManager.instance.Add(model, new(0, 99, 0));

        Assert.Equal(10, TurnInASecond(), 0.1f);
        // The camera stands at z = -10 and looks towards the origin, so -50 puts the model behind
        // it.
        model.position = new(0, 0, -50);
        Assert.Equal(0, TurnInASecond());
        model.position = Vector3.Zero;
        Assert.Equal(10, TurnInASecond(), 0.1f);
        model.Destroy();
        Assert.Empty(RotateManager.instance.rotators);

        // The three frames before the measurement let a move in or out of sight take effect. They
        // are drawn because the pause depends on what the camera sees.
        float TurnInASecond()
        {
            app.AdvanceDrawn(3);
            var before = model.eulerAngles.Y;
            app.AdvanceDrawn(20);
            return model.eulerAngles.Y - before;
        }
    }

    [Fact]
    public void TweenedBehavioursReachTheirEnds()
    {
        var (swing, shrink, doomed) = (Scene.Create(new Dangle { amplitude = new(0, 0, 20) }), Scene.Create(new ScaleInOutLoop()),
            Scene.Create(new SelfDestroy()));
        Assert.Equal(-20, swing.node.eulerAngles.Z, 0.1f);
        // Two seconds carry the swing from -20 to 20 and two more bring it back. By then the scale
        // has returned to its start and the last node has removed itself.
        app.Advance(2);
        Assert.Equal(20, swing.node.eulerAngles.Z, 0.1f);
        app.Advance(2);
        Assert.Equal(-20, swing.node.eulerAngles.Z, 0.1f);
        Assert.Equal(shrink.scale, shrink.node.scale);
        Assert.False(doomed.node.Exists());
    }

    [Fact]
    public void EndlessBehavioursGoThereAndBack()
    {
        var lamp = new MeshMaterial("", Color.white);
        Scene.Create(new Flickering { flickeringImage = lamp });
        var slide = Scene.Create(new ScrollImage { targetPath = 8 }).node;
        // One second for each way: full and at 8, then clear and at 0, then full again.
        foreach (var end in new[] { 1, 0, 1 })
        {
            app.Advance(1);
            Assert.Equal(end, lamp.color.a, 0.1f);
            Assert.Equal(8 * end, slide.worldPosition.X, 1f);
        }
    }

    [Fact]
    public void TheDogBarksEachTimeItAppears()
    {
        var dog = (CorgiAnimator)Scene.root.Add(Corgi.Build());
        Assert.True(dog.bark);
        app.Until(() => dog.sit, seconds: 600);
        Assert.False(dog.bark);
        // Switching the dog off and on starts it afresh, so it barks and no longer sits.
        dog.active = false;
        dog.active = true;
        Assert.True(dog is { bark: true, sit: false });
    }

    [Fact]
    public void ALineWidensWithItsNodeAndAReplacedLookLastsWhileItIsOn()
    {
        var line = Scene.root.Add(new LineRenderer { startWidth = 0.5f, scale = new(3) });
        line.Attach(new LineRendererWidthScaler());
        var camera = Scene.root.Add(new Camera());
        var mask = new MeshMaterial("mask", Color.white);
        var replacement = camera.Attach(new ReplaceShader(mask));
        app.Advance(0.2);
        // The width is 0.5 times the scale of 3, and the end follows the start although only the
        // start was set.
        Assert.Equal((1.5f, 1.5f, mask), (line.startWidth, line.endWidth, camera.replacementMaterial));
        replacement.enabled = false;
        Assert.Null(camera.replacementMaterial);
    }

    /// <summary>
    /// The first case is a tap. The others fail one condition each: held for 0.25 seconds, moved by
    /// 51, or begun at x = 900, inside the box.
    /// </summary>
    [Theory]
    [InlineData(0.1, 100, 30, true), InlineData(0.25, 100, 30, false), InlineData(0.1, 100, 51, false)]
    [InlineData(0.1, 900, 30, false)]
    public void ATapIsShortStillAndOutsideTheBoxAtTheRight(double seconds, float x, float moved, bool isTap)
    {
        Input.Post(InputEvent.Move(new(x, 300)));
        Input.Post(InputEvent.Press(Key.MouseLeft));
        app.Frame();
        Assert.False(TouchInput.isTap());
        Input.Post(InputEvent.Move(new(x + moved, 300)));
        Input.Post(InputEvent.Release(Key.MouseLeft));
        app.Frame(seconds);
        // Asked twice because reading a tap must not use it up; it stays until resetTap.
        Assert.Equal((isTap, isTap), (TouchInput.isTap(), TouchInput.isTap()));
        TouchInput.resetTap();
        Assert.False(TouchInput.isTap());
    }
}
