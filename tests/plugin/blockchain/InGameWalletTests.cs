/*
 * Drives the in-game wallet through refusals, bad input, lost replies, restarts and a disk that
 * does not write. WalletApp supplies the game, a sandbox node and scripted windows, which record
 * the requests and errors shown to the player. Tests lay faults on the sandbox, send through the
 * wallet, then move the clock or mine blocks until the transaction settles. They compare three
 * views of it: the transaction object, the entry in TransactionManager that outlives a restart,
 * and the balances on the node.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

/// <summary>What the in-game wallet does when the player, the input or the network does not play along.</summary>
public class InGameWalletTests
{
    const string send = "eth_sendRawTransaction";

    /// <summary>
    /// With no account requested the player's choice decides, and no choice counts as cancelling. A
    /// requested account that the wallet holds is taken without any choice, even in small letters.
    /// One that it does not hold fails although the player offers another.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData(null, false, Wallet.Errors.OperationCanceled)]
    [InlineData("0x7e5f4552091a69125d5dfcb7b8c2659029395bdf", false, null)]
    [InlineData(WalletApp.payee, true, Wallet.Errors.AccountWrong)]
    public void LoginTakesTheRequestedAccountOrThePlayersChoice(string? requested, bool playerChooses, string? error)
    {
        using var app = new WalletApp();
        var account = app.Import();
        app.windows.choice = playerChooses ? account : null;
        List<string?> closed = [];
        Wallet.onLoginClosed += (_, result) => closed.Add(result.error);

        var login = app.Ask(answer => VekWallet.instance.Login(app.chain, requested, answer));

        Assert.Equal(error, login.error);
        Assert.Equal(error is null ? WalletApp.address : null, login.data.GetString("account"));
        Assert.Equal(error is null, VekWallet.instance.IsLogined(app.chain));
        // In these cases the event comes only with a failure and carries the same error as the
        // answer.
        Assert.Equal(error is null ? [] : [error], closed);
        app.Ask(answer => VekWallet.instance.Logout(app.chain, answer));
        Assert.Equal(Wallet.Errors.NotLoggedIn, app.Ask(answer => VekWallet.instance.MessageSign(app.chain, "Hi", answer)).error);
    }

    [Fact]
    public void NothingIsConfirmedOrSignedForBadInput()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var contract = app.node.acceptingContract;
        // Has the right length and prefix, so only the check of the digits can turn it down.
        var notHex = "0x" + new string('z', 40);
        (Transaction tx, string error)[] cases =
        [
            (app.Transfer(1, notHex), Wallet.Errors.ReceiverInvalid),
            (app.Store(contract, wallet: notHex), Wallet.Errors.ReceiverInvalid),
            (app.Transfer(-1), Wallet.Errors.AmountInvalid),
            (app.Store(contract, price: 1e30), Wallet.Errors.AmountInvalid),
            (app.Store(contract, price: 1e-19), Wallet.Errors.AmountInvalid),
            (app.Store(contract, price: 1e-40), Wallet.Errors.AmountInvalid),
            (app.Store(contract, price: double.NaN), Wallet.Errors.AmountInvalid),
            (app.Store(contract, price: -1), Wallet.Errors.CallInvalid),
            (app.Store(contract, price: "0.5"), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.content["planetId"] = 7.5), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.content["planetId"] = null), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.content["amounts"] = new[] { "1", "x" }), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.content["signature"] = "0xc0d"), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.content["extra"] = 1), Wallet.Errors.CallInvalid),
            (Changed(app.Store(contract), tx => tx.function!.contract.abi = null), Wallet.Errors.CallInvalid),
            (Changed(app.Transfer(1), tx => tx.from = contract), Wallet.Errors.KeyUnavailable),
        ];

        // The sends run while this comparison walks the second sequence, so the windows may be
        // inspected only afterwards. In each tuple the send also comes before the error is read.
        Assert.Equal(cases.Select(bad => (REJECTED, (string?)bad.error)),
            cases.Select(bad => (app.Send(bad.tx).status, bad.tx.error)));
        Assert.Equal(cases.Select(bad => bad.error), app.windows.errors);
        // Bad input is turned down before the player is asked to confirm anything.
        Assert.Empty(app.windows.requests);

        // Here the input is fine until the window changes it: the receiver that the player enters
        // must be checked again after the confirmation.
        app.windows.confirm = request => ScriptedWindows.Accept(request) with { toAddress = notHex, money = 1 };
        Assert.Equal(Wallet.Errors.ReceiverInvalid, app.Send(app.Transfer(0, to: null)).error);
        Assert.DoesNotContain(app.sandbox.requests, request => request.text.Contains(send));
    }

    [Fact]
    public void CancelledSendTellsItsCallerAndShowsNothing()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        List<string?> outcomes = [];
        // The callback runs for both outcomes: the cancelled send passes an error, and the second
        // send of the same object passes null.
        var tx = Changed(app.Transfer(1), tx => tx.becameKnownCallback = known => outcomes.Add(known.error));

        app.windows.confirm = _ => null;
        app.Send(tx);
        app.windows.confirm = ScriptedWindows.Accept;
        app.Send(tx);

        Assert.Equal([Wallet.Errors.OperationCanceled, null], outcomes);
        Assert.Empty(app.windows.errors);
        // A plain money transfer lets the player change the amount, which must be above zero, but
        // not the fee limit.
        Assert.Equal(new TransactionRequest(tx)
        {
            feeLimitChangeable = false, moneyChangeable = true,
            moneyMustBeGreaterThanZero = true
        },
            app.windows.requests[0]);
    }

    /// <summary>
    /// "AAAA" is valid Base64 but only three bytes, far too short for a key. The last case is a
    /// properly stored key that belongs to a different address, so being readable is not enough.
    /// </summary>
    [Theory]
    [InlineData(null), InlineData("not Base64"), InlineData("AAAA")]
    [InlineData("the key of another account")]
    public void SigningWithAnUnusableKeyRejects(string? stored)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import().privateKeyEncrypted =
            stored?.Contains("another") == true ? VekWallet.Accounts.Create(app.chain, "").privateKeyEncrypted : stored;
        app.Ask(answer => VekWallet.instance.Login(app.chain, WalletApp.address, answer));

        Assert.Equal(REJECTED, app.Send(app.Transfer(1)).status);
        Assert.False(app.Ask(answer => VekWallet.instance.MessageSign(app.chain, "Hi", answer)).success);
        Assert.Equal([Wallet.Errors.KeyUnavailable, Wallet.Errors.KeyUnavailable], app.windows.errors);
    }

    [Fact]
    public void NonceCountsThisChainsTransactionsOnlyInAnyLetterCase()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        // The sender is written in small letters here and in mixed case below; both must count as
        // one account, or the last nonce would be 0 again.
        app.Send(Changed(app.Transfer(1), tx => tx.from = WalletApp.address.ToLowerInvariant()));

        var onMatic = app.Send(Blockchain.matic!.GetMoneyTransferTransaction(WalletApp.address, WalletApp.payee, 1));

        // Matic has seen nothing from this address, so its count starts at 0 despite the send on
        // Ethereum.
        Assert.Equal((PENDING, 0ul), (onMatic.status, onMatic.nonce));
        Assert.Equal(1ul, app.Send(app.Transfer(1)).nonce);
    }

    [Fact]
    public void SendWhoseReplyIsLostIsLookedUpRatherThanCalledAFailure()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();

        foreach (var fault in (Fault[])[Fault.dropReply, Fault.garble])
        {
            // Disposed at the end of each round, so that the second fault acts alone.
            using var laid = app.sandbox.faults.Add(send, fault);
            var tx = app.Send(app.Transfer(1));
            Assert.Equal(PENDING, tx.status);
            // The node knows the transaction under this hash, with the same nonce, so the wallet
            // was right to keep it pending.
            Assert.Equal(tx.nonce!.Value, TestNode.Number(app.node.Sent(tx.hash, "nonce")));
        }
        Assert.Empty(app.windows.errors);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void UnansweredSendIsFollowedUntilTheNodeSaysThatItNeverArrived(bool arrived)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        // With dropReply the node gets the transaction and only its answer is lost; with
        // unreachable nothing arrives. The wallet sees no difference between the two.
        app.sandbox.faults.Add(send, arrived ? Fault.dropReply : Fault.unreachable);
        var outage = app.sandbox.faults.Add("eth_getTransactionByHash", Fault.unreachable);

        var tx = app.Send(app.Transfer(1));
        app.Frame(120);
        app.Advance(6);
        // While lookups fail too, the outcome is open: the transaction stays pending, and the
        // player is told once.
        Assert.Equal((PENDING, Wallet.Errors.TransactionUnanswered), (tx.status, Assert.Single(app.windows.errors)));

        // Once the node answers lookups again, it either knows the hash, and the wait goes on, or
        // it does not, and the transaction times out.
        outage.Dispose();
        app.Advance(6);
        Assert.Equal(arrived ? PENDING : TIMEOUT, tx.status);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void SendAfterAKilledOneNeitherReplacesItNorLeavesAGap(bool arrived)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        // The fault hits one send only, so the transaction after the restart goes through
        // normally.
        app.sandbox.faults.Add(send, arrived ? Fault.dropReply : Fault.unreachable, times: 1);
        app.RestartDuringBroadcast(VekWallet.instance.TransactionSignAndSend(app.Transfer(1)));
        var killed = Assert.Single(TransactionManager.transactions);

        var next = app.Send(app.Transfer(2));
        app.node.Mine(12);
        app.Until(() => !killed.isWating && !next.isWating, seconds: 90);

        Assert.Equal((arrived ? SUCCESS_SYNCED : TIMEOUT, SUCCESS_SYNCED), (killed.status, next.status));
        // The payee starts with 10. If the killed send arrived, both amounts count: 10 + 1 + 2 =
        // 13. If not, the next send takes the unused nonce and is mined alone: 10 + 2 = 12.
        Assert.Equal(arrived ? 13 : 12, app.node.BalanceOf(WalletApp.payee));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void KilledSpeedUpIsFollowedWhicheverSendIsMined(bool arrived)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var first = app.Send(app.Transfer(1));
        app.windows.confirm = request => ScriptedWindows.Accept(request) with { feePrice = 2 * first.feePrice };
        app.sandbox.faults.Add(send, arrived ? Fault.dropReply : Fault.unreachable);

        app.RestartDuringBroadcast(VekWallet.instance.TransactionSignAndReplace(first));
        var tx = Assert.Single(TransactionManager.transactions);
        app.node.Mine(12);
        app.Until(() => tx.status == SUCCESS_SYNCED);

        // The hash tells which send was mined: a new one if the replacement arrived, the first one
        // if it did not.
        Assert.Equal(arrived, tx.hash != first.hash);
        // Both sends share a nonce, so the payee receives the 1 a single time.
        Assert.Equal(11, app.node.BalanceOf(WalletApp.payee));
    }

    [Fact]
    public void RetryOfATimedOutSendIsFollowedThoughItsHashIsTheSameAndTheNodeHasItAlready()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var first = app.Send(app.Transfer(1));
        // Long enough for the wallet to give up, though no block is mined and the node still holds
        // the transaction.
        app.Frame(3601);
        app.Until(() => first.status == TIMEOUT);

        var retry = app.Send(app.Transfer(1));
        app.Restart();

        var tracked = Assert.Single(TransactionManager.transactions);
        // The same content and nonce sign to the same hash. The retry must therefore take over the
        // timed-out entry, not add a second one or be dropped as known.
        Assert.Equal((first.hash, PENDING, PENDING), (tracked.hash, tracked.status, retry.status));
    }

    [Fact]
    public void NonceAllowsForWhatWasMinedWhileTheWindowWasOpen()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var (first, second) = (app.Send(app.Transfer(1)), app.Transfer(2));
        // Keeps the second confirmation open while the first transaction is mined and leaves the
        // pending ones.
        app.windows.hesitates = true;
        Scene.root.Run(VekWallet.instance.TransactionSignAndSend(second));
        app.Until(() => app.windows.requests.Count == 2);
        app.node.Mine(12);
        app.Until(() => first.status == SUCCESS_SYNCED);

        app.windows.hesitates = false;
        app.Until(() => second.status != UNKNOWN);

        // The first transaction used nonce 0, so 1 is right whether it is counted as pending or as
        // mined.
        Assert.Equal((PENDING, 1ul), (second.status, second.nonce));
    }

    [Fact]
    public void WhatTheDiskCannotRecordIsNotSent()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        // A directory under the file's name makes each write of the preferences fail.
        File.Delete(app.folder.File("preferences.json"));
        Directory.CreateDirectory(app.folder.File("preferences.json"));

        Assert.Equal(Wallet.Errors.TransactionNotSaved, app.Send(app.Transfer(1)).error);
        // The record has to be on disk before the broadcast; otherwise a restart could lose track
        // of money already sent.
        Assert.DoesNotContain(app.sandbox.requests, request => request.text.Contains(send));
        app.Advance(6);
        Assert.Equal([Wallet.Errors.TransactionNotSaved], app.windows.errors);
    }

    [Fact]
    public void ConfirmationsThatTheDiskRefusedAreToldOnceAndWrittenWhenItTakesThem()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        var tx = SendAndFillTheDisk(app);
        // Mines in steps of three, at most 21 blocks, and stops as soon as the transaction leaves
        // PENDING, so several saves fail along the way.
        for (var blocks = 0; tx.status == PENDING && blocks < 20; blocks += 3)
        {
            app.node.Mine(3);
            app.Advance(6);
        }
        Assert.Equal(SUCCESS, tx.status);
        Assert.Equal([Wallet.Errors.TransactionsNotSaved], app.windows.errors);

        // No block is mined from here on, so the write that now succeeds is a repeat of the one
        // refused earlier.
        Directory.Delete(app.folder.File("preferences.json"));
        app.Advance(6);
        var confirmations = tx.blockConfirmations;
        app.Restart();

        var stored = Assert.Single(TransactionManager.transactions);
        // Equal confirmations show that the latest state was stored, not the one from when the
        // disk last worked.
        Assert.Equal((tx.hash, confirmations), (stored.hash, stored.blockConfirmations));
    }

    [Fact]
    public void ADiskThatGoesOnRefusingIsLoggedOnceAndToldOnceToEachPlayer()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        var tx = SendAndFillTheDisk(app);
        app.node.Mine(20);
        app.Until(() => tx.status == SUCCESS);
        app.Advance(30);

        // Signed out, nothing of anybody's is kept from the disk; the next player's transaction, from another wallet, is.
        Configurator.Clear();
        app.Advance(30);
        Assert.Equal([Wallet.Errors.TransactionsNotSaved], app.windows.errors);
        // Made by hand with an invented hash, this gives the next player something unsaved and so
        // a reason to be told.
        new Transaction("0x" + new string('b', 64), app.chain).SetStatus(PENDING);
        app.Advance(30);

        Assert.Equal([Wallet.Errors.TransactionsNotSaved, Wallet.Errors.TransactionsNotSaved], app.windows.errors);
        // The log has each line once for the whole outage, while the window above appears once per
        // player. Splitting at the colon or semicolon cuts off the details.
        Assert.Equal(["Preferences - Not saved", "TransactionManager - The transactions could not be saved"],
            app.errors.Select(error => error.Split(':', ';')[0]));
    }

    [Fact]
    public void FailedResendChangesNothingEvenWhileItIsUnderWay()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var tx = app.Send(app.Transfer(1));
        // A full snapshot, so that a change to any stored field shows, not just to the hash or the
        // fee.
        var before = Json.Serialize(tx.ToDictionary());
        app.sandbox.faults.Add(send, Fault.Answer("""{"error":{"message":"underpriced"}}"""));
        app.windows.confirm = request => ScriptedWindows.Accept(request) with { feePrice = 2 * tx.feePrice };

        var resend = Scene.root.Run(VekWallet.instance.TransactionSignAndReplace(tx));
        // The comparison runs after every frame, because a value changed early and put back on
        // failure would escape a check at the end.
        while (!resend.isDone)
        {
            app.Frame();
            Assert.Equal(before, Json.Serialize(tx.ToDictionary()));
        }

        Assert.Equal(["underpriced"], app.windows.errors);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void WhicheverSendIsMinedIsFollowedAcrossARestart(bool firstWins)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        var firstHash = app.Send(app.Transfer(1)).hash;

        // Either the node takes the resend and the miners never see it, or they do and the game never hears so.
        app.sandbox.faults.Add(send, firstWins ? Fault.Answer("""{"result":"0x1"}""") : Fault.dropReply);
        // With lookups cut off, the game cannot find out which send the node holds until a block
        // is mined.
        app.sandbox.faults.Add("eth_getTransactionByHash", Fault.unreachable);
        app.SpeedUp(TransactionManager.transactions[0]);
        app.Restart();
        var tx = Assert.Single(TransactionManager.transactions);
        // The recorded hash is at first the wrong one in both cases: that of the resend if the
        // node accepted it by its answer, that of the first send if the reply was lost. The
        // receipt later corrects it.
        Assert.Equal(firstWins, tx.hash != firstHash);
        app.node.Mine(12);
        app.Until(() => tx.status == SUCCESS_SYNCED);

        Assert.Equal(firstWins, tx.hash == firstHash);
        // One transfer of 1 and one fee for 21,000 gas leave the account, so the fee price must be
        // that of the send that was mined.
        Assert.Equal(10 - 1 - 21_000 * tx.feePrice, app.node.BalanceOf(WalletApp.address));
    }

    [Fact]
    public void BalanceIsRefreshedQuietlyAndAtMostOnceAMinute()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        var account = app.Import();
        app.chain.SetWallet(app.chain.wallets[^1]);
        var callbacks = 0;

        using (app.sandbox.faults.Add("/node/", Fault.unreachable))
        {
            // A refresh in the background fails without a window but still calls back; the same
            // failure in an explicit request below is shown.
            app.Finish(account.Update(() => callbacks++));
            Assert.Empty(app.windows.errors);
            Assert.False(app.Ask(answer => VekWallet.instance.AccountGetInfo(app.chain, account.address, answer)).success);
            Assert.Equal([Wallet.Errors.ConnectionError], app.windows.errors);
        }
        // The failed attempt does not use up the minute, so this one fetches the balance of 10.
        // The next comes too soon and keeps 10 despite the grant, yet its callback runs, which
        // makes three.
        app.Finish(account.Update(() => callbacks++));
        app.sandbox.Change(world => world.ethereum.Grant(account.address.ToLowerInvariant(), 5));
        app.Finish(account.Update(() => callbacks++));
        Assert.Equal((10, 3), (account.balance, callbacks));

        // Lets the minute pass, so the next update asks the node and sees 10 + 5.
        app.Frame(60);
        app.Finish(account.Update());
        Assert.Equal(15, account.balance);
    }

    /// <summary>A pending transaction, and then a disk that refuses every write.</summary>
    static Transaction SendAndFillTheDisk(WalletApp app)
    {
        // The send comes before the disk is spoilt, because the wallet refuses to send what it
        // cannot record.
        app.Import();
        var tx = app.Send(app.Store(app.node.acceptingContract));
        var preferences = app.folder.File("preferences.json");
        File.Delete(preferences);
        Directory.CreateDirectory(preferences);
        return tx;
    }

    /// <summary>
    /// Changes the given transaction itself and hands it back, so that a case can be written as one
    /// expression.
    /// </summary>
    static Transaction Changed(Transaction tx, Action<Transaction> change)
    {
        change(tx);
        return tx;
    }
}
