/*
 * Gives a test its own sandbox on a manual clock, two clients of it and helpers that send work and
 * check the outcome. Mine submits an order, moves the clock on by one block and reads the receipt;
 * Do and Reverts build on it for calls that must succeed or fail. Refuses covers the game server,
 * and like Reverts it compares a Snapshot from before with one from after. Errors that the sandbox
 * reports gather in one list, which Dispose requires to be empty before it checks the books.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Sandbox;
using Order = Tests.SandboxClient.Order;

namespace Tests;

/// <summary>A small world on a manual clock. Whatever a test does in it, coins and tokens must add up at the end.</summary>
public abstract class SandboxRig : IDisposable
{
    readonly List<Exception> errors = [];

    protected SandboxRig() => Restart(options);

    protected ManualTime time { get; } = new();
    protected SandboxHost sandbox { get; private set; } = null!;
    protected SandboxClient veteran { get; private set; } = null!;
    protected SandboxClient newcomer { get; private set; } = null!;

    /// <summary>
    /// Each read builds new options around the same clock and error list, so a Restart with options
    /// derived from these keeps the time and the errors so far.
    /// </summary>
    protected SandboxOptions options => new() { clock = time, planetCount = 40, recordRequests = true, onError = errors.Add };

    protected long now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public virtual void Dispose()
    {
        // The using disposes of the sandbox even when a check below throws.
        using (sandbox)
        {
            Assert.Empty(errors);
            sandbox.Change(world =>
            {
                Assert.All(world.chains, chain => Assert.Equal(chain.granted, chain.held));
                Assert.Equal(world.Get<EnergyLedger>().supply, world.Get<EnergyLedger>().held);
                // Stakes are parts of 10,000, so a holder of 2,500 has a quarter.
                Assert.All(world.Get<Corporations>().all, each => Assert.Equal(10_000, each.stakes.Sum(stake => stake.amount)));
            });
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Both clients are made anew because each is given its host when constructed; a client kept
    /// from before a restart still has the old one. The constructor's call finds no host yet, hence
    /// the null check.
    /// </summary>
    protected void Restart(SandboxOptions options)
    {
        sandbox?.Dispose();
        sandbox = SandboxHost.Start(options);
        veteran = new SandboxClient(sandbox, sandbox.veteran);
        newcomer = new SandboxClient(sandbox, sandbox.newcomer);
    }

    protected Holdings Of(SandboxClient client) => sandbox.HoldingsOf(client.address);

    protected Holdings Of(string who) => sandbox.HoldingsOf(who);

    protected int NumberOf(string planet) => sandbox.Planet(planet).number;

    protected ReceiptRow Mine(SandboxClient sender, Order order)
    {
        var hash = sender.Submit(order);
        time.Advance(TimeSpan.FromMilliseconds(ChainNode.blockTime));
        // The order must be in a block before it has a receipt, so this read has to follow the
        // clock's advance.
        return sandbox.Read(world => world.Chain(order.chain.name).Receipt(hash))!;
    }

    /// <summary>Mines a call that must succeed, and pulls it into the histories.</summary>
    protected ReceiptRow Do(SandboxClient sender, Order order)
    {
        var receipt = Mine(sender, order);
        Assert.Null(receipt.error);
        Assert.NotNull(sender.Ask("/transaction/pull", new { hash = receipt.key, user = sender.address })["transaction"]);
        return receipt;
    }

    /// <summary>The estimate fails, and sent all the same the call costs its fee and changes nothing else.</summary>
    protected void Reverts(string reason, SandboxClient sender, Order order)
    {
        var call = new { from = sender.address, order.to, order.data, value = Hex.Of(Coins.ToWei(order.value)) };
        var estimate = (string?)sender.Rpc(order.chain, "eth_estimateGas", call)["error"]?["message"];
        Assert.Equal($"execution reverted: {reason} (always failing transaction)", estimate);

        var before = Snapshot();
        var receipt = Mine(sender, order);
        Assert.Equal(reason, receipt.error);
        // Handing the fee back from the miner lets the snapshots be compared whole: after a fee of
        // 3, a balance of 97 is 100 again.
        sandbox.Change(world => world.Chain(order.chain.name).Transfer(ChainNode.miner, sender.address, receipt.fee));
        Assert.Equal(before, Snapshot());
    }

    /// <summary>The game server answers with that error, and nothing changes.</summary>
    protected void Refuses(string message, SandboxClient sender, string path, object body, string? digest = null)
    {
        var before = Snapshot();
        var answer = sender.Post(GameTopic.root + path, body, digest);
        // The refusal must be a client error; a status of 500 fails the test.
        Assert.InRange(answer.status, 400, 499);
        Assert.Equal(message, (string?)answer.json["message"]);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Everything that anybody owns.</summary>
    protected string Snapshot() => sandbox.Read(world => JsonSerializer.Serialize(new
    {
        planets = world.Get<Planets>().all.OrderBy(planet => planet.number),
        accounts = world.Get<Accounts>().all.OrderBy(account => account.address),
        corporations = world.Get<Corporations>().all,
        contests = world.Get<Contests>().running,
        coins = world.Get<Accounts>().all.Select(account => account.address).Append(newcomer.address).Distinct().Order()
            .SelectMany(address => world.chains.Select(chain => Coins.Print(chain.BalanceOf(address)))),
    }));

    /// <summary>The content of an account's newest line of that type.</summary>
    protected JsonNode Line(string who, string type) => JsonNode.Parse(Of(who).history.First(row => row.type == type).content)!;

    protected JsonNode Overview() => newcomer.Get("/game/heatmap").json;
}
