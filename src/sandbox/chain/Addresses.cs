using System.Security.Cryptography;
using System.Text;

namespace Sandbox;

/// <summary>Addresses are kept in lower case everywhere, because the game compares them exactly.</summary>
public static class Addresses
{
    public const string nobody = "0x0000000000000000000000000000000000000000";

    public static bool IsValid(string text) =>
        text.Length == 42 && text.StartsWith("0x") && text.Skip(2).All(char.IsAsciiHexDigit);

    public static string Parse(string text) => IsValid(text) ? text.ToLowerInvariant() : throw new Refusal("invalid address");

    /// <summary>The fixed address of a contract or a made-up player. Nobody has its key.</summary>
    public static string Of(string name) => HashOf(name)[..42];

    /// <summary>Stands in for the hash of something that never was on a chain.</summary>
    public static string HashOf(string name) => "0x" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
}
