/*
 * Connects a transaction to the contract function it calls. SetupTypes fills a table of functions
 * by chain and type, and the function property looks itself up there on first read and keeps what
 * it finds in boundFunction. SetupTypes therefore has to run before types can be resolved through
 * the table. FunctionToString uses the input types of the resolved function to print the
 * arguments.
 */
using System.Collections;
using System.Globalization;

namespace Vek.BlockchainPlugin;

public partial class Transaction
{
    /// <summary>The function of each transaction type, by chain.</summary>
    public static readonly Dictionary<Blockchain, Dictionary<string, SmartContract.Function>> functions = [];

    /// <summary>
    /// Reading the function property fills this too, and ToDictionary then stores it unless it is
    /// the money transfer. FromDictionary and the copy constructor write it directly, which
    /// bypasses WarnOfMismatch.
    /// </summary>
    SmartContract.Function? boundFunction;

    /// <summary>The function that is called. A record that was not given one looks it up by its type.</summary>
    public SmartContract.Function? function
    {
        // The chain's table comes first, so a binding for "transferFunds" there wins over
        // moneyTransferFunction. A null outcome is not remembered: the next read searches again.
        get => boundFunction ??= functions.GetValueOrDefault(blockchain)?.GetValueOrDefault(type)
            ?? (type == Type.MoneyTransfer ? blockchain.moneyTransferFunction : null);
        set
        {
            // The check that follows reads content and money, so set those first, as the
            // constructor does by assigning function last.
            boundFunction = value;
            if (value is not null)
                WarnOfMismatch(value);
        }
    }

    /// <summary>Binds transaction types to functions. The map lists them by chain and contract name.</summary>
    public static void SetupTypes(IEnumerable<SmartContract>? contracts,
        Dictionary<Blockchain, Dictionary<string, List<(string type, string function)>>> map,
        Dictionary<Blockchain, Dictionary<string, SmartContract.Function>>? functions = null)
    {
        if (contracts is null)
            return;
        // The parameter hides the static table of the same name; a caller that passes its own
        // leaves the shared one untouched.
        functions ??= Transaction.functions;
        foreach (var (chain, bindings) in map)
        {
            var onChain = contracts.Where(contract => contract.blockchain == chain).ToList();
            if (onChain.Count == 0)
            {
                Utils.LogError($"Transaction - SetupTypes - Cant find {chain.name}");
                continue;
            }
            // Keeps the bindings of an earlier call; only types that are found again below are
            // overwritten.
            functions.TryAdd(chain, []);
            foreach (var (contractName, pairs) in bindings)
            {
                foreach (var (type, functionName) in pairs)
                {
                    if (FindFunction(chain, onChain, contractName, functionName) is { } found)
                        functions[chain][type] = found;
                }
            }
        }
    }

    /// <summary>The call as the player reads it, such as "bid(7)".</summary>
    public string FunctionToString()
    {
        var types = function?.inputTypes ?? [];
        // Types are paired by position. An argument beyond the last input type gets "", so its
        // text is printed as it stands.
        var arguments = content.Values.Select((value, i) => ArgumentText(value, types.ElementAtOrDefault(i) ?? ""));
        return $"{function?.name ?? type}({string.Join(", ", arguments)})";
    }

    // A stored record holds its fractions as text, which may be in exponent form, such as "1E-05".
    static string? ArgumentText(object? value, string type) => value switch
    {
        byte[] bytes => "0x" + Convert.ToHexStringLower(bytes),
        IList list => $"[{string.Join(", ", list.Cast<object?>().Select(item => ArgumentText(item, ElementType(type))))}]",
        double number => number.ToString(Utils.GetStringFormater(28), CultureInfo.InvariantCulture),
        string text when SmartContract.Function.IsInteger(type) && Utils.TryToDecimal(text, out var number) =>
            number.ToStringFormated(),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Removes the last pair of brackets only, one level per nested list: "uint256[2][]" gives
    /// "uint256[2]", then "uint256".
    /// </summary>
    static string ElementType(string type) => type.EndsWith(']') ? type[..type.LastIndexOf('[')] : type;

    static SmartContract.Function? FindFunction(Blockchain chain, List<SmartContract> contracts, string contractName, string name)
    {
        if (contracts.Find(candidate => candidate.name == contractName) is not { } contract)
        {
            Utils.LogError($"Transaction - SetupTypes - Cant find {chain.name}.{contractName}");
            return null;
        }
        // The chain's transfer function is bound to the named contract without a look in
        // contract.functions, so it need not be listed there.
        if (chain is EosioChain { moneyTransferFunction: { } transfer } && name == transfer.name)
            return new(contract, transfer);
        if (!contract.functions.TryGetValue(name, out var found))
            Utils.LogError($"Transaction - SetupTypes - Error mapping: {chain.name}.{contractName}.{name}");
        return found;
    }

    void WarnOfMismatch(SmartContract.Function called)
    {
        // A function without input types is not checked for its argument count.
        if (called.inputTypes.Count > 0 && called.inputTypes.Count != content.Count)
            Utils.LogWarning($"Transaction - Wrong number of parameters. It's does not match what {called} function expects");
        // Reads as payable != (money > 0): a payable call with 0 coins warns, and so does a
        // non-payable one with 0.5.
        if (called.payable != money > 0)
            Utils.LogWarning($"Transaction - Wrong money amount (must be {(called.payable ? "greater than zero" : "zero")})");
    }
}
