using System.Runtime.InteropServices;

namespace Engine.Gui;

/// <summary>Sets a text in lines of a given width, with kerning, wrapping and an ellipsis, and draws it.</summary>
public sealed class TextLayout
{
    const float lineSpacing = 1.32f;
    const float baselineShare = 1f;
    const float spriteSize = 1.15f;
    const float tolerance = 0.05f;
    const int ellipsis = '…';

    readonly List<TextItem> source = [];
    readonly List<TextItem> placed = [];
    TextStyle plain;

    public Vector2 size { get; private set; }

    public bool isTruncated { get; private set; }

    public ReadOnlySpan<TextItem> items => CollectionsMarshal.AsSpan(placed);

    public static float LineHeight(float fontSize) => fontSize * lineSpacing;

    public void Read(ReadOnlySpan<char> text, TextStyle style, bool readTags)
    {
        plain = style;
        source.Clear();
        RichText.Parse(text, style, readTags, source);
        var fonts = App.host.fonts;
        var all = CollectionsMarshal.AsSpan(source);
        for (var i = 0; i < all.Length; i++)
        {
            ref var item = ref all[i];
            var kerning = i + 1 < all.Length ? fonts.Kerning(item.style.weight, item.codePoint, all[i + 1].codePoint) : 0;
            item.advance = item.codePoint == '\n' ? 0
                : item.style.monospace > 0 ? item.style.monospace
                : item.sprite is not null ? item.style.size * spriteSize
                : (fonts.Advance(item.style.weight, item.codePoint) + kerning) * item.style.size + item.style.letterSpacing;
        }
    }

    /// <summary>Sets the text. With an infinite width it only finds the text's natural size.</summary>
    public void Set(float width, bool wraps, int maxLines = int.MaxValue)
    {
        placed.Clear();
        isTruncated = false;
        var (top, widest, bottom) = (0f, 0f, LineHeight(plain.size));
        for (int next = 0, line = 1; next < source.Count && line <= maxLines; line++)
        {
            var first = placed.Count;
            next = FillLine(next, width, wraps && line < maxLines);
            if (line == maxLines && next < source.Count && placed.Count > first && placed[^1].codePoint != ellipsis)
                Truncate(first, width);
            var (lineWidth, fontSize) = FinishLine(first, width, top);
            (widest, bottom) = (Math.Max(widest, lineWidth), Math.Max(bottom, top + LineHeight(fontSize)));
            top += LineHeight(fontSize) * source[next - 1].style.lineHeight;
        }
        size = new(widest, bottom);
    }

    public void Draw(DrawList list, Vector2 origin, Color color)
    {
        foreach (ref readonly var item in items)
        {
            var (pen, style) = (origin + item.pen, item.style);
            // A character's picture has colours of its own.
            var tint = item is { sprite: not null, codePoint: > 0 }
                ? Color.white.Faded(color.a)
                : style.color?.Faded(color.a) ?? color;
            var side = style.size * spriteSize;
            if (item.sprite is not null)
                list.Sprite(item.sprite, new(pen.X, pen.Y - style.size * 0.36f - side / 2, side, side), tint);
            else if (item.codePoint > ' ')
                list.Glyph(item.codePoint, pen, style.size, style.weight, tint);
        }
    }

    /// <summary>Places the items of one line and returns where the next begins.</summary>
    int FillLine(int start, float width, bool wraps)
    {
        var (first, x, lastSpace) = (placed.Count, 0f, -1);
        for (var i = start; i < source.Count; i++)
        {
            var item = source[i];
            if (item.codePoint == '\n')
                return i + 1;
            x = Math.Max(x, Indent(item, width));
            if (item.codePoint == ' ')
            {
                lastSpace = i;
            }
            else if (x + item.advance > width + tolerance && i > start)
            {
                if (wraps && lastSpace > start)
                {
                    var breakAt = BreakAt(start, lastSpace, width);
                    placed.RemoveRange(first + breakAt - start, i - breakAt);
                    return breakAt + 1;
                }
                if (wraps)
                    return i;
                Truncate(first, width);
                return source.FindIndex(i, static rest => rest.codePoint == '\n') is >= 0 and var end ? end + 1 : source.Count;
            }
            placed.Add(item with { pen = new(x, 0) });
            x += item.advance;
        }
        return source.Count;
    }

    /// <summary>
    /// Where a line that would break at a space breaks instead: one word earlier when the rest of its paragraph is a
    /// single word, so that the last line does not hold it alone, provided that the last line still fits.
    /// </summary>
    int KeepLastWordsTogether(int start, int space, float width)
    {
        var end = WordEnd(space);
        while (end < source.Count && source[end].codePoint == ' ')
            end++;
        if (end < source.Count && source[end].codePoint != '\n')
            return space;
        var earlier = space - 1;
        while (earlier > start && source[earlier].codePoint != ' ')
            earlier--;
        // The line it leaves keeps a word of its own.
        if (earlier <= start || source[earlier - 1].codePoint == ' ')
            return space;
        return FitsOneLine(earlier + 1, width) ? earlier : space;
    }

    /// <summary>Where a line that overflows after a space breaks, by the rules below, of which a short word's wins.</summary>
    int BreakAt(int start, int space, float width)
    {
        var earlier = KeepLastWordsTogether(start, space, width);
        if (earlier != space && KeepShortWordsWithNext(start, earlier, source.Count, width) is >= 0 and var kept)
            return kept;
        return KeepShortWordsWithNext(start, space, WordEnd(space), width) is >= 0 and var held ? held : space;
    }

    /// <summary>
    /// Moves a break at a space before the short words that hold to the word after them, as long as the line keeps a word
    /// of its own and the next one still holds them up to <paramref name="until"/>; -1 when it cannot.
    /// </summary>
    int KeepShortWordsWithNext(int start, int space, int until, float width)
    {
        var all = CollectionsMarshal.AsSpan(source);
        while (true)
        {
            var wordStart = space;
            while (wordStart > start && all[wordStart - 1].codePoint != ' ')
                wordStart--;
            var before = wordStart - 1;
            // A line's first word follows the space where the last line broke, or the paragraph's start.
            var previous = before < 0 ? '\n' : all[before].codePoint != ' ' ? all[before].codePoint
                : before > 0 ? all[before - 1].codePoint : '\n';
            if (!ShortWords.HoldsToNext(all[wordStart..space], ShortWords.EndsSentence(previous)))
                return space;
            if (before <= start || all[before - 1].codePoint == ' ' || !FitsOneLine(wordStart, width, until))
                return -1;
            space = before;
        }
    }

    /// <summary>Where the word after a space ends.</summary>
    int WordEnd(int space)
    {
        var end = space + 1;
        while (end < source.Count && source[end].codePoint is not (' ' or '\n'))
            end++;
        return end;
    }

    bool FitsOneLine(int start, float width, int until = int.MaxValue)
    {
        var x = 0f;
        for (var i = start; i < Math.Min(until, source.Count) && source[i].codePoint != '\n'; i++)
        {
            var item = source[i];
            x = Math.Max(x, Indent(item, width));
            if (item.codePoint != ' ' && x + item.advance > width + tolerance && i > start)
                return false;
            x += item.advance;
        }
        return true;
    }

    static float Indent(in TextItem item, float width) =>
        item.style.indent.units + (float.IsFinite(width) ? item.style.indent.share * width : 0);

    void Truncate(int first, float width)
    {
        isTruncated = true;
        var style = placed[^1].style;
        var advance = App.host.fonts.Advance(style.weight, ellipsis) * style.size;
        while (placed.Count > first && (RightEdge(first) + advance > width || placed[^1].codePoint == ' '))
            placed.RemoveAt(placed.Count - 1);
        placed.Add(new(ellipsis, null, style) { pen = new(RightEdge(first), 0), advance = advance });
    }

    float RightEdge(int first) => placed.Count > first ? placed[^1].pen.X + placed[^1].advance : 0;

    (float width, float fontSize) FinishLine(int first, float width, float top)
    {
        var line = CollectionsMarshal.AsSpan(placed)[first..];
        var (lineWidth, fontSize) = (RightEdge(first), line.IsEmpty ? plain.size : 0);
        foreach (ref var item in line)
            fontSize = Math.Max(fontSize, item.style.size);
        var spare = float.IsFinite(width) ? width - lineWidth : 0;
        var shift = (line.IsEmpty ? Align.Start : line[^1].style.align) switch
        {
            Align.Center => spare / 2,
            Align.End => spare,
            _ => 0,
        };
        foreach (ref var item in line)
            item.pen = new(item.pen.X + shift, top + fontSize * baselineShare - item.style.rise);
        return (lineWidth, fontSize);
    }
}
