/*
 * Converts quantities, checks account names, builds the execution body and starts the chain for
 * the EOSIO family. A subclass calls the protected Setup, which fills the inherited fields,
 * creates the system functions, probes the nodes if there are several, and only then runs the
 * inherited Setup(). Parameter checks only write to the log, so a transaction goes on even when
 * one fails.
 */
using System.Globalization;

namespace Vek.BlockchainPlugin;

/// <summary>What EOS and WAX share: account names, quantities as text, and a start-up that looks for a live node.</summary>
public abstract partial class EosioChain : Blockchain
{
    const int longestName = 12;
    const string addressForbiddenChars = "67890";

    /// <summary>Sets the chain up and registers it. This takes time when several nodes have to be probed.</summary>
    public abstract Routine Setup(Result result);

    /// <summary>A quantity such as "1.5000 EOS".</summary>
    public override object CurrencyToTxFormat(decimal amount) =>
        $"{amount.ToString($"F{currency.decimals}", CultureInfo.InvariantCulture)} {currency.code}";

    public override decimal CurrencyFromTxFormat(object? value) =>
        Utils.ToDecimal(Utils.ToText(value).Replace(" " + currency.code, ""), 0);

    /// <summary>
    /// A null address fails the length pattern, so Any is not reached. Letter case and other
    /// symbols are not examined.
    /// </summary>
    public override bool IsValidAddress(string? address) =>
        address?.Length is > 0 and <= longestName && !address.Any(addressForbiddenChars.Contains);

    public override string RandomAddress() => Utils.RandomString(longestName, "abcdefghijklmnopqrstuvwxyz12345");

    public override JsonDict GetTxDefaultExecutionFormat(Transaction tx)
    {
        var body = GetInputValues(tx);
        CheckTypes(tx.function?.inputTypes ?? [], [.. body.Values]);
        // For a money transfer the content does not travel as parameters but is folded into the
        // memo: entries a=1 and b=2 become "a:1,b:2". This has to come before the lines below,
        // which add their keys to the new body.
        if (tx.function?.name == moneyTransferFunction?.name)
            body = new() { ["memo"] = string.Join(',', body.Select(entry => $"{entry.Key}:{Utils.ToText(entry.Value)}")) };
        body["from"] = tx.from;
        // A "to" among the parameters wins over the target of the transaction. After the memo step
        // there is none, so a money transfer goes to tx.to.
        body["to"] = body.GetValueOrDefault("to") ?? tx.to;
        if (tx.money > 0)
            body["quantity"] = CurrencyToTxFormat(tx.money);
        return body;
    }

    protected Routine Setup(Names chainName, Currency coin, Network chosenNetwork)
    {
        name = chainName;
        currency = coin;
        network = chosenNetwork;
        feeAverage = 500;
        feePriceDefault = 0.0001m;
        SetupSystemContracts();
        // A single node is used without a probe. Waiting here means that Setup() runs with the
        // node already chosen.
        if (network.nodeUrls.Length > 1)
            yield return Wait.For(FindAndSetAvailableNode());
        Setup();
    }

    /// <summary>Asks all nodes at once and keeps the first that answers.</summary>
    Routine FindAndSetAvailableNode()
    {
        // ToList starts each download once and keeps the probes in the order of nodeUrls, so an
        // index into one list fits the other. Left lazy, the query would start new downloads at
        // each look.
        var probes = network.nodeUrls
            .Select(url => new Download(url.AbsoluteUri.TrimEnd('/') + "/v1/chain/get_info").InBackground().Run(this))
            .ToList();
        yield return Wait.Until(() => probes.Any(probe => probe.success) || probes.All(probe => probe.completed));
        // If several have succeeded by now, the earliest in the list wins. If none has, nodeUrl
        // keeps its value.
        if (probes.FindIndex(probe => probe.success) is >= 0 and var winner)
        {
            network.nodeUrl = network.nodeUrls[winner];
            Utils.Log($"{name} - {network.nodeUrl.Host} node is setuped");
        }
    }

    /// <summary>Only complains: the node has the last word on a parameter.</summary>
    void CheckTypes(List<string> types, JsonList values)
    {
        // Values and types are matched by position, so with unequal counts nothing is checked.
        for (var i = 0; i < values.Count && types.Count == values.Count; i++)
        {
            if (!IsOfType(values[i], types[i]))
                Utils.LogError($"Transaction - Parameter #{i} most be a {types[i]}, but '{Utils.ToText(values[i])}' is not");
        }
    }

    bool IsOfType(object? value, string type) => type switch
    {
        "uint8" => IsUnsigned(value, byte.MaxValue),
        "uint16" => IsUnsigned(value, ushort.MaxValue),
        "uint32" => IsUnsigned(value, uint.MaxValue),
        "uint64" => IsUnsigned(value, ulong.MaxValue),
        "name" => IsValidAddress(Utils.ToText(value)),
        _ => true,
    };

    /// <summary>
    /// Null counts as 0. For "uint8", 255 passes while 256 and -1 fail.
    /// </summary>
    static bool IsUnsigned(object? value, ulong largest) =>
        decimal.TryParse(Utils.ToText(value ?? 0), CultureInfo.InvariantCulture, out var number) && number >= 0
        && number <= largest;
}
