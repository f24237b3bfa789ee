using System.Numerics;
using Nethereum.Model;
using Nethereum.Signer;
using Nethereum.Util;

namespace Sandbox;

/// <summary>A raw transaction, decoded, with the sender recovered from its signature.</summary>
public sealed record SignedTransaction(
    string hash, string from, string to, long nonce, decimal value, decimal gasPrice, long gasLimit, byte[] data)
{
    public const long blockGasLimit = 8_000_000;

    /// <summary>The most that it can take from its sender.</summary>
    public decimal cost => value + gasPrice * gasLimit;

    public static SignedTransaction Decode(byte[] raw, long chainId)
    {
        // A typed envelope begins with its type byte, which no RLP list does. A sender must learn what to send instead.
        Refusal.Unless(raw is not [< 0x80, ..],
            "typed transactions (EIP-1559, EIP-2930) are not supported: send a legacy EIP-155 transaction");
        try
        {
            var decoded = IsFlatList(raw) ? TransactionFactory.CreateTransaction(raw) as LegacyTransactionChainId : null;
            Refusal.Unless(decoded != null, "only replay-protected (EIP-155) legacy transactions are allowed");
            Refusal.Unless(Number(decoded.ChainId) == chainId, "invalid chain id for signer");
            Refusal.Unless(decoded.ReceiveAddress is { Length: 20 }, "contracts cannot be created on this chain");
            Refusal.Unless(Number(decoded.GasLimit) <= blockGasLimit, "exceeds block gas limit");
            return new SignedTransaction(
                Hex.Of(Sha3Keccack.Current.CalculateHash(raw)),
                decoded.GetSenderAddress().ToLowerInvariant(),
                Hex.Of(decoded.ReceiveAddress),
                (long)Number(decoded.Nonce),
                Coins.FromWei(Number(decoded.Value)),
                Coins.FromWei(Number(decoded.GasPrice)),
                (long)Number(decoded.GasLimit),
                decoded.Data ?? []);
        }
        catch (Exception error) when (error is not Refusal)
        {
            // The decoder and the curve throw all kinds of exceptions at bytes that are no transaction.
            throw new Refusal("failed to decode signed transaction");
        }
    }

    // Whether the bytes are an RLP list of strings. The decoder would recurse into nested lists for minutes, under the lock.
    static bool IsFlatList(byte[] raw)
    {
        const int shortString = 0x80, longString = 0xB7, list = 0xC0, longList = 0xF7;
        var at = 1 + Math.Max(0, raw[0] - longList);
        while (at < raw.Length && raw[at] is < list and var head)
        {
            var lengthSize = Math.Max(0, head - longString);
            var length = lengthSize > 0 ? (int)Number(raw[(at + 1)..(at + 1 + lengthSize)]) : Math.Max(0, head - shortString);
            at = checked(at + 1 + lengthSize + length);
        }
        return raw[0] >= list && at >= raw.Length;
    }

    static BigInteger Number(byte[]? bytes) => new(bytes ?? [], isUnsigned: true, isBigEndian: true);
}
