/*
 * Sends transactions and signs messages through VekWallet and compares the outcome with what an
 * Ethereum node reports. A test opens a WalletApp on one kind of node, takes a funded account, and
 * lets ScriptedWindows answer the confirmation window. Blocks appear only when the test calls
 * Mine, while Advance and Until let the app run so that TransactionManager can poll the node. Most
 * expectations are read back from the node, as sent fields or balances, and not from the wallet's
 * own record. Tests given both node kinds hold the sandbox to the same results as Anvil.
 */
using System.Text;
using Nethereum.Util;
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

/// <summary>The in-game wallet against a real Ethereum node, and against the sandbox's, which must behave alike.</summary>
public class NodeTests
{
    /// <summary>
    /// Gas of a plain Ethereum transfer times the price of one unit, in coins, so it can be
    /// subtracted from balances directly.
    /// </summary>
    const decimal transferFee = 21_000 * ScriptedWindows.feePrice;

    public static TheoryData<NodeKind> nodes => [NodeKind.Anvil, NodeKind.Sandbox];

    [Theory, MemberData(nameof(nodes))]
    public void CreatedAccountSendsCoinsAfterARestartAndIsFollowedThroughTenConfirmations(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        var account = VekWallet.Accounts.Create(app.chain, "New");
        Assert.True(VekWallet.Accounts.Add(account));
        app.node.Fund(account.address);
        // After this the key that signs the transfer has to come from the stored account, not from
        // the object created above.
        app.Restart();
        var payeeBefore = app.node.BalanceOf(WalletApp.payee);
        List<Transaction.Status> statuses = [];
        Transaction.onStatusUpdated += changed => statuses.Add(changed.status);

        // The amount is one coin plus one wei. Its 19 significant digits do not fit a double, so
        // any detour through one would show in the balances.
        app.windows.confirm =
            request => ScriptedWindows.Accept(request) with { toAddress = WalletApp.payee, money = 1.000000000000000001m };
        // Receiver and amount are left blank on purpose: for a money transfer the confirmation
        // window supplies both.
        var tx = app.Send(app.chain.GetMoneyTransferTransaction(account.address, null, 0));
        app.Advance(6);
        Assert.Equal((PENDING, null, 21_000ul), (tx.status, tx.blockNumber, tx.feeLimit));

        // The first block holds the transaction and the other nine confirm it, so it stands at 9
        // of 10 and must still be pending. The eleventh block completes it.
        app.node.Mine(10);
        app.Advance(12);
        Assert.Equal((PENDING, 9ul), (tx.status, tx.blockConfirmations));
        app.node.Mine(1);
        app.Until(() => tx.status == SUCCESS_SYNCED);

        Assert.Equal([PENDING, SUCCESS, SUCCESS_SYNCED], statuses);
        // A synced transaction needs no more polling and leaves the tracker.
        Assert.Empty(TransactionManager.transactions);
        Assert.Equal(1.000000000000000001m, app.node.BalanceOf(WalletApp.payee) - payeeBefore);
        var info = app.Ask(answer => VekWallet.instance.AccountGetInfo(app.chain, account.address, answer));
        // The account was funded with 10 coins and pays both the amount and the fee; ToMin turns
        // the rest into the smallest unit, in which the balance is reported.
        Assert.Equal(app.chain.currency.ToMin(10 - 1.000000000000000001m - transferFee), info.data!["balance"]);
    }

    [Theory, MemberData(nameof(nodes))]
    public void ContractCallArrivesAsEncodedAndAsksForSyncOnceConfirmed(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        app.Import();
        List<Transaction> toSync = [];
        Transaction.onSyncRequired += toSync.Add;
        var tx = app.Store(app.node.acceptingContract, price: 0.00001);
        // Asked before sending, while the chain is in the state that the wallet's own estimate
        // will see.
        var estimate = TestNode.Number(app.node.Call("eth_estimateGas", EthereumNodeManager.TransactionGetInput(tx)));

        // A call keeps its receiver and its amount, whatever the window returns.
        app.windows.confirm = request => ScriptedWindows.Accept(request) with { toAddress = WalletApp.payee, money = 9 };
        app.Send(tx);

        // 0.00001 coins at 18 decimals are 10^13 wei, which is 9184e72a000 in hexadecimal.
        Assert.Equal(StoreCall(priceInWei: "9184e72a000"), (string?)app.node.Sent(tx.hash, "input"));
        Assert.Equal(app.node.acceptingContract, (string?)app.node.Sent(tx.hash, "to"));
        Assert.Equal(WalletApp.address, (string?)app.node.Sent(tx.hash, "from"), ignoreCase: true);
        Assert.Equal(250_000_000_000_000_000, TestNode.Number(app.node.Sent(tx.hash, "value")));
        Assert.Equal(5_000_000_000, TestNode.Number(app.node.Sent(tx.hash, "gasPrice")));
        // The gas limit is the estimate plus 30 percent in whole numbers, rounded down.
        Assert.Equal(estimate * 13 / 10, TestNode.Number(app.node.Sent(tx.hash, "gas")));

        app.node.Mine(11);
        // Nothing here marks the call as synced, so the request for a sync is repeated. Until
        // someone does, the status stays SUCCESS and the call still counts as pending below.
        app.Until(() => toSync.Count == 2);
        Assert.Equal(SUCCESS, tx.status);
        Assert.Same(tx, TransactionManager.IsTransactionPending("Other", "Store"));
    }

    [Theory, MemberData(nameof(nodes))]
    public void RevertingCallIsRejectedByItsEstimateOrElseFailsOnTheChain(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        app.Import();

        var refused = app.Send(app.Store(app.node.revertingContract));
        Assert.Equal(REJECTED, refused.status);
        // Anvil passes on its own message about the revert, whereas the sandbox leads to the
        // wallet's general error.
        Assert.Contains(kind == NodeKind.Anvil ? "revert" : Wallet.Errors.TransactionWillFail, Assert.Single(app.windows.errors));
        // The estimate fails before the player is asked, so no confirmation window may have
        // opened.
        Assert.Empty(app.windows.requests);

        VekWallet.Settings.successfulTransactionEstimationRequired = false;
        // With no successful estimate to rely on, the window has to supply a gas limit itself.
        app.windows.confirm = request => ScriptedWindows.Accept(request) with { feeLimit = 200_000 };
        var forced = app.Send(app.Store(app.node.revertingContract));
        Assert.Equal((PENDING, null), (forced.status, forced.error));
        app.node.Mine(1);
        app.Until(() => forced.status == FAIL);

        app.Restart();
        // A failed transaction is stored and survives the restart, while the one refused earlier
        // never entered the tracker. Failure also ends the pending state.
        Assert.Equal(FAIL, Assert.Single(TransactionManager.transactions).status);
        Assert.Null(TransactionManager.IsTransactionPending("Store"));
    }

    [Theory, MemberData(nameof(nodes))]
    public void SendsBeforeMiningTakeSuccessiveNoncesEvenWhenConfirmedTogether(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        app.Import();
        var payeeBefore = app.node.BalanceOf(WalletApp.payee);
        // Only the first is sent here; the other two are built but wait. The amounts 1, 2 and 4
        // give a different sum for each combination, so the balance tells which payments arrived.
        Transaction[] sends = [app.Send(app.Transfer(1)), app.Transfer(2), app.Transfer(4)];

        // Holds back the windows' answers so that two sends are open at once. If the nonce were
        // fixed when the window opens, both would get 1.
        app.windows.hesitates = true;
        foreach (var tx in sends[1..])
            Scene.root.Run(VekWallet.instance.TransactionSignAndSend(tx));
        // Three requests, because the window of the first send is counted too.
        app.Until(() => app.windows.requests.Count == 3);
        app.windows.hesitates = false;
        app.Until(() => sends.All(tx => tx.status != UNKNOWN));
        app.node.Mine(3);

        Assert.Equal([0ul, 1ul, 2ul], sends.Select(tx => tx.nonce));
        Assert.Equal(7, app.node.BalanceOf(WalletApp.payee) - payeeBefore);
    }

    [Theory, MemberData(nameof(nodes))]
    public void SpedUpTransferPaysOnce(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        app.Import();
        var tx = app.Send(app.Transfer(1));
        var firstHash = tx.hash;
        List<string> replaced = [];
        Transaction.onReplaced += (oldHash, _) => replaced.Add(oldHash);

        // A resend at an unchanged price cannot replace the first one: the hash stays and no error
        // is shown.
        app.SpeedUp(tx, times: 1);
        Assert.Equal(firstHash, tx.hash);
        app.SpeedUp(tx, times: 2);
        app.node.Mine(12);
        app.Until(() => tx.status == SUCCESS_SYNCED);

        Assert.Equal([firstHash!], replaced);
        Assert.Empty(app.windows.errors);
        // The amount leaves the account once, with one fee at the doubled price, so only the
        // replacement was mined.
        Assert.Equal(10 - 1 - 2 * transferFee, app.node.BalanceOf(WalletApp.address));
    }

    [Theory]
    [InlineData(NodeKind.Anvil, true), InlineData(NodeKind.Anvil, false)]
    [InlineData(NodeKind.Sandbox, true), InlineData(NodeKind.Sandbox, false)]
    public void ResendAfterARestartCarriesTheFirstCall(NodeKind kind, bool recordHoldsTheCall)
    {
        const string preferenceKey = "Vek.BlockchainPlugin.transactions";
        using var app = new WalletApp(kind);
        app.Import();
        var first = app.Send(app.Store(app.node.acceptingContract, price: 2.0));
        // Keeps the fifteen keys from bcId to fee and drops those after them, which hold the call,
        // to imitate a record without it.
        if (!recordHoldsTheCall)
            Preferences.Set(preferenceKey, Json.Serialize(new[] { first.ToDictionary().Take(15).ToDictionary() }));

        app.Restart();
        var other =
            new SmartContract.Function(new SmartContract(app.chain, WalletApp.payee, "other") { abi = "[]" }, "other", true);
        // Binds the same type to a different function on another contract. A resend that rebuilt
        // the call from this map would send a different input.
        Transaction.functions[app.chain] = new() { ["Store"] = other };
        var tx = Assert.Single(TransactionManager.transactions);
        app.SpeedUp(tx);

        Assert.NotEqual(first.hash, tx.hash);
        // 2 coins are 2 * 10^18 wei, or 1bc16d674ec80000 in hexadecimal. The input must be the
        // first one in both cases, even when the record no longer holds the call.
        Assert.Equal(StoreCall(priceInWei: "1bc16d674ec80000"), (string?)app.node.Sent(tx.hash, "input"));
        // Reusing nonce 0 makes this a replacement for the first transaction and not a second
        // purchase.
        Assert.Equal(0, TestNode.Number(app.node.Sent(tx.hash, "nonce")));
        Assert.Equal(recordHoldsTheCall ? "store" : "other", tx.function!.name);
    }

    [Fact]
    public void SignatureIsBoundToTheNetworksChainId()
    {
        using var app = new WalletApp(NodeKind.Anvil);
        app.Import();

        // Covers a plain transfer as well as a contract call, each sent and then looked up by its
        // hash.
        foreach (var tx in (Transaction[])[app.Transfer(1), app.Store(app.node.acceptingContract)])
            Assert.Equal(1337, TestNode.Number(app.node.Sent(app.Send(tx).hash, "chainId")));
    }

    [Theory, MemberData(nameof(nodes))]
    public void SendThatTheNodeRefusesIsRejectedWithItsMessage(NodeKind kind)
    {
        using var app = new WalletApp(kind);
        app.Import();

        // The account holds 10 coins, so the node itself has to turn this down.
        var tx = app.Send(app.Transfer(11));

        // A refused send must not keep a nonce, or the next transaction would wait behind a gap.
        Assert.Equal((REJECTED, null, null), (tx.status, tx.hash, tx.nonce));
        Assert.Contains("insufficient funds", Assert.Single(app.windows.errors), StringComparison.OrdinalIgnoreCase);
        Assert.True(tx.errorData.IsValue("rawError"));
        app.Restart();
        Assert.Empty(TransactionManager.transactions);
    }

    [Fact]
    public void MessageSignatureEqualsTheNodesOwn()
    {
        using var app = new WalletApp(NodeKind.Anvil);
        // Uses a key the node also holds, so both can sign for the same address. Comparing whole
        // signatures works only because both signers are deterministic.
        var account = VekWallet.Accounts.Import(app.chain, "Node's", ((AnvilNode)app.node).ownKey)!;
        VekWallet.Accounts.Add(account);
        Assert.True(app.Ask(answer => VekWallet.instance.Login(app.chain, account.address, answer)).success);

        // Covers empty text, a line break, characters of two and four UTF-8 bytes, and text that
        // looks like hexadecimal but must be signed as its six characters.
        foreach (var message in (string[])["", "I agree\n1. I own this wallet", "Согласен é 🚀", "0xabcd"])
        {
            var ours = app.Ask(answer => VekWallet.instance.MessageSign(app.chain, message, answer)).data.GetString("signature");
            var theirs =
                app.node.Call("personal_sign", "0x" + Convert.ToHexString(Encoding.UTF8.GetBytes(message)), account.address);
            Assert.Equal((string?)theirs, ours);
        }
    }

    /// <summary>The encoding of <see cref="WalletApp.Store"/>, written out by hand.</summary>
    static string StoreCall(string priceInWei)
    {
        // The first six words are the arguments in order; the last three of them are byte offsets
        // to the string, the bytes and the array. Six words take 192 bytes, c0 in hexadecimal, and
        // each of the next two parts takes 64, giving 100 and 140. Every part starts with its
        // length, and text and bytes are padded on the right, unlike numbers.
        string[] words =
        [
            "7", priceInWei, "c0ffe", "c0", "100", "140",
            "3", "5ac3a9".PadRight(64, '0'),
            "2", "c0de".PadRight(64, '0'),
            "2", "1", "ff",
        ];
        // A call starts with the first four bytes of the Keccak hash of the function's signature,
        // which are eight hexadecimal digits.
        var selector = Sha3Keccack.Current.CalculateHash("store(uint256,uint256,address,string,bytes,uint256[])")[..8];
        return "0x" + selector + string.Concat(words.Select(word => word.PadLeft(64, '0')));
    }
}
