/*
 * Checks the arithmetic that places the first window, with no window opened: Fit and LeastFor for
 * its size and limits, and WorkArea.Within for the part of a screen left free by panels.
 */
using Desktop;

namespace Tests;

/// <summary>Where the first window opens, and how far the player may shrink it.</summary>
public sealed class WindowPlaceTests
{
    /// <summary>
    /// In the fourth row the title bar leaves 736 - 40 = 696 in height, so 16:9 gives a width of
    /// 1237, and the top is 32 + 40 = 72. The least size is 960 by 600, but no side exceeds the
    /// window's own, hence 576 in the third row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2560, 1440, 0, 640, 360, 1280, 720, 960, 600)]
    [InlineData(0, 0, 1366, 768, 0, 43, 24, 1280, 720, 960, 600)]
    [InlineData(0, 0, 1024, 768, 0, 0, 96, 1024, 576, 960, 576)]
    [InlineData(0, 32, 1366, 736, 40, 64, 72, 1237, 696, 960, 600)]
    [InlineData(1920, 0, 800, 600, 0, 1920, 75, 800, 450, 800, 450)]
    public void The_window_takes_its_size_where_it_fits_and_else_the_largest_that_does_centred(float x, float y, float width,
        float height, float titleBar, float left, float top, float windowWidth, float windowHeight, float leastWidth,
        float leastHeight)
    {
        var place = WindowPlace.Fit(new(x, y, width, height), titleBar);
        Assert.Equal(new Rect(left, top, windowWidth, windowHeight), place);
        Assert.Equal(new Vector2(leastWidth, leastHeight), WindowPlace.LeastFor(place.size));
    }

    [Fact]
    public void A_work_area_on_another_monitor_leaves_this_screen_whole_and_one_on_it_takes_off_its_panels()
    {
        var screen = new Rect(1920, 0, 1366, 768);
        Assert.Equal((screen, 40f), WorkArea.Within(screen, new Rect(0, 0, 1920, 1040)));
        // The area spans both monitors, from 0 to 3286. Cut to the screen it starts at 1920 and is
        // 1366 wide.
        Assert.Equal((new Rect(1920, 32, 1366, 736), 40f), WorkArea.Within(screen, new Rect(0, 32, 3286, 736)));
        Assert.Equal((screen, 0f), WorkArea.Within(screen, null));
    }
}
