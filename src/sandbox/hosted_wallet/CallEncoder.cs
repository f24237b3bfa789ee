using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Nethereum.ABI;
using Nethereum.Util;

namespace Sandbox;

/// <summary>Turns a function name and its typed JSON arguments into call data.</summary>
static class CallEncoder
{
    const int longestType = 32;

    public static byte[] Encode(string function, Fields[] inputs)
    {
        // The chains' plain coin transfer is a function in name only.
        if (function == "transfer" && inputs.Length == 0)
            return [];
        // The encoder recurses once for each pair of brackets, and would hold the world for minutes on a long type.
        Refusal.Unless(inputs.All(input => input.Text("type").Length <= longestType), "invalid inputs");
        try
        {
            var signature = $"{function}({string.Join(',', inputs.Select(input => input.Text("type")))})";
            var values = inputs.Select(input => new ABIValue(input.Text("type"), Value(input.Text("type"), input.Find("value"))));
            var selector = Sha3Keccack.Current.CalculateHash(Encoding.UTF8.GetBytes(signature))[..4];
            return [.. selector, .. new ABIEncode().GetABIEncoded([.. values])];
        }
        catch (Exception)
        {
            // The encoder has no exception of its own for an unknown type or a value that does not fit it.
            throw new Refusal("invalid inputs");
        }
    }

    /// <summary>A whole number, given as a JSON number or as its digits.</summary>
    public static BigInteger Number(JsonElement? value) =>
        BigInteger.TryParse($"{value}", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal("invalid number");

    static object Value(string type, JsonElement? json) => (type, json.GetValueOrDefault()) switch
    {
        ([.., ']'], var list) => list.EnumerateArray().Select(item => Value(type[..type.LastIndexOf('[')], item)).ToList(),
        ("address", var text) => Addresses.Parse(text.GetString()!),
        ("string", var text) => text.GetString()!,
        ("bool", var flag) => flag.GetBoolean(),
        (_, var text) when type.StartsWith("bytes") => Hex.Bytes(text.GetString()!),
        _ => Number(json),
    };
}
