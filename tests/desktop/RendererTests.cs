/*
 * Draws small scenes into a window and judges them by the bytes of the captured picture. The
 * constructor lays an opaque black ground through StartFrame, a test adds its shapes to the shared
 * draw list, and Capture turns the list into a picture that At reads point by point. Rendering
 * does not empty the list, so a test that wants another scene has to call StartFrame again, while
 * one that captures twice gets the same scene twice.
 */
using System.Runtime.CompilerServices;
using Desktop;

namespace Tests;

public sealed class RendererTests : IDisposable
{
    static readonly Color red = new(1, 0, 0), blue = new(0, 0, 1);

    readonly Window window = new(1280, 720);
    readonly DrawList list = new();

    public RendererTests() => StartFrame();

    /// <summary>
    /// Read from the window at each use, so that it follows a Resize.
    /// </summary>
    Rect whole => new(Vector2.Zero, window.size);

    public void Dispose() => window.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Text_is_as_sharp_in_a_large_window_as_in_a_small_one(int width, int height)
    {
        window.Resize(width, height);
        // The ground laid by the constructor covers only the 1280 by 720 window, so it is laid
        // anew at the new size.
        StartFrame();
        // 1 for the small window and 2 for the large one. Positions given to the list stay the
        // same, while the pixels looked at below are multiplied: at scale 2 the row is y = 1390,
        // from x = 2380 to 2479.
        var scale = width / 1280;
        list.state = list.state with { scale = scale };
        list.Glyph('H', new(1200.4f, 700.4f), 40, FontWeight.Medium, Color.white);
        var picture = window.Capture(list);
        Assert.Equal((width, height), (picture.width, picture.height));

        // A line through both stems crosses four edges; a stretched glyph would smear each over several pixels.
        var row = Enumerable.Range(1190 * scale, 50 * scale).Select(x => At(picture, x, 695 * scale).r).ToList();
        Assert.InRange(row.Count(level => level > 0.95f), 7 * scale, 11 * scale);
        // This limit does not grow with the scale, unlike the one for full pixels. That is what
        // tells a glyph drawn at its true size from one enlarged afterwards.
        Assert.InRange(row.Count(level => level is > 0.05f and <= 0.95f), 0, 4);
    }

    [Fact]
    public void A_translucent_box_is_even_inside_and_smooth_at_its_corners()
    {
        list.Shadow(new(100, 100, 300, 200), blue, radius: 20, softness: 16);
        list.Box(new(100, 100, 300, 200), red.WithAlpha(0.5f), radius: 20, border: 2, borderColor: new(0, 1, 0));
        var picture = window.Capture(list);

        // Rows 120 and 279 and column 119 run where the corners of radius 20 meet the straight
        // sides, so a seam or an overlap would show there. Half red over black gives 0.5, and blue
        // must be zero although the shadow was drawn first: it may not show through the box.
        var inside = Enumerable.Range(103, 294).SelectMany(x => new[] { At(picture, x, 120), At(picture, x, 279) })
            .Concat(Enumerable.Range(103, 194).Select(y => At(picture, 119, y)));
        Assert.All(inside, color => Assert.True(Math.Abs(color.r - 0.5f) < 0.01f && color.g + color.b == 0));
        // Rows 99 to 102 cross the top edge: one outside, two of border, one inside.
        Assert.Equal([0, 1, 1, 0], Enumerable.Range(99, 4).Select(y => At(picture, 250, y).g));
        // Row 298 cuts the curve of the bottom right corner, where some pixel must be partly
        // covered by the border.
        Assert.Contains(Enumerable.Range(380, 20), x => At(picture, x, 298).g is > 0.2f and < 0.8f);
        Assert.True(At(picture, 400, 200).b > At(picture, 406, 200).b && At(picture, 406, 200).b > At(picture, 416, 200).b);
    }

    [Fact]
    public void Nothing_is_drawn_outside_the_clip()
    {
        // The clip spans x from 150 to 250 and y from 120 to 180, well within the area, so each
        // shape drawn below reaches past it.
        var (area, clip) = (new Rect(0, 0, 400, 400), new Rect(150, 120, 100, 60));
        list.state = list.state with { clip = clip };
        list.Box(area, red, radius: 190, border: 9, borderColor: blue);
        list.Glyph('W', new(100, 250), 200, FontWeight.Bold, blue);
        list.Sprite(Icons.Square, area, blue, angle: 30);
        list.Sprite(new(Texture.Paint(2, 2, _ => red)), area, Color.white);
        list.Blur(area, 8, Color.white, isStill: false);
        var picture = window.Capture(list);
        // Walks the top left 500 by 500 pixels row by row, so i = 1000 is the point (0, 2). A
        // point is wrong if it is black inside the clip or coloured outside it, so drawing nothing
        // at all fails too.
        var wrong = Enumerable.Range(0, 500 * 500).Select(i => new Vector2(i % 500, i / 500))
            .Where(point => clip.Contains(point) == (At(picture, (int)point.X, (int)point.Y) == Color.black));
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_frame_that_overflows_the_atlas_is_still_right()
    {
        list.Glyph('g', new(1100, 100), 60, FontWeight.Regular, Color.white);
        var expected = window.Capture(list).pixels;
        // Thirty sizes of one icon, 700 to 729. They are black on black and end left of the glyph
        // at x = 1100, so the picture may change only if the glyph itself comes to harm.
        for (var side = 700; side < 730; side++)
            list.Sprite(Icons.Circle, new(0, 0, side, side), Color.black);
        Assert.True(expected.SequenceEqual(window.Capture(list).pixels));
        // The second frame starts with whatever the overflowing one left behind, and must come out
        // the same.
        Assert.True(expected.SequenceEqual(window.Capture(list).pixels));
    }

    [Fact]
    public void A_still_blur_keeps_its_picture_until_it_is_asked_afresh_or_has_been_away()
    {
        Assert.InRange(BlurredEdge(red, isStill: true).r, 0.2f, 0.8f);
        // No blue, though the box is blue now: the still blur shows the red picture it kept from
        // the call before.
        Assert.Equal(0, BlurredEdge(blue, isStill: true).b);
        Assert.Equal(0, BlurredEdge(blue, isStill: false).r);
        // A frame without the blur makes it lose its picture, so the next still blur shows the new
        // red and none of the old blue.
        StartFrame();
        window.Render(list);
        Assert.Equal(0, BlurredEdge(red, isStill: true).b);

        Color BlurredEdge(Color color, bool isStill)
        {
            StartFrame();
            list.Box(new(0, 0, 1280, 200), color);
            list.Blur(whole, 16, Color.white, isStill);
            // Row 201 lies just below the box, which ends at 200, so colour gets there only
            // through the blur.
            return At(window.Capture(list), 640, 201);
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_and_a_dropped_texture_is_freed()
    {
        DrawEverything();
        // Counted after two renders of the same list, so that what is made on first use is already
        // there.
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Render(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, window.renderer.textures.count);

        // The list refers to the painted texture until it is reset. Only then can the collector
        // take it, and the render after that lets go of the renderer's share.
        StartFrame();
        GC.Collect();
        window.Render(list);
        Assert.Equal(0, window.renderer.textures.count);
    }

    static Color At(Texture picture, int x, int y)
    {
        // Four bytes a pixel, row after row from the top: (640, 201) in a picture 1280 wide starts
        // at byte 1,031,680. The fourth byte is left out.
        var pixel = picture.pixels.AsSpan(4 * (y * picture.width + x));
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }

    /// <summary>
    /// Kept out of line so that no reference to the painted texture lingers in the caller's frame,
    /// where it could outlive GC.Collect and fail the count of zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void DrawEverything()
    {
        list.Sprite(new(Texture.Paint(8, 8, _ => red)), whole, Color.white);
        list.Blur(whole, 16, Color.white, isStill: false);
        list.Shadow(new(10, 10, 200, 200), blue, 12, 14);
        list.Box(new(10, 10, 200, 200), red, 12, 1, blue);
        list.Sprite(Icons.Earth, new(20, 20, 24, 24), Color.white, angle: 10);
        list.Glyph('Ж', new(60, 60), 15, FontWeight.Regular, Color.white);
        window.Render(list);
        window.Render(list);
    }

    void StartFrame()
    {
        list.Reset(window.size);
        list.Box(whole, Color.black);
    }
}
