/*
 * Keeps texts in Preferences as Base64 of a nonce, a tag and the ciphertext, under a prefixed
 * name. Unlock derives the key that Set and Read share through cipherKey; until then CreateCipher
 * throws. Has and GetString both rest on Read, which turns what it cannot decode or authenticate
 * into null.
 */
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Preferences encrypted (AES-GCM) with a key made of the build's secret and this machine's identity.</summary>
public static class ProtectedPreferences
{
    const string prefix = "protected.";
    const int nonceSize = 12;
    const int tagSize = 16;

    static byte[]? cipherKey;

    /// <summary>Must come before any other call.</summary>
    public static void Unlock(string secret, bool bindToDevice = true)
    {
        var device = Encoding.UTF8.GetBytes(bindToDevice ? DeviceIdentity() : "");
        // The prefix, the secret and the device all shape the key, so a change to one of them
        // makes every value stored before read as absent.
        cipherKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(prefix + secret), 32, device);
    }

    public static bool Has(string key) => Read(key) is not null;

    /// <summary>A value that was changed, or written on another machine, counts as absent.</summary>
    public static string GetString(string key, string fallback = "") => Read(key) ?? fallback;

    public static void Set(string key, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        // The ciphertext is as long as the plain bytes: 5 bytes of text make a box of 12 + 16 + 5
        // = 33.
        var box = new byte[nonceSize + tagSize + plain.Length].AsSpan();
        // Each write needs a fresh nonce, since GCM loses its protection when one repeats under
        // the same key.
        RandomNumberGenerator.Fill(box[..nonceSize]);
        using var cipher = CreateCipher();
        // The key's name is authenticated too, so a box moved to another name fails to decrypt.
        cipher.Encrypt(box[..nonceSize], plain, box[(nonceSize + tagSize)..], box.Slice(nonceSize, tagSize),
            Encoding.UTF8.GetBytes(key));
        Preferences.Set(prefix + key, Convert.ToBase64String(box));
    }

    public static void Delete(string key) => Preferences.Delete(prefix + key);

    static string? Read(string key)
    {
        try
        {
            var box = Convert.FromBase64String(Preferences.GetString(prefix + key)).AsSpan();
            // Anything under 28 bytes cannot hold nonce and tag, and would give the array below a
            // negative length.
            if (box.Length < nonceSize + tagSize)
                return null;
            var plain = new byte[box.Length - nonceSize - tagSize];
            using var cipher = CreateCipher();
            cipher.Decrypt(box[..nonceSize], box[(nonceSize + tagSize)..], box.Slice(nonceSize, tagSize), plain,
                Encoding.UTF8.GetBytes(key));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    static AesGcm CreateCipher() =>
        new(cipherKey ?? throw new InvalidOperationException("The protected preferences are locked."), tagSize);

    static string DeviceIdentity() =>
        File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id") : Environment.MachineName;
}
