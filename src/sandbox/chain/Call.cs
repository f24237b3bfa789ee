using System.Collections;
using System.Numerics;

namespace Sandbox;

/// <summary>A contract call being run. Coins leave the caller only as the rule spends them, so any surplus is refunded.</summary>
public sealed class Call(ChainNode chain, string sender, string to, decimal value)
{
    decimal spent;

    public ChainNode chain { get; } = chain;
    public string sender { get; } = sender;

    /// <summary>The address of the contract.</summary>
    public string to { get; } = to;

    public decimal value { get; } = value;

    /// <summary>Who owns, pays and receives: the sender, or the corporation that the sender acts for.</summary>
    public string actor { get; private set; } = sender;

    /// <summary>The most that the rule may spend.</summary>
    public decimal budget { get; set; } = value;

    internal Dictionary<string, object> arguments { get; set; } = [];
    internal List<HistoryNote> notes { get; } = [];

    public int Int(string name) => (int)(BigInteger)arguments[name];

    public long Long(string name) => (long)(BigInteger)arguments[name];

    /// <summary>An amount given in wei, in coins.</summary>
    public decimal Price(string name) => Coins.FromWei((BigInteger)arguments[name]);

    public bool Bool(string name) => (bool)arguments[name];

    public string Text(string name) => (string)arguments[name];

    public string Address(string name) => Addresses.Parse(Text(name));

    /// <summary>Bytes, as hexadecimal text.</summary>
    public string Bytes(string name) => Hex.Of((byte[])arguments[name]);

    public string[] AddressList(string name) => [.. Items<string>(name).Select(Addresses.Parse)];

    public long[] LongList(string name) => [.. Items<BigInteger>(name).Select(item => (long)item)];

    /// <summary>From here on the called contract acts, with all its coins.</summary>
    public void ActAsContract()
    {
        actor = to;
        budget = chain.BalanceOf(to);
    }

    public void Pay(string receiver, decimal coins)
    {
        coins = Coins.Floor(coins);
        spent += coins;
        Refusal.Unless(spent <= budget, "the payment is too small");
        chain.Transfer(actor, receiver, coins);
    }

    /// <summary>Leaves a line for an account's history.</summary>
    public void Note(string owner, string type, object content) => notes.Add(new HistoryNote(owner, type, Reply.ToJson(content)));

    IEnumerable<T> Items<T>(string name) => ((IEnumerable)arguments[name]).Cast<T>();
}
