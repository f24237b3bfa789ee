/*
 * Checks how widgets share room and how text is broken into lines, styled and cleaned of tags. The
 * widget tests put a tree on a canvas through Show, whose frame computes the layout, and then read
 * frames in canvas units or rectangles in pixels. The line-breaking tests use TextLayout directly:
 * Read takes the text and style, Set fits it to a width, and after that items, size and
 * isTruncated hold the result.
 */
using static Engine.Gui.Kit;

namespace Tests;

public sealed class LayoutTests : IDisposable
{
    readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_row_shares_its_room_and_cuts_the_longest_text_first()
    {
        // Eighty wide letters can't fit into 300 units, so the long label is cut at the row's
        // right edge while the short caption stays whole.
        Label caption = new() { text = "Owner" }, owner = new() { text = new string('W', 80) };
        Widget third = new(), rest = new();
        Show(Column(Row(caption, owner).Width(300), Row(new Widget().Width(100), third.Grow(), rest.Grow(2)).Gap(10).Width(420)));

        Assert.False(caption.isTruncated);
        Assert.True(owner.isTruncated);
        Assert.Equal(300, owner.frame.right, 0.1);
        // Of 420 units, 100 are fixed and two gaps take 20. The remaining 300 are split 1 to 2
        // into 100 and 200.
        Assert.Equal((100, 200), (third.frame.width, rest.frame.width));
    }

    [Fact]
    public void A_window_fits_its_text_and_scrolls_when_the_display_is_too_low()
    {
        var text = Paragraph();
        var window = Show(Dialog(Title(), new Widget(), text));
        // The height with an empty paragraph is the base from which the growth by the text is
        // measured.
        var empty = window.frame.height;

        text.text = string.Join(' ', Enumerable.Repeat("word", 40));
        player.Frame();
        Assert.InRange(window.frame.height - empty, 30, 100);
        Assert.Equal(0, window.Find<ScrollView>()!.range);

        text.text = string.Join(' ', Enumerable.Repeat("word", 900));
        player.Frame();
        // With 900 words the window stops growing near the bottom of the canvas, and the rest of
        // the text is reached by scrolling.
        Assert.InRange(window.frame.bottom, Canvas.size.Y - 120, Canvas.size.Y);
        Assert.True(window.Find<ScrollView>()!.range > 100);
    }

    [Theory]
    [InlineData(' ', "bbbb dd")]
    [InlineData('\u00A0', "aaaa\u00A0bbbb dd")]
    public void A_line_breaks_at_a_space_but_never_at_a_non_breaking_one(char between, string secondLine)
    {
        var layout = new TextLayout();
        var style = new TextStyle(15);
        layout.Read("cc aaaa bbbb dd", style, readTags: false);
        layout.Set(float.PositiveInfinity, wraps: true);
        // The width of the unbroken line with a plain space is the measure. The non-breaking space
        // must be as wide, and one unit less then forces exactly one break.
        var oneLine = layout.size.X;
        layout.Read($"cc aaaa{between}bbbb dd", style, readTags: false);
        layout.Set(float.PositiveInfinity, wraps: true);
        Assert.Equal(oneLine, layout.size.X, 0.01);

        layout.Set(oneLine - 1, wraps: true);
        var items = layout.items.ToArray();
        // Items lower than the first one belong to the second line. The space at the break is not
        // among them.
        Assert.Equal(secondLine, string.Concat(items.Where(item => item.pen.Y > items[0].pen.Y).Select(item => (char)item.codePoint)));
    }

    // Every character is 10 wide, so a width of 80 holds 8 of them.
    [Theory]
    [InlineData("aaa bbb ccc", 80, 9, "aaa|bbb ccc")]
    [InlineData("aaa bbb ccc", 80, 2, "aaa|bbb ccc")]
    [InlineData("aaa bbb ccc ddd eee", 80, 9, "aaa bbb|ccc|ddd eee")]
    [InlineData("aaa bb\u00A0cc dd", 90, 9, "aaa|bb\u00A0cc dd")]
    [InlineData("aa bbbbb ccc", 80, 9, "aa bbbbb|ccc")]
    [InlineData("aaaaaaa bbb", 80, 9, "aaaaaaa|bbb")]
    [InlineData("aaaaaaaaaa", 40, 9, "aaaa|aaaa|aa")]
    [InlineData("aaa bbb", 80, 9, "aaa bbb")]
    [InlineData("aaa bbb ccc\nddd", 80, 9, "aaa|bbb ccc|ddd")]
    [InlineData("aaa bbb\nccc ddd eee", 80, 9, "aaa bbb|ccc|ddd eee")]
    public void The_last_line_of_a_paragraph_keeps_two_words_where_both_lines_fit(string text, float width, int maxLines, string lines)
    {
        var layout = new TextLayout();
        // The mspace tag gives the fixed advance, so tags must be read here.
        layout.Read($"<mspace=10>{text}", new TextStyle(15), readTags: true);
        // In "aaa bbb ccc" at 80, "aaa bbb" would fit and leave "ccc" alone, so "bbb" moves down.
        // In "aa bbbbb ccc" it stays, since "bbbbb ccc" needs 90. A first line of one word gives
        // nothing away, and a line feed ends a paragraph, whose last line is judged by itself.
        layout.Set(width, wraps: true, maxLines);
        var set = layout.items.ToArray().GroupBy(item => item.pen.Y).Select(line => string.Concat(line.Select(item => (char)item.codePoint)));

        Assert.Equal(lines, string.Join('|', set));
        // The size follows the longest line as finally broken, not the width offered: 70 for
        // "aaa|bbb ccc".
        Assert.Equal(lines.Split('|').Max(line => line.Length) * 10, layout.size.X, 0.01);
        Assert.False(layout.isTruncated);
    }

    // Every character is 10 wide.
    [Theory]
    [InlineData(SystemLanguage.Russian, "ааа ббб на вввв гггг дд", 100, "ааа ббб|на вввв|гггг дд")]
    [InlineData(SystemLanguage.English, "ааа ббб на вввв гггг дд", 100, "ааа ббб на|вввв|гггг дд")]
    [InlineData(SystemLanguage.Russian, "аааа ббб и ввввв гг дд", 100, "аааа ббб|и ввввв|гг дд")]
    [InlineData(SystemLanguage.Russian, "ааааа из в ддд ееее жж", 100, "ааааа|из в ддд|ееее жж")]
    [InlineData(SystemLanguage.Russian, "Ааа ббб. Вы вввв гггг дд", 110, "Ааа ббб.|Вы вввв|гггг дд")]
    [InlineData(SystemLanguage.Russian, "Ааа ббб, вы вввв гггг дд", 110, "Ааа ббб, вы|вввв|гггг дд")]
    [InlineData(SystemLanguage.Russian, "аааа ббб и, вввв гг дд", 110, "аааа ббб и,|вввв гг дд")]
    [InlineData(SystemLanguage.Russian, "аааа На бббб вв", 120, "аааа|На бббб вв")]
    [InlineData(SystemLanguage.Russian, "ааа ббб на вввв гггг", 100, "ааа ббб|на вввв|гггг")]
    [InlineData(SystemLanguage.Russian, "аааа на ббббббббб вв", 100, "аааа на|ббббббббб|вв")]
    [InlineData(SystemLanguage.Russian, "на бббббб вв гг", 80, "на|бббббб|вв гг")]
    [InlineData(SystemLanguage.Russian, "аааа в ббб\u00A0вв гг", 100, "аааа|в ббб\u00A0вв|гг")]
    public void Russian_keeps_a_short_word_with_the_next_where_the_line_still_fits(
        SystemLanguage language, string text, float width, string lines)
    {
        // The language is a static that line breaking depends on, so it is set before the text is
        // laid out.
        Texts.language = language;
        var layout = new TextLayout();
        layout.Read($"<mspace=10>{text}", new TextStyle(15), readTags: true);
        // At 100, three letters, three letters and a two-letter word fill the line exactly, yet in
        // Russian the short word moves down to its neighbour. It stays if the pair would need more
        // than the width, such as 2 + 1 + 9 = 12 characters, if a comma follows it, or if it opens
        // the line. A capitalised one moves too.
        layout.Set(width, wraps: true);
        var set = layout.items.ToArray().GroupBy(item => item.pen.Y).Select(line => string.Concat(line.Select(item => (char)item.codePoint)));

        Assert.Equal(lines, string.Join('|', set));
        Assert.True(layout.size.X <= width);
    }

    [Theory]
    [InlineData(1280, 720, 4, 1)]
    [InlineData(960, 600, 4, 0.75)]
    [InlineData(3440, 1440, 5, 2)]
    public void A_grid_follows_the_display(int width, int height, int columns, double pixelsPerUnit)
    {
        // The display size sets the scale: 960 pixels at 0.75 are 1280 units, as wide as the first
        // case and so also 4 columns, while 3440 at 2 are 1720 units and hold 5.
        App.displaySize = new(width, height);
        var grid = Show(Tiles(290, [.. Enumerable.Range(0, 9).Select(_ => new Widget().Height(100))]));

        // Tiles whose y is 0 form the first row, so their count is the number of columns.
        Assert.Equal(columns, grid.children.OfType<Widget>().Count(tile => tile.frame.y == 0));
        Assert.Equal(100 * pixelsPerUnit, ((Widget)grid.children[0]).pixelRect.height, 0.01);
    }

    [Theory]
    [InlineData("<color=#FF0000>a</color><size=70%>b<sup>c</sup>", "abc")]
    [InlineData("5 << KRL <i>", "5 << KRL <i>")]
    [InlineData("<size=1e9>a<color=red><sprite name=\"nothing\"></b", "<size=1e9>a<color=red><sprite name=\"nothing\"></b")]
    [InlineData("<sprite name=\"Earth\" color=#80FFFF>a<indent=40%>b<align=\"right\">", "ab")]
    public void Only_well_formed_tags_are_tags_and_escaped_ones_never(string text, string seen)
    {
        // Something that looks like a tag stays as text if its value is refused, as with 1e9, the
        // colour word red or an unknown sprite, or if it is cut off. A tag needs no closing
        // partner.
        Assert.Equal(seen, RichText.Strip(text));
        // Stripping undoes escaping exactly, even for text full of valid tags.
        Assert.Equal(text, RichText.Strip(RichText.Escape(text)));
    }

    [Fact]
    public void Tags_move_and_style_the_glyphs()
    {
        // At this size a unit is one pixel, so the indent of 50% in a label 400 wide puts "b" at
        // 200.
        App.displaySize = new(1280, 720);
        const string text = "a<indent=50%><color=#FF0000>b</color></indent>\n<align=\"right\">c<sup>d</sup>";
        Show(new Label { text = text }.Width(400).At(Align.Start));
        // Keyed by character, which works because the four letters differ: ToDictionary throws on
        // a repeated key.
        var glyphs = App.Draw().commands.ToArray().ToDictionary(command => (char)command.codePoint);

        Assert.Equal((200, new Color(1, 0, 0)), (glyphs['b'].rect.x, glyphs['b'].color));
        Assert.Equal(Theme.text, glyphs['c'].color);
        Assert.InRange(glyphs['d'].rect.x, 385, 400);
        // Y grows downwards: the raised "d" has a smaller y than "c", and "c" on the second line a
        // larger one than "a".
        Assert.True(glyphs['d'].size < glyphs['c'].size && glyphs['d'].rect.y < glyphs['c'].rect.y
            && glyphs['c'].rect.y > glyphs['a'].rect.y);
    }

    T Show<T>(T widget) where T : Widget
    {
        Scene.root.Add(new Canvas(0, widget));
        player.Frame();
        return widget;
    }
}
