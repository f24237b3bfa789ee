/*
 * Takes one sandbox world through three lives as a child process, each ended by a kill, and checks
 * that acknowledged requests survive without being applied twice. A sandbox inside the test
 * process first seeds the world and records the holdings, and another reads them at the end. The
 * same signed bid and its hash are carried through all the lives. Only one sandbox may have the
 * data folder open at a time, so each is disposed before the next starts.
 */
using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

/// <summary>The sandbox as a process of its own, ended without warning.</summary>
public sealed class KilledSandboxTests
{
    [Fact]
    public void What_it_acknowledged_before_it_was_killed_is_applied_exactly_once()
    {
        using var folder = new TempFolder();
        var world = new SandboxOptions { dataFolder = folder.File("sandbox"), planetCount = 0 };
        SandboxClient veteran;
        Holdings before;
        decimal price;
        string bid, hash = "";
        using (var seeded = SandboxHost.Start(world))
        {
            veteran = new(seeded, seeded.veteran);
            before = seeded.HoldingsOf(seeded.veteran);
            price = seeded.Read(state => state.Get<Planets>().Named("Bargain")!.auction!.Price(state.now));
            // Signed once, so that a later life can be sent the very same transaction again.
            bid = veteran.Sign(veteran.Call("sale.bid", seeded.Planet("Bargain").number).Paying(1));
            // The signed text names the port, so the login is made known before that changes.
            veteran.Ask("/user/me", new { wallet = veteran.address });
        }

        // The first life is killed as soon as the gift and the bid are acknowledged, without
        // waiting for the bid's receipt.
        Live(() =>
        {
            veteran.Ask("/token/krl/gift", new { amount = 40, wallet = veteran.address, to = Corporations.AddressOf(0) });
            hash = (string)Node("eth_sendRawTransaction", bid)["result"]!;
        });
        // The second life must still know the bid by its hash and bring it to a receipt, within 60
        // seconds.
        Live(() =>
        {
            Assert.True(SpinWait.SpinUntil(() => Node("eth_getTransactionReceipt", hash)["result"] is not null, 60_000));
            veteran.Ask("/transaction/pull", new { hash, user = veteran.address });
        });
        // The third life must refuse the repeated bid, and a repeated pull must not credit it
        // again.
        Live(() =>
        {
            Assert.NotNull(Node("eth_sendRawTransaction", bid)["error"]);
            veteran.Ask("/transaction/pull", new { hash, user = veteran.address });
        });

        using var sandbox = SandboxHost.Start(world);
        var after = sandbox.HoldingsOf(sandbox.veteran);
        // One gift of 40 and one planet won: a lost request or one applied twice would change
        // either number.
        Assert.Equal((before.account.energy - 40, before.planets.Length + 1), (after.account.energy, after.planets.Length));
        // The price was read before the bid was settled, so the ether spent may lie up to a tenth
        // below it or 0.01 above.
        Assert.InRange(before.ether - after.ether, price * 0.9m, price + 0.01m);
        Assert.Single(after.history, line => line.hash == hash);

        JsonNode Node(string method, string argument) => veteran.Rpc(ChainKind.ethereum, method, argument);

        // Disposing a child process kills it with a signal that cannot be caught.
        void Live(Action steps)
        {
            using var process = ChildProcess.Game(["sandbox", "--data-dir", folder.path]);
            // The address is the fifth word of the first line printed, less its full stop. It is
            // read anew in each life because the port changes.
            veteran.url = process.ReadLine().Split(' ')[4].TrimEnd('.');
            steps();
        }
    }
}
