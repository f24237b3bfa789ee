using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zet;

public static partial class Utils
{
    public static string Localize(this string key) => Vek.Localization.Get(key);

    /// <summary>The first parameter also picks the plural form.</summary>
    public static string Localize(this string key, params object?[] parameters) => Vek.Localization.Get(key, parameters);

    /// <summary>The short form of an address or a hash.</summary>
    public static string MakeShorter(this string? text) => text is { Length: >= 10 } ? $"{text[..6]}...{text[^4..]}" : text ?? "";

    /// <summary>Turns tokens such as 0x1F680 into their characters. What names no character stays as it is.</summary>
    public static string ReplaceEmoji(this string text) =>
        EmojiToken().Replace(text, token => EmojiOf(token.Value) ?? token.Value);

    /// <summary>The character of a hexadecimal code point; empty when there is none.</summary>
    public static string GetEmoji(string code)
    {
        var emoji = EmojiOf(code);
        if (emoji is null)
            Core.LogWarning("Utils - '{0}' is no emoji code", code);
        return emoji ?? "";
    }

    public static bool IsValidEmail(this string? text) => Vek.Utils.IsValidEmail(text);

    public static string MD5(string text) => Vek.Utils.MD5(text);

    public static string UrlEncode(string instring) => string.Concat(instring.Select(unit =>
        unit == ' ' ? "+" : char.IsAsciiLetterOrDigit(unit) ? unit.ToString() : $"%{(int)unit:x2}"));

    /// <summary>Opens a draft in the mail program.</summary>
    public static void Email(string email, string subject, string body)
    {
        Core.LogDebug("Email Send\nTO: {0}\nSUBJECT: {1}\nBODY: {2}", email, subject, body);
        Vek.Utils.SendEmail(email, subject, body);
    }

    public static void OpenLink(string? url) => Links.Open(url);

    static string? EmojiOf(string code)
    {
        var digits = code.AsSpan(code.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? 2 : 0);
        var isNumber = int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var codePoint);
        return isNumber && Rune.TryCreate(codePoint, out var rune) ? rune.ToString() : null;
    }

    [GeneratedRegex("0x[0-9a-fA-F]{5}")]
    private static partial Regex EmojiToken();
}
