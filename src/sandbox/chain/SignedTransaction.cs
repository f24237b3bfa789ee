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
        try
        {
            var decoded = TransactionFactory.CreateTransaction(raw) as LegacyTransactionChainId;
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

    static BigInteger Number(byte[]? bytes) => new(bytes ?? [], isUnsigned: true, isBigEndian: true);
}
