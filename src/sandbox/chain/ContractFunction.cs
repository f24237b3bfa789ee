using System.Text;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.Model;
using Nethereum.Util;

namespace Sandbox;

/// <summary>A function's declaration, as an ABI entry and as the decoder of its calls.</summary>
sealed class ContractFunction
{
    const int selectorSize = 4;
    const int wordSize = 32;

    readonly string name;
    readonly (string type, string name)[] inputs;

    public ContractFunction(string declaration)
    {
        var parts = declaration.Split('(', ')');
        name = parts[0];
        payable = parts[2].Contains("payable");
        inputs = [.. parts[1].Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(Input)];
    }

    public bool payable { get; }

    public byte[] selector => field ??= Sha3Keccack.Current.CalculateHash(Encoding.ASCII.GetBytes(signature))[..selectorSize];

    public object abi => new
    {
        type = "function",
        name,
        payable,
        constant = false,
        stateMutability = payable ? "payable" : "nonpayable",
        inputs = inputs.Select(input => new { input.name, input.type }),
        outputs = Array.Empty<object>(),
    };

    string signature => $"{name}({string.Join(',', inputs.Select(input => input.type))})";

    /// <summary>The arguments of a call, under the declaration's names.</summary>
    public Dictionary<string, object> Decode(byte[] data)
    {
        Refusal.Unless(data.Length >= selectorSize + wordSize * inputs.Length, "malformed arguments");
        var parameters = inputs.Select((input, index) => new Parameter(input.type, input.name, index + 1)).ToArray();
        try
        {
            return new ParameterDecoder().DecodeDefaultData(data[selectorSize..], parameters)
                .ToDictionary(output => output.Parameter.Name, output => output.Result);
        }
        catch (Exception)
        {
            // The decoder has no exception of its own for an offset or a length that points outside the data.
            throw new Refusal("malformed arguments");
        }
    }

    static (string, string) Input(string text) => (text.Split(' ')[0], text.Split(' ')[1]);
}
