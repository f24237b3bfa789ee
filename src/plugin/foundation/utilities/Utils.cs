using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vek;

/// <summary>The plugin library's toolbox: logging and texts here; readers, converters and platform services beside it.</summary>
public static partial class Utils
{
    /// <summary>Lets <see cref="LogDebug"/> through. The start-up turns it on outside production.</summary>
    public static bool logging;

    public static void Log(string text) => Logger.Info(text);

    public static void LogWarning(string text) => Logger.Warning(text);

    public static void LogError(string text) => Logger.Error(text);

    public static void LogDebug(string text)
    {
        if (logging)
            Logger.Info(text);
    }

    public static bool IsEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsEqualIgnoreCase(this string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    public static byte[] ToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string MD5(string text) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(ToBytes(text)));

    /// <summary>Keeps both ends of a text, equally long unless told otherwise. A text too short to cut stays whole.</summary>
    public static string CutMiddle(this string text, int left, int right = -1)
    {
        right = right < 0 ? left : right;
        return text.Length <= left + right ? text : $"{text[..left]}...{text[^right..]}";
    }

    /// <summary>A number format with some fraction digits: '#' for optional ones, '0' for fixed ones.</summary>
    public static string GetStringFormater(int digits, char placeholder = '#') => "0." + new string(placeholder, digits);

    /// <summary>
    /// All digits without trailing zeros, the same in every region: such texts are stored, sent and typed over.
    /// </summary>
    public static string ToStringFormated(this decimal value) => value.ToString(GetStringFormater(28), Helpers.InvariantCulture);

    public static string ToDebugString(this JsonDict data) =>
        string.Join(", ", data.Select(pair => $"{pair.Key}={ToText(pair.Value)}"));

    public static string ToStringRGB(Color color) => color.ToHex();

    public static Color SetAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static bool IsValidEmail(string? text) => text?.Split('@') is [_, var domain] && domain.Contains('.');

    public static bool Contains<T>(T[] array, T item) => IndexOf(array, item) >= 0;

    public static int IndexOf<T>(T[] array, T item) => Array.IndexOf(array, item);
}
