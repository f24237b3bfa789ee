/*
 * Converts bytes and numbers to and from "0x" text, refusing input without that prefix or with a
 * non-hexadecimal character.
 */
using System.Globalization;
using System.Numerics;

namespace Sandbox;

/// <summary>The hexadecimal forms of JSON-RPC.</summary>
public static class Hex
{
    public static string Of(byte[] bytes) => "0x" + Convert.ToHexStringLower(bytes);

    /// <summary>
    /// BigInteger may print a leading sign zero, as "0ff" for 255, which is trimmed; zero itself
    /// would be trimmed to nothing.
    /// </summary>
    public static string Of(BigInteger number) => "0x" + (number.IsZero ? "0" : number.ToString("x").TrimStart('0'));

    public static byte[] Bytes(string text) =>
        Digits(text) is { } digits && digits.Length % 2 == 0 ? Convert.FromHexString(digits) : throw Invalid();

    /// <summary>
    /// The added "0" keeps a high first digit from reading as a sign: "0xff" gives 255, not -1. A
    /// bare "0x" gives 0.
    /// </summary>
    public static BigInteger Number(string text) =>
        BigInteger.Parse("0" + (Digits(text) ?? throw Invalid()), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    static string? Digits(string text) => text.StartsWith("0x") && text.Skip(2).All(char.IsAsciiHexDigit) ? text[2..] : null;

    static Refusal Invalid() => new("invalid hex string");
}
