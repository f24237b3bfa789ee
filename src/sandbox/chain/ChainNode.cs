namespace Sandbox;

/// <summary>One chain: its coins, its contracts, and the running of a call.</summary>
public sealed partial class ChainNode(World world, ChainKind kind)
{
    const long transferGas = 21_000;
    const long callGas = 60_000;
    const long gasPerByte = 16;

    /// <summary>Receives every fee.</summary>
    public static readonly string miner = Addresses.Of("miner");

    readonly Dictionary<string, Contract> contractsByAddress = [];

    public ChainKind kind { get; } = kind;

    /// <summary>The price that the node and the gas-price service advise; any other is mined as fast.</summary>
    public decimal gasPriceGwei { get; set; } = 5;

    public IEnumerable<Contract> contracts => contractsByAddress.Values.Distinct();

    /// <summary>All coins that were ever handed out; always equal to <see cref="held"/>.</summary>
    public decimal granted => state.granted;

    public decimal held => purses.all.Where(purse => purse.chain == kind.name).Sum(purse => purse.coins);

    Table<PurseRow> purses => world.database.Table<PurseRow>();

    ChainRow state
    {
        get => world.database.Table<ChainRow>().Find(kind.name)!;
        set => world.database.Table<ChainRow>().Put(value);
    }

    /// <summary>The contract of that name, which is deployed when first asked for.</summary>
    public Contract Contract(string name, int? galaxyId = null)
    {
        var address = Addresses.Of($"contract {name} {galaxyId}");
        return contractsByAddress.GetValueOrDefault(address) ?? (contractsByAddress[address] = new(name, address, galaxyId));
    }

    /// <summary>Makes a contract answer at a further address.</summary>
    public void DeployCopy(Contract contract, string address) => contractsByAddress[address] = contract;

    public decimal BalanceOf(string address) => Purse(address).coins;

    /// <summary>Makes new coins.</summary>
    public void Grant(string address, decimal coins)
    {
        Add(address, coins);
        state = state with { granted = state.granted + coins };
    }

    public void Transfer(string from, string to, decimal coins)
    {
        Refusal.Unless(coins >= 0 && BalanceOf(from) >= coins, "insufficient funds for transfer");
        Add(from, -coins);
        Add(to, coins);
    }

    /// <summary>The gas that a call would use now. One that would revert is refused.</summary>
    public long Estimate(string from, string to, decimal value, byte[] data)
    {
        Refusal.Unless(BalanceOf(from) >= value, "insufficient funds for transfer");
        try
        {
            world.database.Attempt(() => Execute(from, to, value, data), rehearsal: true);
            return GasOf(to, data);
        }
        catch (Refusal refusal)
        {
            throw new Refusal($"execution reverted: {refusal.Message} (always failing transaction)");
        }
    }

    internal void Seed() => state = new ChainRow(kind.name, block: 1, world.now, granted: 0);

    static long IntrinsicGas(byte[] data) => transferGas + gasPerByte * data.Length;

    long GasOf(string to, byte[] data) =>
        IntrinsicGas(data) + (data.Length > 0 && contractsByAddress.ContainsKey(to) ? callGas : 0);

    HistoryNote[] Execute(string from, string to, decimal value, byte[] data)
    {
        var contract = contractsByAddress.GetValueOrDefault(to);
        if (contract != null && (data.Length > 0 || !contract.acceptsCoins))
            return contract.Run(new Call(this, from, to, value), data);

        Transfer(from, to, value);
        return [.. new[] { from, to }.Distinct().Select(party => new HistoryNote(party, "transferFunds", "{}"))];
    }

    // An address that was never used has no row, but reads as if it held its starting coins already.
    PurseRow Purse(string address) =>
        purses.Find($"{kind.name}/{address}")
        ?? new(kind.name, address, address == miner || contractsByAddress.ContainsKey(address) ? 0 : kind.startingCoins, 0);

    void Add(string address, decimal coins)
    {
        var purse = Purse(address);
        if (purses.Find(purse.key) == null)
            state = state with { granted = state.granted + purse.coins };
        purses.Put(purse with { coins = purse.coins + coins });
    }
}
