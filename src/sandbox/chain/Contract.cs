namespace Sandbox;

/// <summary>A contract: functions that publish their own ABI and run a rule.</summary>
public sealed class Contract(string name, string address, int? galaxyId)
{
    readonly List<(ContractFunction function, Action<Call> rule)> functions = [];

    public string name { get; } = name;
    public string address { get; } = address;
    public int? galaxyId { get; } = galaxyId;

    /// <summary>Whether a plain transfer to it succeeds.</summary>
    public bool acceptsCoins { get; set; }

    public IEnumerable<object> abi => functions.Select(entry => entry.function.abi);

    /// <summary>Adds a function, declared like "bid(uint256 planetId) payable".</summary>
    public Contract On(string declaration, Action<Call> rule)
    {
        functions.Add((new ContractFunction(declaration), rule));
        return this;
    }

    internal HistoryNote[] Run(Call call, byte[] data)
    {
        var (function, rule) = functions.Find(entry => data.AsSpan().StartsWith(entry.function.selector));
        Refusal.Unless(function != null, "no such function");
        Refusal.Unless(function.payable || call.value == 0, "the function is not payable");
        call.arguments = function.Decode(data);
        try
        {
            rule(call);
        }
        catch (OverflowException)
        {
            throw new Refusal("arithmetic overflow");
        }
        return [.. call.notes];
    }
}
