namespace Sandbox;

// The pool and the blocks.
public sealed partial class ChainNode
{
    /// <summary>Milliseconds from one block to the next.</summary>
    public const long blockTime = 500;

    public long height => state.block + (paused ? 0 : Math.Max(0, world.now - state.date) / blockTime);

    public bool paused
    {
        get;
        set
        {
            state = state with { block = height, date = world.now };
            field = value;
        }
    }

    public IEnumerable<PendingRow> pending => pool.all.Where(row => row.chain == kind.name);

    Table<PendingRow> pool => world.database.Table<PendingRow>();
    Table<ReceiptRow> receipts => world.database.Table<ReceiptRow>();

    public ReceiptRow? Receipt(string hash) =>
        receipts.Find(hash.ToLowerInvariant()) is { } row && row.chain == kind.name ? row : null;

    public bool IsPending(string hash) => pool.Find(hash.ToLowerInvariant())?.chain == kind.name;

    /// <summary>A transaction that is mined or waits in the pool.</summary>
    public SignedTransaction? Transaction(string hash) =>
        IsPending(hash) ? pool.Find(hash.ToLowerInvariant())!.transaction : Receipt(hash)?.transaction;

    /// <summary>The number of mined transactions of an address.</summary>
    public long NonceOf(string address) => Purse(address).nonce;

    /// <summary>The nonce for a further transaction of an address, after those that wait in the pool.</summary>
    public long NextNonce(string address)
    {
        var nonce = NonceOf(address);
        while (pending.Any(row => row.transaction.from == address && row.transaction.nonce == nonce))
            nonce++;
        return nonce;
    }

    /// <summary>Takes a signed transaction into the pool and returns its hash.</summary>
    public string Submit(byte[] raw)
    {
        var transaction = SignedTransaction.Decode(raw, kind.chainId);
        Refusal.Unless(transaction.nonce >= NonceOf(transaction.from), "nonce too low");
        Refusal.Unless(!IsPending(transaction.hash), "already known");
        Refusal.Unless(transaction.gasLimit >= IntrinsicGas(transaction.data), "intrinsic gas too low");
        Refusal.Unless(transaction.gasPrice > 0, "transaction underpriced");

        var earlier = pending.Select(row => row.transaction).Where(other => other.from == transaction.from).ToList();
        var replaced = earlier.Find(other => other.nonce == transaction.nonce);
        Refusal.Unless(replaced == null || transaction.gasPrice > replaced.gasPrice, "replacement transaction underpriced");
        var promised = earlier.Where(other => other != replaced).Sum(other => other.cost);
        Refusal.Unless(BalanceOf(transaction.from) >= promised + transaction.cost, "insufficient funds for gas * price + value");

        if (replaced != null)
            pool.Remove(replaced.hash);
        pool.Put(new PendingRow(kind.name, transaction, height, world.Next("transactions")));
        return transaction.hash;
    }

    /// <summary>Mines what the blocks since the last request would have held, each at its block's own date.</summary>
    internal void Mine()
    {
        var present = world.now;
        var top = height;
        while (pool.all.Count > 0 && !paused && NextToMine(top) is { } next)
        {
            var block = BlockFor(next);
            world.now = state.date + (block - state.block) * blockTime;
            state = state with { block = block, date = world.now };
            pool.Remove(next.key);
            receipts.Put(Apply(next.transaction, block));
        }
        world.now = present;
    }

    PendingRow? NextToMine(long top) => pending
        .Where(row => BlockFor(row) <= top && row.transaction.nonce == NonceOf(row.transaction.from))
        .Where(row => BalanceOf(row.transaction.from) >= row.transaction.cost)
        .MinBy(row => row.arrival);

    long BlockFor(PendingRow row) => Math.Max(row.seenAtBlock + 1, state.block);

    ReceiptRow Apply(SignedTransaction transaction, long block)
    {
        var (_, from, to, nonce, value, _, gasLimit, data) = transaction;
        var gas = GasOf(to, data);
        var receipt = new ReceiptRow(kind.name, transaction, block, world.now, Math.Min(gas, gasLimit));
        Transfer(from, miner, receipt.fee);
        purses.Put(Purse(from) with { nonce = nonce + 1 });
        try
        {
            Refusal.Unless(gas <= gasLimit, "out of gas");
            world.database.Attempt(() => receipt = receipt with { notes = Execute(from, to, value, data) });
            return receipt;
        }
        catch (Exception error)
        {
            // Even a fault in a rule only reverts its call: left in the pool, the call would fail every later request.
            if (error is not Refusal)
                world.options.onError?.Invoke(error);
            return receipt with { error = error.Message };
        }
    }
}
