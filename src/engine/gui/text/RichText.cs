/*
 * Turns a marked-up string into a flat list of items, each holding a code point, a sprite or both,
 * with the style in force at that place. Parse walks the text once and offers each possible tag to
 * ReadTag, which changes the running style through Open and Close or adds a sprite. A refused tag
 * leaves style and items untouched, and its bracket is then read as an ordinary character. Strip
 * runs the same parse, so it agrees with it on what counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Engine.Gui;

/// <summary>
/// Reads text with the tags b, color, size, sup, indent, align, line-height, mspace and sprite. Whatever is not such a
/// tag, well formed, is text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Parse drops it, so it yields no item of its own.
    /// </summary>
    internal const char emojiSelector = '\uFE0F';

    // After a bracket this makes the tag unknown, and it is never drawn. Unlike a wrapping tag it cannot be closed from inside.
    const char zeroWidthSpace = '\u200B';

    /// <summary>Makes a name or a story from outside show as it is.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<" + zeroWidthSpace) ?? "";

    public static string Colored(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    /// <summary>An inline sprite by its name (see <see cref="Sprite.Find"/>), in the text's colour unless one is given.</summary>
    public static string Inline(string sprite, Color? color = null) =>
        color is { } tint ? $"<sprite name=\"{sprite}\" color=#{tint.ToHex()}>" : $"<sprite name=\"{sprite}\">";

    /// <summary>The text as a reader sees it, without tags and sprites.</summary>
    public static string Strip(string text)
    {
        List<TextItem> items = [];
        Parse(text, new(Theme.textSize), readTags: true, items);
        // Code point 0 marks a sprite that came from a tag. A character that has a picture keeps
        // its code point, and so stays in the result.
        return string.Concat(items.Where(item => item.codePoint != 0).Select(item => char.ConvertFromUtf32(item.codePoint)));
    }

    public static void Parse(ReadOnlySpan<char> text, TextStyle plain, bool readTags, List<TextItem> items)
    {
        var style = plain;
        List<(string name, TextStyle before)>? open = null;
        while (!text.IsEmpty)
        {
            // The lower bound refuses "<>", so ReadTag can rely on a first character. The upper
            // one limits what stands between the brackets to 94 characters.
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 1 and < 96 and var end
                && ReadTag(text[1..end].ToString(), plain, ref style, open ??= [], items))
            {
                text = text[(end + 1)..];
                continue;
            }
            // A surrogate pair becomes one item. A broken one decodes to the replacement character
            // with a length of at least 1, so the loop moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value is not (zeroWidthSpace or '\r' or emojiSelector))
                items.Add(new(rune.Value == '\t' ? ' ' : rune.Value, Sprite.OfCharacter(rune.Value), style));
        }
    }

    static bool ReadTag(string tag, TextStyle plain, ref TextStyle style,
        List<(string name, TextStyle before)> open, List<TextItem> items)
    {
        if (tag.StartsWith("sprite ", StringComparison.Ordinal))
            return ReadSprite(tag, style, items);
        if (tag[0] == '/')
        {
            // The latest open tag of that name is closed, even if others were opened after it, so
            // tags may overlap. A closing tag without an opening one returns its property to the
            // plain style.
            var index = open.FindLastIndex(entry => entry.name == tag[1..]);
            if (Close(tag[1..], style, index < 0 ? plain : open[index].before) is not { } closed)
                return false;
            style = closed;
            if (index >= 0)
                open.RemoveAt(index);
            return true;
        }
        var parts = tag.Split('=', 2);
        if (Open(parts[0], parts.Length > 1 ? parts[1].Trim('"') : "", style, plain) is not { } opened)
            return false;
        open.Add((parts[0], style));
        style = opened;
        return true;
    }

    /// <summary>
    /// Null refuses the tag. Sizes in % or em refer to the plain style, so nested ones do not
    /// multiply: with a plain size of 20, 150% is 30 at any depth. The sup tag works from the
    /// current style instead: size 20 becomes 14, raised by 6.
    /// </summary>
    static TextStyle? Open(string name, string value, TextStyle style, TextStyle plain) => (name, value) switch
    {
        ("b", "") => style with { weight = FontWeight.Bold },
        ("sup", "") => style with { size = style.size * 0.7f, rise = style.rise + style.size * 0.3f },
        ("color", _) when Color.TryParse(value, out var color) => style with { color = color },
        ("size", _) when Length(value, plain.size, plain.size) is > 0 and <= 256 and var size => style with { size = size },
        ("mspace", _) when Length(value, style.size, style.size) is { } advance => style with { monospace = advance },
        ("line-height", [.., '%']) when Length(value, 0, 1) is { } share => style with { lineHeight = share },
        ("indent", [.., '%']) when Length(value, 0, 1) is { } share => style with { indent = (0, share) },
        ("indent", _) when Length(value, style.size, 0) is { } units => style with { indent = (units, 0) },
        ("align", "left") => style with { align = Align.Start },
        ("align", "center") => style with { align = Align.Center },
        ("align", "right") => style with { align = Align.End },
        _ => null,
    };

    /// <summary>
    /// Takes back only what the named tag sets, not the whole earlier style. In
    /// "&lt;b&gt;&lt;color=#FF0000&gt;x&lt;/b&gt;y&lt;/color&gt;" the y loses its weight but keeps
    /// its colour.
    /// </summary>
    static TextStyle? Close(string name, TextStyle style, TextStyle before) => name switch
    {
        "b" => style with { weight = before.weight },
        "sup" => style with { size = before.size, rise = before.rise },
        "color" => style with { color = before.color },
        "size" => style with { size = before.size },
        "mspace" => style with { monospace = before.monospace },
        "line-height" => style with { lineHeight = before.lineHeight },
        "indent" => style with { indent = before.indent },
        "align" => style with { align = before.align },
        _ => null,
    };

    /// <summary>
    /// Reads "12" as 12 units, "1.5em" as 30 when em is 20, and "50%" as half of whole. The
    /// invariant culture keeps the point as decimal mark in any language, and a signed number such
    /// as -5 gives null.
    /// </summary>
    static float? Length(string value, float em, float whole)
    {
        var (digits, unit) = value switch
        {
            [.. var number, '%'] => (number, whole / 100),
            [.. var number, 'e', 'm'] => (number, em),
            _ => (value, 1),
        };
        var isNumber = float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount);
        return isNumber && amount < 1e4 ? amount * unit : null;
    }

    static bool ReadSprite(string tag, TextStyle style, List<TextItem> items)
    {
        // Splitting at the quotes must give exactly three parts, so a name without quotes is
        // refused, as is one that finds no sprite.
        if (tag.Split('"') is not ["sprite name=", var name, var rest] || Sprite.Find(name) is not { } sprite)
            return false;
        // A colour that cannot be read is passed over, and the sprite keeps the style around it.
        // The new style is local, so the text that follows is unaffected.
        if (rest.Split("color=") is [_, var hex] && Color.TryParse(hex.Trim(), out var color))
            style = style with { color = color };
        items.Add(new(0, sprite, style));
        return true;
    }
}
