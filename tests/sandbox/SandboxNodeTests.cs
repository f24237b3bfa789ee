/*
 * Tests the sandbox's blockchain node: how raw transactions are accepted, held, mined or refused,
 * how contract calls revert, and how broken JSON requests are answered. Many orders are variations
 * of one payment made with `with`, then either signed into a raw string or submitted through a
 * client. Blocks follow the rig's clock, so a submitted transaction stays pending until a test
 * advances the time or has the rig mine it. Rpc reads the result of a node answer and Refusal
 * reads its error message.
 */
using System.Text.Json;
using Sandbox;
using Order = Tests.SandboxClient.Order;

namespace Tests;

public class SandboxNodeTests : SandboxRig
{
    static readonly string stranger = Addresses.Of("stranger");
    /// <summary>
    /// Costs 1.5 ether plus a fee of 0.000105, which is 21,000 gas at 5 gwei. The nonce is left
    /// open for signing to fill in; tests about ordering set it themselves.
    /// </summary>
    static readonly Order payment = new(stranger) { value = 1.5m, gas = 21_000 };
    const string typedRefusal = "typed transactions (EIP-1559, EIP-2930) are not supported: send a legacy EIP-155 transaction";

    [Fact]
    public void ATransferIsMinedInTheNextBlockOfItsOwnChainOnly()
    {
        var hash = newcomer.Submit(payment);
        Assert.Null(Rpc("eth_getTransactionReceipt", hash));
        Assert.Equal(("0x0", "0x1"), (Rpc("eth_getTransactionCount", newcomer.address, "latest"),
            Rpc("eth_getTransactionCount", newcomer.address, "pending")));

        // The head goes from block 1 to block 13 (0xd) in these six seconds, a block every half
        // second, while the transaction sits in block 2, the first one after it was sent.
        time.Advance(TimeSpan.FromSeconds(6));

        var receipt = newcomer.Rpc(ChainKind.ethereum, "eth_getTransactionReceipt", hash)["result"]!;
        Assert.Equal(("0x1", "0x2", "0xd"),
            ((string?)receipt["status"], (string?)receipt["blockNumber"], Rpc("eth_blockNumber")));
        Assert.Equal(Hex.Of(Coins.ToWei(10 - 1.5m - 0.000105m)), Rpc("eth_getBalance", newcomer.address, "latest"));
        Assert.Equal((11.5m, 10_000m), (Of(stranger).ether, Of(stranger).matic));
        Assert.Null(newcomer.Rpc(ChainKind.matic, "eth_getTransactionReceipt", hash)["result"]);
    }

    [Fact]
    public void TransactionsThatCannotBeMinedAreTurnedAway()
    {
        // Signed before the same payment is mined, so it holds the nonce that Mine uses up; signed
        // afterwards it would be a valid new transaction.
        var mined = newcomer.Sign(payment);
        Mine(newcomer, payment);
        var before = Snapshot();
        (string raw, string error)[] cases =
        [
            (mined, "nonce too low"),
            (newcomer.Sign(payment with { chainId = 1 }), "invalid chain id for signer"),
            (newcomer.Sign(payment with { chain = ChainKind.matic, nonce = 1 }), "invalid chain id for signer"),
            (newcomer.Sign(payment with { value = 8.5m }), "insufficient funds for gas * price + value"),
            (newcomer.Sign(payment with { gas = 20_999 }), "intrinsic gas too low"),
            (newcomer.Sign(payment with { gas = 9_000_000 }), "exceeds block gas limit"),
            (mined[..60], "failed to decode signed transaction"),
            (NestedLists(60_000), "only replay-protected (EIP-155) legacy transactions are allowed"),
            (newcomer.Sign(payment with { isTyped = true }), typedRefusal),
            ("0x01" + newcomer.Sign(payment with { isTyped = true })[4..], typedRefusal),
            ("0x", "failed to decode signed transaction"),
            ("raw", "invalid hex string"),
        ];

        // Several cases sit just past a limit: after the first payment 8.499895 ether is left, so
        // sending 8.5 fails, and 20,999 gas is one below the cost of a plain transfer.
        Assert.All(cases, each => Assert.Equal(each.error, Refusal(each.raw)));
        // Gives a transaction that was refused but still kept in the pool time to be mined, which
        // would change the snapshot.
        time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void WhileMiningIsPausedOnlyAHigherFeeReplacesAPendingTransaction()
    {
        sandbox.miningPaused = true;
        var first = payment with { nonce = 0 };
        var slow = newcomer.Submit(first);
        time.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal("0x1", Rpc("eth_blockNumber"));
        Assert.Equal("already known", Refusal(newcomer.Sign(first)));
        // Same nonce and same fee but another value: a different transaction, yet no reason to
        // drop the first.
        Assert.Equal("replacement transaction underpriced", Refusal(newcomer.Sign(first with { value = 1 })));
        // Nine ether would fit the balance of 10, but the pending 1.5 counts as spent already.
        Assert.Equal("insufficient funds for gas * price + value", Refusal(newcomer.Sign(first with { nonce = 1, value = 9 })));

        sandbox.miningPaused = false;
        // The clock has not moved since mining resumed, so the slow transaction is still pending
        // and gives up its nonce to this one. Only the new fee is paid: 21,000 gas at 6 gwei is
        // 0.000126.
        var fast = Mine(newcomer, first with { gwei = 6 });
        Assert.Null(Rpc("eth_getTransactionByHash", slow));
        Assert.Equal((2, 10 - 1.5m - 0.000126m), (fast.block, Of(newcomer).ether));
    }

    [Fact]
    public void ALaterNonceWaitsForTheGapToBeFilled()
    {
        newcomer.Submit(payment with { nonce = 1 });
        time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(10, Of(stranger).ether);

        // Filling nonce 0 frees the waiting nonce 1 as well, so the stranger gets 1.5 twice: 10 +
        // 3 = 13.
        Mine(newcomer, payment with { nonce = 0 });
        Assert.Equal(13, Of(stranger).ether);
    }

    [Fact]
    public void AnEstimateIsExactAndLeavesNoTrace()
    {
        var order = veteran.Call("planet.transferFrom", veteran.address, stranger, NumberOf("Haven"));
        var before = Snapshot();
        var gas = (long)Hex.Number(Rpc("eth_estimateGas", new { from = veteran.address, order.to, order.data })!);
        var byServer = veteran.Post("/blockchain/api/blockchain/ETHEREUM/transaction/estimate",
            new { from = veteran.address, order.to, order.data, value = "0" });
        Assert.Equal((gas, before), ((long)byServer.json["data"]!["limit"]!, Snapshot()));

        // One unit below the estimate must fail. The failed call leaves the planet with its owner,
        // so the same order can be repeated with the exact amount.
        var starved = Mine(veteran, order with { gas = gas - 1 });
        var fed = Mine(veteran, order with { gas = gas });
        Assert.Equal(("out of gas", null), (starved.error, fed.error));
        Assert.Equal(["FAIL", "SUCCESS"], new[] { starved, fed }.Select(receipt =>
            (string?)veteran.Get($"/blockchain/api/blockchain/ETHEREUM/transaction/{receipt.key}").json["status"]));
    }

    [Fact]
    public void CallsThatFitNoFunctionRevert()
    {
        var rename = veteran.Call("naming.setPlanetName", NumberOf("Haven"), "Name").Paying(1);
        var buy = veteran.Call("krlMarketplace.buyTokens", new[] { stranger }, new[] { 1 }, true);
        // After "0x" and the 8-digit selector come three 64-digit words, two array offsets and the
        // flag, so the first array's length starts at 10 + 192 = 202. It is replaced by
        // 0x7fffffff, a length with no elements behind it, which must be refused before anything
        // of that size is allocated.
        var hugeList = buy.data[..202] + "7fffffff".PadLeft(64, '0') + buy.data[266..];

        Reverts("no such function", veteran, rename with { data = "0x12345678" });
        Reverts("no such function", veteran, rename with { data = "0x" });
        // 74 characters hold the selector and the planet number, but nothing of the name.
        Reverts("malformed arguments", veteran, rename with { data = rename.data[..74] });
        Reverts("malformed arguments", veteran, buy with { data = hugeList });
        Reverts("arithmetic overflow", veteran, veteran.Call("sale.bid", BigInteger.Pow(2, 200)));
        Reverts("the function is not payable", veteran, veteran.Call("planet.destroyPlanet", NumberOf("Haven")).Paying(1));
    }

    /// <summary>
    /// An escaped lone surrogate is well-formed JSON syntax but not valid text, so it has to end as
    /// a parse error, in a value as well as in a property name.
    /// </summary>
    [Theory]
    [InlineData("{", -32700)]
    [InlineData("[]", -32700)]
    [InlineData("""{"id":"\ud800","method":"eth_chainId"}""", -32700)]
    [InlineData("""{"id":1,"\ud800abcd":1}""", -32700)]
    [InlineData("""{"id":1,"method":"eth_mine"}""", -32601)]
    [InlineData("""{"id":1,"method":"eth_getBalance"}""", -32000)]
    [InlineData("""{"id":1,"method":"eth_getBalance","params":["0x12"]}""", -32000)]
    [InlineData("""{"id":1,"method":"eth_estimateGas","params":[7]}""", -32000)]
    public void MalformedRequestsGetANodeError(string body, int code) =>
        Assert.Equal(code, (int)newcomer.Post("/node/matic", body).json["error"]!["code"]!);

    [Fact]
    public void AnEndlesslyNestedTypeIsRefusedAtOnce()
    {
        // Recursing once per bracket pair could exhaust the stack, which .NET cannot catch and
        // which would end the whole test run; a Refusal shows that the depth is checked first.
        var type = "uint256" + string.Concat(Enumerable.Repeat("[]", 100_000));
        var input = new Fields(JsonSerializer.SerializeToElement(new { type, value = Array.Empty<int>() }));
        Assert.Throws<Refusal>(() => CallEncoder.Encode("call", [input]));
    }

    /// <summary>
    /// Writes one 4-byte header per level, a marker and a three-byte length that counts the headers
    /// inside it: depth 2 gives 0xfa000004fa000000. At 60,000 levels the outermost length is
    /// 239,996, which still fits.
    /// </summary>
    static string NestedLists(int depth) =>
        "0x" + string.Concat(Enumerable.Range(1, depth).Select(level => $"fa{4 * (depth - level):x6}"));

    string? Rpc(string method, params object[] arguments) =>
        newcomer.Rpc(ChainKind.ethereum, method, arguments)["result"]?.ToString();

    /// <summary>
    /// Null means that the node accepted the transaction.
    /// </summary>
    string? Refusal(string raw) => (string?)newcomer.Rpc(ChainKind.ethereum, "eth_sendRawTransaction", raw)["error"]?["message"];
}
