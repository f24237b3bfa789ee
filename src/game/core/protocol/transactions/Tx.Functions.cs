using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// Which contract function each type calls. The tables are filled when the contract list has arrived.
public sealed partial class Tx
{
    /// <summary>By galaxy id, then by type.</summary>
    public static readonly Dictionary<int, Dictionary<string, SmartContract.Function>> functionsGalaxy = [];

    /// <summary>The same for the auction contracts that have been replaced but still hold sales.</summary>
    public static readonly Dictionary<int, Dictionary<string, SmartContract.Function>> functionsGalaxyOld = [];

    /// <summary>What every corporation's contract offers, by chain, then by type.</summary>
    public static readonly Dictionary<Blockchain, Dictionary<string, SmartContract.Function>> functionsCorp = [];

    /// <summary>Binds types to the functions of each galaxy's contracts. What is missing is logged and stays unbound.</summary>
    /// <param name="table">By contract name.</param>
    public static void SetupTypesGalaxy(
        IEnumerable<SmartContract>? contracts,
        Dictionary<string, List<(string type, string function)>> table,
        Dictionary<int, Dictionary<string, SmartContract.Function>> functions)
    {
        foreach (var ofGalaxy in (contracts ?? []).GroupBy(contract => contract.meta.GetInt("galaxyId")))
        {
            functions.TryAdd(ofGalaxy.Key, []);
            foreach (var (contractName, pairs) in table)
            {
                var contract = ofGalaxy.LastOrDefault(candidate => candidate.name == contractName);
                foreach (var (type, functionName) in pairs)
                {
                    if (contract is null)
                        Core.LogError("Transaction - SetupTypes - Cant find " + contractName);
                    else if (contract.functions.TryGetValue(functionName, out var function))
                        functions[ofGalaxy.Key][type] = function;
                    else
                        Core.LogError($"Transaction - SetupTypes - Error mapping: {contractName}.{functionName}");
                }
            }
        }
    }

    /// <summary>Whether one of the galaxy's contracts carries the action out.</summary>
    public static bool IsMapped(string type, Galaxy galaxy) => FindFunction(functionsGalaxy, galaxy.id, type) is not null;

    /// <summary>Whether corporations can take the action on this chain.</summary>
    public static bool IsMappedForCorp(string type, Blockchain chain) => FindFunction(functionsCorp, chain, type) is not null;

    internal static SmartContract.Function? FindFunction<TKey>(
        Dictionary<TKey, Dictionary<string, SmartContract.Function>> tables, TKey key, string type) where TKey : notnull =>
        tables.GetValueOrDefault(key)?.GetValueOrDefault(type);

    int GalaxyOfContract() => functionsGalaxy.Concat(functionsGalaxyOld)
        .FirstOrDefault(table => table.Value.GetValueOrDefault(type)?.contract is { } contract
            && contract.blockchain == blockchain && contract.address.IsEqualIgnoreCase(to))
        .Key;
}
