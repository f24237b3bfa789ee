/*
 * Checks the desktop fonts and the PNG code through their public calls. Font measures are held to
 * ranges, since they depend on the font files, while pictures must come back byte for byte.
 */
using Desktop;

namespace Tests;

public class FontsAndPicturesTests
{
    [Fact]
    public void Pairs_are_kerned_but_never_joined()
    {
        Assert.InRange(Fonts.shared.Kerning(FontWeight.Regular, 'A', 'V'), -0.1f, -0.02f);
        Assert.InRange(Fonts.shared.Kerning(FontWeight.Medium, 'Г', 'о'), -0.2f, -0.02f);
        // The pair that fonts often join into one glyph must keep nearly its plain spacing.
        Assert.InRange(Fonts.shared.Kerning(FontWeight.Regular, 'f', 'i'), -0.02f, 0.02f);
        // 0xD800 is half of a surrogate pair and no character, so it must give no kerning instead
        // of failing.
        Assert.Equal(0, Fonts.shared.Kerning(FontWeight.Regular, 'A', 0xD800));
    }

    [Fact]
    public void A_character_that_the_packed_font_lacks_comes_from_the_system()
    {
        using var font = Fonts.shared.FontFor(FontWeight.Regular, 'ש', 15);
        Assert.True(font.ContainsGlyph('ש'));
        Assert.InRange(Fonts.shared.Advance(FontWeight.Regular, 'ש'), 0.4f, 1);
    }

    [Fact]
    public void A_picture_survives_its_file_and_a_broken_file_is_none()
    {
        var picture = Texture.Paint(40, 30, point => new(point.X, point.Y, 1, 0.5f));
        var file = Pictures.EncodePng(picture);
        Assert.Equal(picture.pixels, Pictures.Decode(file)?.pixels);
        // An empty file, a web page, a picture cut in half, and a whole one 9000 pixels wide (9000
        // * 4 = 36000 bytes), which must be refused as well.
        byte[][] broken =
            [[], "<html>"u8.ToArray(), file[..(file.Length / 2)], Pictures.EncodePng(new(9000, 1, new byte[36000]))];
        Assert.All(broken, bytes => Assert.Null(Pictures.Decode(bytes)));
    }
}
