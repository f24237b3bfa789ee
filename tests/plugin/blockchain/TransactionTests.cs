/*
 * Covers the Transaction record and the TransactionManager that tracks it: which changes raise
 * events, how records are stored and read back, how types are bound to contract functions, and how
 * polling behaves when a node or wallet misbehaves. Setting a new transaction to PENDING is enough
 * to put it in the tracker, so many tests need neither a node nor a real send. A restart then
 * forces the list to be read from the preferences. The wallets at the end stand in for a real one
 * to control when a status check replies or throws.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

public class TransactionTests
{
    [Fact]
    public void StatusAndProgressAnnounceOnlyChanges()
    {
        using var app = new WalletApp();
        var tx = app.Transfer(1);
        List<string> heard = [];
        tx.becameKnownCallback = known => heard.Add($"known {known.status}");
        Transaction.onStatusUpdated += changed => heard.Add($"{changed.status}");
        Transaction.onProgressUpdated += changed => heard.Add($"{(int)(changed.progress * 100)}%");

        tx.SetStatus(PENDING);
        // Lets time pass, so that the time stamp checked below cannot be the one from the first
        // call.
        app.Frame(3);
        tx.SetStatus(PENDING);
        // UNKNOWN is not announced even when forced, yet the time of the last update is current
        // afterwards.
        tx.SetStatus(UNKNOWN, forceEvent: true);
        Assert.Equal(Time.utcNow, tx.statusLastUpdated);
        // The forced PENDING reaches both the event and the callback a second time.
        tx.SetStatus(PENDING, forceEvent: true);
        // 7 of 10 confirmations is 70%. The lower 3 and the repeated 7 raise nothing, and 12 is
        // capped at 100%.
        foreach (var count in (ulong[])[7, 3, 7, 12])
            tx.SetBlockConfirmations(count);
        tx.SetStatus(SUCCESS);

        Assert.Equal(["PENDING", "known PENDING", "PENDING", "known PENDING", "70%", "100%", "SUCCESS"], heard);
    }

    [Fact]
    public void StoredFormKeepsItsKeysAndReadsBack()
    {
        using var app = new WalletApp();
        // Spread over lines only for reading; the comparison removes the breaks. It therefore
        // fixes the order of the keys, the null block number and the fee price written without an
        // exponent.
        const string stored = """
            {"bcId":4,"type":"transferFunds","from":"a","to":"b","money":1.5,"content":"{\"planet\":5,\"price\":2}",
            "payload":"{}","date":1700000000123,"status":2,"hash":"0x1","blockNumber":null,"blockConfirmations":3,"nonce":4,
            "feePrice":0.000000005,"fee":21000}
            """;

        var tx = Json.Deserialize(stored).ToClass<Transaction>()!;

        // Chain 4 reads as Matic, the type transferFunds marks a money transfer, and status 2 is
        // pending.
        Assert.True(tx is { blockchain: Matic, isMoneyTransfer: true, isPending: true });
        // No function is bound to this record, so the text is made from the values in its content,
        // in their stored order.
        Assert.Equal("transfer(5, 2)", tx.FunctionToString());
        Assert.Equal(stored.ReplaceLineEndings(""), Json.Serialize(tx.ToDictionary()));
    }

    [Theory]
    [InlineData("""{"blockchain":"Matic","status":"success","nonce":18446744073709551615}""", "Matic SUCCESS")]
    [InlineData("""{"bcId":"MATIC","content":"[1]"}""", "Matic UNKNOWN")]
    [InlineData("""{"status":6,"function":5,"rivalHashes":"x"}""", "Ethereum SUCCESS_SYNCED")]
    [InlineData("""{"bcId":1}""", null)]
    public void RecordsAreReadTolerantly(string record, string? expected)
    {
        using var app = new WalletApp();
        var tx = Json.Deserialize(record).ToClass<Transaction>();
        // Nonce and content keys are appended so that anything read for them would show. The
        // expected texts have neither: the largest ulong counts as no nonce, and content that is a
        // list is read as empty. A missing chain becomes Ethereum, but a chain that is not set up,
        // such as 1, gives no transaction.
        Assert.Equal(expected, tx is null ? null : $"{tx.blockchain} {tx.status}{tx.nonce}{string.Concat(tx.content.Keys)}");
    }

    [Fact]
    public void TypesAreBoundWhereverTheListAllows()
    {
        using var app = WalletApp.WithAllChains();
        var contracts = Json.Deserialize("""
            [{"name":"sale","bcId":"ETHEREUM","abi":[{"name":"bid"}]},
             {"name":"token","address":"krl","bcId":"EOS","abi":{"structs":[]}}]
            """).ToClassArray<SmartContract>();

        // Holds three mistakes among valid entries: a contract listed for another chain, one that
        // is not listed, and a function absent from its ABI. Each must be reported without
        // stopping the rest.
        Transaction.SetupTypes(contracts, new()
        {
            [Blockchain.matic!] = new() { ["sale"] = [("Buy", "bid")] },
            [app.chain] = new() { ["rent"] = [("Rent", "set")], ["sale"] = [("Sell", "ask"), ("Buy", "bid")] },
            [Blockchain.eosio!] = new() { ["token"] = [("Give", "transfer")] },
        });

        // Buy is bound although Sell, which comes before it in the same contract, could not be.
        Assert.Equal("bid", new Transaction("0x1", app.chain) { type = "Buy" }.function?.name);
        // The EOS function is bound without an error even though its ABI lists no structs.
        Assert.Equal("krl", Transaction.functions[Blockchain.eosio!]["Give"].contract.address);
        Assert.Equal(["Cant find Matic", "Cant find Ethereum.rent", "Error mapping: Ethereum.sale.ask"],
            app.errors.Select(line => line.Replace("Transaction - SetupTypes - ", "")));
    }

    [Fact]
    public void TrackerKeepsEachHashOnceNewestFirstUntilCleared()
    {
        using var app = new WalletApp();
        // 0x1 comes twice and must neither be doubled nor move to the front.
        foreach (var hash in (string[])["0x1", "0x2", "0x1", "0x3"])
            new Transaction(hash, app.chain).SetStatus(PENDING);
        // A rejected transaction does not enter the tracker.
        new Transaction("0x4", app.chain).SetStatus(REJECTED);
        // Index 1 is 0x2, as the newest comes first. It keeps that hash and can now also be found
        // under the older one, even after a restart.
        TransactionManager.transactions[1].Replace("0x2 before its resend");

        app.Restart();
        Assert.Equal(["0x3", "0x2", "0x1"], TransactionManager.transactions.Select(tx => tx.hash));
        Assert.True(TransactionManager.Remove("0x2 before its resend"));
        // Both hashes lead to the same record, which the line above has already removed.
        Assert.False(TransactionManager.Remove("0x2"));

        // Clearing must empty the stored list as well, or the restart would bring the transactions
        // back.
        Configurator.Clear();
        app.Restart();
        Assert.Empty(TransactionManager.transactions);
    }

    // The list is a text of its own in the preferences; a damaged one is set aside, and a record read one by one.
    [Theory]
    [InlineData("""[{"hash":"0x1","status":2}""", "", null)]
    [InlineData("""{"hash":"0x1","status":2}""", "", null)]
    [InlineData("""["0x9",{"hash":"0x1","status":2},{"bcId":1,"hash":"0x8","status":2}]""", "0x1",
        """ "0x9",{"bcId":1,"hash":"0x8","status":2}] """)]
    public void DamagedStoreIsNeitherOverwrittenNorLogged(string damaged, string readable, string? keptInTheList)
    {
        using var app = new WalletApp();
        Preferences.Set("Vek.BlockchainPlugin.transactions", damaged);
        app.Restart();
        Assert.Equal(readable, string.Join(' ', TransactionManager.transactions.Select(tx => tx.hash)));

        // Makes the tracker write its list, which is when unreadable text could be overwritten.
        new Transaction("0x2", app.chain).SetStatus(PENDING);
        app.Restart();

        // The new transaction comes first; Trim removes the space left when nothing was readable.
        Assert.Equal($"0x2 {readable}".Trim(), string.Join(' ', TransactionManager.transactions.Select(tx => tx.hash)));
        // In a sound list the unreadable records are kept together at its end; a text that is no
        // list at all must survive whole under some key.
        Assert.Contains(keptInTheList?.Trim() ?? damaged, string.Concat(Preferences.keys.Select(key => Preferences.GetString(key))));
        Assert.Contains(app.log, entry => entry is { type: >= LogType.Warning, text: var text } && text.Contains("cannot be read"));
        // The quoted key would appear in the log only if the raw stored text had been copied
        // there.
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("\"hash\""));
    }

    [Theory]
    [InlineData(0.00001, "0.00001")]
    [InlineData(1e20, "100000000000000000000")]
    [InlineData(2.5, "2.5")]
    public void ReloadedCallReadsAsItWasSent(double price, string shown)
    {
        using var app = new WalletApp();
        var sent = app.Store(WalletApp.payee, price);
        // A string that looks like a number must come back as the same string, not as 100000.
        sent.content["name"] = "1E5";
        var text = sent.FunctionToString();
        sent.SetStatus(PENDING);

        app.Restart();

        Assert.Equal(text, TransactionManager.transactions.Single().FunctionToString());
        // By default .NET prints the first two prices with an exponent, as 1E-05 and 1E+20; here
        // they must be written out in full, before and after the reload.
        Assert.Equal($"store(7, {shown}, {WalletApp.payee}, 1E5, 0xc0de, [1, 255])", text);
    }

    [Fact]
    public void OldTransactionTimesOutOnlyWhenTheNodeSaysItIsNotMined()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.Import();
        // The call is mined by the two blocks that follow, while the transfer after it stays
        // unmined. Both are then old enough to time out.
        app.Send(app.Store(app.node.acceptingContract));
        app.node.Mine(2);
        app.Send(app.Transfer(1));
        app.time.Advance(TimeSpan.FromMinutes(61));
        app.Restart();
        var popups = 0;
        Download.onError += _ => popups++;

        // While the node is unreachable nobody can say whether a transaction was mined, so neither
        // may time out, and the failed polls must not bother the player.
        using (app.sandbox.faults.Add("/node/", Fault.unreachable))
            app.Advance(20);
        Assert.Equal([PENDING, PENDING], TransactionManager.transactions.Select(tx => tx.status));
        Assert.Empty(app.errors.Concat(app.windows.errors));
        Assert.Equal(0, popups);

        app.Advance(12);
        app.Restart();
        // Newest first: the unmined transfer has timed out, while the call is spared because the
        // node knows its block. The restart before this shows that the timeout was stored.
        Assert.Equal([TIMEOUT, PENDING], TransactionManager.transactions.Select(tx => tx.status));
        // With the two earlier blocks this makes twelve, enough for the call's ten confirmations.
        app.node.Mine(10);
        app.Until(() => TransactionManager.transactions[1].status == SUCCESS);
    }

    [Fact]
    public void TrackerAsksNoMoreThanOnceABlockAndOutlivesACheckThatThrows()
    {
        // The block time sets the polling interval: 70 seconds at 20 a block leave room for three
        // checks, the number expected at the end.
        using var app = new WalletApp(NodeKind.Sandbox, _ => BlockchainSettings.current.ethereum.test.blockTime = 20);
        app.allowsExceptions = true;
        app.Import();
        app.Send(app.Transfer(1));
        var broken = Scene.Create(new ThrowingWallet());
        broken.loginedAccounts[Blockchain.matic!] = new Account();
        Blockchain.matic!.wallets.Add(broken);
        Blockchain.matic.SetWallet(broken);
        // Its status check throws whenever it is polled. The Ethereum transaction must still get
        // all its checks beside it.
        new Transaction("0x1", Blockchain.matic).SetStatus(PENDING);

        app.Advance(70);

        Assert.Equal(3, app.sandbox.requests.Count(request => request.text.Contains("Receipt")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyForATransactionThatLeftTheTrackerMeanwhileRaisesNothing(bool bySignOut)
    {
        using var app = new WalletApp();
        var wallet = Scene.Create(new SlowWallet());
        wallet.loginedAccounts[app.chain] = new Account();
        app.chain.wallets.Add(wallet);
        app.chain.SetWallet(wallet);
        new Transaction("0x1", app.chain).SetStatus(PENDING);
        List<string> heard = [];
        Transaction.onStatusUpdated += changed => heard.Add($"{changed.status}");
        Transaction.onProgressUpdated += changed => heard.Add($"{changed.blockConfirmations} confirmations");

        // The check has to be under way before the transaction is removed, or there would be no
        // late reply to test.
        app.Until(() => wallet.isAsked);
        if (bySignOut)
            Configurator.Clear();
        else
            Assert.True(TransactionManager.Remove("0x1"));
        wallet.answers = true;
        // Gives the held routine time to finish and to set confirmations and status on the removed
        // transaction.
        app.Advance(12);

        Assert.Empty(heard);
        // Setting a status normally puts a transaction into the tracker, as at the start of this
        // test; the late reply must not do so.
        Assert.Empty(TransactionManager.transactions);
    }

    // Its reply, of a mined and confirmed transaction, comes only when the test lets it.
    sealed class SlowWallet : ThrowingWallet
    {
        /// <summary>
        /// The wallet sets isAsked when a check begins, and the test sets answers to let that check
        /// go on.
        /// </summary>
        public bool isAsked, answers;

        public override Routine TransactionSetStatus(Transaction tx, Action<Result>? callback)
        {
            isAsked = true;
            yield return Wait.Until(() => answers);
            tx.SetBlockConfirmations(12);
            tx.SetStatus(SUCCESS);
        }
    }

    class ThrowingWallet : Wallet
    {
        public override Routine Login(Blockchain blockchain, string? requestedAddress, Action<Result>? callback) => Throw();

        public override Routine MessageSign(Blockchain blockchain, string message, Action<Result>? callback) => Throw();

        public override Routine TransactionSignAndSend(Transaction tx) => Throw();

        public override Routine TransactionSetStatus(Transaction tx, Action<Result>? callback) => Throw();

        /// <summary>
        /// Not an iterator, so the exception leaves the call itself, before the caller has any
        /// Routine to run.
        /// </summary>
        static Routine Throw() => throw new InvalidOperationException();
    }
}
