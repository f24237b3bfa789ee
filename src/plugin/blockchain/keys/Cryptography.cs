using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vek.BlockchainPlugin;

/// <summary>
/// The cipher of the stored keys: Base64 of salt, IV and ciphertext. It is Rijndael with 256-bit blocks, which AES is
/// not, so none of this may change while stored keys have to be read.
/// </summary>
public static class Cryptography
{
    const int blockBytes = 32;
    const int iterations = 1000;

    [Lasting] static readonly UTF8Encoding strictUtf8 = new(false, throwOnInvalidBytes: true);

    public static string Encrypt(string plainText, string passPhrase)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipherBytes = Cipher(encrypts: true, passPhrase, salt, iv).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. cipherBytes]);
    }

    /// <exception cref="CryptographicException">The text is damaged or was encrypted under another phrase.</exception>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        try
        {
            var bytes = Convert.FromBase64String(cipherText);
            var cipher = Cipher(encrypts: false, passPhrase, bytes[..blockBytes], bytes[blockBytes..(2 * blockBytes)]);
            return strictUtf8.GetString(cipher.DoFinal(bytes[(2 * blockBytes)..]));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CryptoException)
        {
            throw new CryptographicException("The text cannot be decrypted with this pass phrase.");
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(blockBytes);

    static PaddedBufferedBlockCipher Cipher(bool encrypts, string passPhrase, byte[] salt, byte[] iv)
    {
        var key =
            Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, iterations, HashAlgorithmName.SHA1, blockBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(8 * blockBytes)), new Pkcs7Padding());
        cipher.Init(encrypts, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
