using System.Globalization;
using System.Text;
using Nethereum.Signer;
using Nethereum.Util;

namespace Vek.BlockchainPlugin;

public static partial class EthereumNodeManager
{
    const int keyDigits = 64;

    // A private key is a number from 1 to just below the order of the secp256k1 group.
    static readonly BigInteger groupOrder = BigInteger.Parse(
        "0FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFEBAAEDCE6AF48A03BBFD25E8CD0364141", NumberStyles.AllowHexSpecifier,
        CultureInfo.InvariantCulture);

    public static Account AccountCreate(Blockchain blockchain, string name) =>
        AccountOf(EthECKey.GenerateKey(), blockchain, name);

    /// <summary>Null for an invalid key. One that lost or gained a digit is refused, not read as another account's.</summary>
    public static Account? AccountImport(Blockchain blockchain, string? privateKey, string name)
    {
        var digits = WithoutPrefix(privateKey?.Trim() ?? "");
        // Some wallets export a key with a zero byte in front.
        var isWhole = digits is { Length: keyDigits } or ['0', '0', .. { Length: keyDigits }];
        return isWhole && ParseKey(digits) is { } key ? AccountOf(key, blockchain, name) : null;
    }

    /// <summary>The personal-message signature of EIP-191. Null when the account's key is missing or unreadable.</summary>
    public static string? SignMessage(string message, Account account) => KeyOf(account) is { } key
        ? Sign($"\u0019Ethereum Signed Message:\n{Encoding.UTF8.GetByteCount(message)}{message}", key)
        : null;

    /// <summary>The recoverable signature (r, s, v) of the Keccak-256 hash of a text.</summary>
    public static string Sign(string data, string privateKey) =>
        Sign(data, ParseKey(privateKey) ?? throw new ArgumentException("Not a private key.", nameof(privateKey)));

    static string Sign(string data, EthECKey key) =>
        EthECDSASignature.CreateStringSignature(key.SignAndCalculateV(Keccak(Encoding.UTF8.GetBytes(data))));

    static byte[] Keccak(byte[] bytes) => Sha3Keccack.Current.CalculateHash(bytes);

    static Account AccountOf(EthECKey key, Blockchain blockchain, string name)
    {
        var digits = Convert.ToHexStringLower(key.GetPrivateKeyAsBytes()).TrimStart('0').PadLeft(keyDigits, '0');
        return new(blockchain, key.GetPublicAddress(), Hex(key.GetPubKey()), "0x" + digits, name);
    }

    /// <summary>The account's key, provided that it really is the key of the account's address.</summary>
    static EthECKey? KeyOf(Account account) =>
        ParseKey(account.privateKey) is { } key && Utils.IsEqualIgnoreCase(key.GetPublicAddress(), account.address) ? key : null;

    static EthECKey? ParseKey(string? text)
    {
        var digits = WithoutPrefix(text ?? "");
        if (!BigInteger.TryParse("0" + digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number)
            || number.IsZero || number >= groupOrder)
            return null;
        return new EthECKey(Convert.FromHexString(digits.TrimStart('0').PadLeft(keyDigits, '0')), isPrivate: true);
    }

    static string WithoutPrefix(string hex) => hex.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? hex[2..] : hex;

    static string Hex(byte[] bytes) => "0x" + Convert.ToHexStringLower(bytes);
}
