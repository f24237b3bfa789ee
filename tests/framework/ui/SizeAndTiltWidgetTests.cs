/*
 * Checks components that are attached to a widget and change it over time: copying sizes from
 * other widgets, and shifting a background with the pointer.
 */
using Zet;

namespace Tests;

public sealed class SizeAndTiltWidgetTests : IDisposable
{
    readonly Player player = new();
    /// <summary>
    /// Initializers run in textual order, so the player exists before Scene.root is used.
    /// </summary>
    readonly Canvas canvas = Scene.root.Add(new Canvas(Canvas.screensOrder));

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_widget_follows_the_size_of_others_within_its_bounds_until_they_are_gone()
    {
        Widget[] targets = [Sized(100), Sized(50)];
        targets[1].position.X = 20;
        var (sum, larger) = (Sized(1), Sized(1));
        var copy = sum.Attach(new CopySize(CopySize.Mode.WidthSum, targets) { add = 10 });
        larger.Attach(new CopySizeTwoWatcher(CopySize.Mode.Width, targets) { max = 80 });
        player.Advance(0.2);
        // 140 is 100 + 50 + 10, less the 20 by which the second target was moved. The larger
        // width, 100, is capped at 80.
        Assert.Equal((140, 80), (sum.frame.width, larger.frame.width));

        targets[0].Destroy();
        player.Advance(0.2);
        // Losing one of the two targets is enough to switch the copying off.
        Assert.False(copy.enabled);
    }

    [Theory]
    [InlineData(true, -100)]
    [InlineData(false, 0)]
    public void A_background_follows_the_pointer_only_in_a_build_that_asks_for_it(bool acceleration, float shift)
    {
        Core.build.acceleration = acceleration;
        var background = Sized(10);
        background.Attach(new Parallax(Parallax.ParallaxMovement.PositionX));
        player.MoveTo(Vector2.Zero);
        // Gives the background time to settle, as the result is compared within 0.1.
        player.Advance(5);
        Assert.Equal(shift, background.position.X, 0.1);
    }

    Widget Sized(float width) => canvas.Add(new Widget().Width(width).Height(10).At(Align.Start, Align.Start));
}
