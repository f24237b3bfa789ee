using System.Collections;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.Model;

namespace Vek.BlockchainPlugin;

public static partial class EthereumNodeManager
{
    const string noData = "0x";

    /// <summary>The ABI-encoded call, or "0" when there is none, as for a coin transfer.</summary>
    public static string GetData(Transaction tx) => CallDataOf(tx) is not noData and var data ? data : "0";

    /// <summary>The arguments as the ABI encoder takes them.</summary>
    public static JsonList GetFunctionValues(Transaction tx)
    {
        var types = tx.function?.inputTypes ?? [];
        var values = tx.blockchain.GetInputValues(tx).Values;
        return [.. values.Select((value, i) => Argument(value, types.ElementAtOrDefault(i) ?? ""))];
    }

    /// <summary>The call object of JSON-RPC. What is not known yet is left to the node.</summary>
    public static JsonDict TransactionGetInput(Transaction tx)
    {
        var coin = tx.blockchain.currency;
        JsonDict input = new()
        {
            ["from"] = tx.from,
            ["to"] = tx.to,
            ["value"] = NodeRequest.Quantity(coin.ToMin(tx.money)),
            ["data"] = CallDataOf(tx),
        };
        if (tx.feeLimit > 0)
            input["gas"] = NodeRequest.Quantity(tx.feeLimit);
        if (tx.feePrice > 0)
            input["gasPrice"] = NodeRequest.Quantity(coin.ToMin(tx.feePrice));
        if (tx.nonce is { } nonce)
            input["nonce"] = NodeRequest.Quantity(nonce);
        return input;
    }

    /// <summary>Why the call cannot be encoded, as an error code; null when it can.</summary>
    internal static string? CheckCall(Transaction tx)
    {
        if (tx.callData is not null || tx.isMoneyTransfer)
            return null;
        // Without an ABI the coins would go to the contract with no call at all.
        if (tx.function is not { contract.abi: not null } function || function.inputTypes.Count != tx.content.Count)
            return Wallet.Errors.CallInvalid;
        var addresses = function.inputTypes.Zip(tx.content.Values)
            .Where(input => input.First.StartsWith("address", StringComparison.Ordinal))
            .SelectMany(input => input.Second is IList list ? list.Cast<object?>() : [input.Second]);
        if (!addresses.All(address => tx.blockchain.IsValidAddress(address as string)))
            return Wallet.Errors.ReceiverInvalid;
        try
        {
            CallDataOf(tx);
            return null;
        }
        catch (Exception exception)
        {
            // The encoder has no exception type of its own for a value that does not fit.
            Utils.LogWarning($"Transaction - The arguments do not fit {function}: {exception.Message}");
            return Wallet.Errors.CallInvalid;
        }
    }

    // Integers are read here, strictly, because the encoder would send an unreadable text as some other number.
    static object? Argument(object? value, string type) => value switch
    {
        string hex when type == "bytes" => Convert.FromHexString(WithoutPrefix(hex)),
        IList items when type.EndsWith(']') =>
            items.Cast<object?>().Select(item => Argument(item, type[..type.LastIndexOf('[')])).ToList(),
        _ when SmartContract.Function.IsInteger(type) =>
            Utils.TryToBigInteger(value is Enum member ? member.ToString("D") : value, out var number)
                ? number
                : throw new FormatException("Not a whole number."),
        _ => value,
    };

    static string CallDataOf(Transaction tx)
    {
        if (tx.callData is not null || tx.function is not { contract.abi: not null } function)
            return tx.callData ?? noData;
        var abi = new FunctionABI(function.name, constant: false)
        {
            InputParameters = [.. function.inputTypes.Select((type, i) => new Parameter(type, i + 1))],
        };
        return new FunctionCallEncoder().EncodeRequest(abi.Sha3Signature, abi.InputParameters, [.. GetFunctionValues(tx)]);
    }
}
