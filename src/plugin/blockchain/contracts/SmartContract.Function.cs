namespace Vek.BlockchainPlugin;

public sealed partial class SmartContract
{
    /// <summary>A callable function of a contract.</summary>
    public sealed class Function(SmartContract contract, string name, bool payable, List<string>? inputTypes = null)
    {
        /// <summary>From an entry of an ABI.</summary>
        public Function(SmartContract contract, JsonDict entry)
            : this(contract, entry.GetString("name", ""), entry.GetBool("payable"), TypesOf(entry)) { }

        /// <summary>The same function on another contract, without the fee modifier.</summary>
        public Function(SmartContract contract, Function other)
            : this(contract, other.name, other.payable, [.. other.inputTypes]) { }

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

        /// <summary>
        /// Pairs the values with the input types by position, as {"type", "value"}. A value past the last type, which the
        /// contract cannot take, is paired with an empty type, so that the request shows it and its receiver refuses it.
        /// </summary>
        public List<JsonDict> GetInputs(JsonDict values)
        {
            if (values.Count > inputTypes.Count)
                Utils.LogWarning($"SmartContract - {this} - {values.Count} values for {inputTypes.Count} inputs");
            return [.. values.Values.Select((value, i) =>
                new JsonDict { ["type"] = inputTypes.ElementAtOrDefault(i) ?? "", ["value"] = value })];
        }

        /// <summary>The selector form, such as "transfer(address,uint256)".</summary>
        public override string ToString() => $"{name}({string.Join(',', inputTypes)})";

        /// <summary>True for the integer types, whatever their width, and for lists of them.</summary>
        internal static bool IsInteger(string type) => type.TrimStart('u').StartsWith("int", StringComparison.Ordinal);

        internal static object? InputsOf(JsonDict entry) =>
            entry.GetValueOrDefault("inputs") ?? entry.GetValueOrDefault("fields") ?? entry.GetValueOrDefault("parameters");

        /// <summary>An ABI entry that also names the contract, for a stored transaction.</summary>
        internal JsonDict ToStored() => new()
        {
            ["contract"] = contract.name,
            ["address"] = contract.address,
            ["name"] = name,
            ["payable"] = payable,
            ["inputs"] = inputTypes.Select(object? (type) => new JsonDict { ["type"] = type }).ToList(),
        };

        internal static Function FromStored(Blockchain chain, JsonDict stored) =>
            new(new SmartContract(chain, stored.GetString("address", ""), stored.GetString("contract", "")), stored);

        static List<string> TypesOf(JsonDict entry) =>
            [.. (InputsOf(entry) as JsonList ?? []).Select(input => (input as JsonDict).GetString("type", ""))];
    }
}
