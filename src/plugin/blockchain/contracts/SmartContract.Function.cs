namespace Vek.BlockchainPlugin;

public sealed partial class SmartContract
{
    /// <summary>A callable function of a contract.</summary>
    public sealed class Function(SmartContract contract, string name, bool payable, List<string>? inputTypes = null)
    {
        /// <summary>From an entry of an ABI.</summary>
        public Function(SmartContract contract, Dictionary<string, object?> entry)
            : this(contract, Utils.GetString(entry, "name", ""), Utils.GetBool(entry, "payable", false), TypesOf(entry)) { }

        /// <summary>The same function on another contract, without the fee modifier.</summary>
        public Function(SmartContract contract, Function other) : this(contract, other.name, other.payable, [.. other.inputTypes]) { }

        public SmartContract contract { get; } = contract;

        public string name { get; } = name;

        public bool payable { get; } = payable;

        public List<string> inputTypes { get; } = inputTypes ?? [];

        /// <summary>Corrects every fee limit given to a transaction of this function.</summary>
        public Func<ulong, ulong>? feeModifier { get; private set; }

        public Function SetFeeModifier(Func<ulong, ulong>? modifier)
        {
            feeModifier = modifier;
            return this;
        }

        /// <summary>Pairs the values with the input types by position, as {"type", "value"}.</summary>
        public List<Dictionary<string, object?>> GetInputs(Dictionary<string, object?> values) =>
            [.. values.Values.Select((value, i) => new Dictionary<string, object?> { ["type"] = inputTypes[i], ["value"] = value })];

        /// <summary>The selector form, such as "transfer(address,uint256)".</summary>
        public override string ToString() => $"{name}({string.Join(',', inputTypes)})";

        internal static object? InputsOf(Dictionary<string, object?> entry) =>
            entry.GetValueOrDefault("inputs") ?? entry.GetValueOrDefault("fields") ?? entry.GetValueOrDefault("parameters");

        /// <summary>An ABI entry that also names the contract: all that a stored transaction must remember of its function.</summary>
        internal Dictionary<string, object?> ToStored() => new()
        {
            ["contract"] = contract.name,
            ["address"] = contract.address,
            ["name"] = name,
            ["payable"] = payable,
            ["inputs"] = inputTypes.Select(object? (type) => new Dictionary<string, object?> { ["type"] = type }).ToList(),
        };

        internal static Function FromStored(Blockchain chain, Dictionary<string, object?> stored) =>
            new(new SmartContract(chain, Utils.GetString(stored, "address", ""), Utils.GetString(stored, "contract", "")), stored);

        static List<string> TypesOf(Dictionary<string, object?> entry) =>
            [.. (InputsOf(entry) as List<object?> ?? []).Select(input => Utils.GetString(input as Dictionary<string, object?>, "type", ""))];
    }
}
