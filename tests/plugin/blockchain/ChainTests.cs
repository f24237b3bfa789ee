/*
 * Checks how chains are recognised, configured and given a wallet, and how each writes
 * transactions and reads contracts in its own format. Most tests start a WalletApp, some with all
 * chains enabled, and then use the static Blockchain entries that this start-up fills, so the app
 * has to exist before a chain is looked up. Expected values are compared as joined text or JSON,
 * where a missing chain shows up as an empty item.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;

namespace Tests;

public class ChainTests
{
    [Fact]
    public void ChainsAreFoundByTextNumberAndAddress()
    {
        using var app = WalletApp.WithAllChains();
        // Case does not matter, and a text that names two chains, "eth-neo", goes to Ethereum. The
        // last two match nothing.
        string[] texts = ["ETHEREUM", "TVQ", "eth-neo", "GAS", "EOS", "trx", "Matic", "WAX", "bitcoin", ""];
        // The first four are well formed. The others each break one rule: a capital X in the
        // prefix, one digit too many, letters that are not hexadecimal, a 6 in an EOSIO name (only
        // 1 to 5 are allowed), a small first letter, and no text at all.
        string[] addresses =
        [
            WalletApp.address, "abcdefghij15", "T" + new string('x', 33), "A" + new string('x', 33),
            "0X" + WalletApp.address[2..], WalletApp.address + "0", "0x" + new string('g', 40), "abcdefghij16",
            "a" + new string('x', 33), "",
        ];

        Assert.Equal("Ethereum,Ethereum,Ethereum,NEO,EOSIO,Tron,Matic,WAX,,",
            string.Join(',', texts.Select(Blockchain.Deserialize)));
        // Numbers 0 to 5 each stand for a chain, in an order of their own; 6 is past the end and
        // gives null.
        Assert.Equal("EOSIO,Tron,Ethereum,NEO,Matic,WAX,",
            string.Join(',', Enumerable.Range(0, 7).Select(Blockchain.Deserialize)));
        Assert.Equal("Ethereum,EOSIO,Tron,NEO,,,,,,", string.Join(',', addresses.Select(Blockchain.IdentifyAddress)));
        Assert.All(Blockchain.all,
            chain => Assert.True(chain.IsValidAddress(chain.RandomAddress()) && chain.iconColor is not null));
    }

    [Fact]
    public void StartUpRunsOncePerFlagAndPicksTheNetworks()
    {
        using var app = new WalletApp(configure: _ =>
        {
            var settings = BlockchainSettings.current;
            settings.nodeProjectId = "secret";
            (settings.matic.main.nodeUrls, settings.matic.main.explorerUrl) =
                (["https://node.test/{projectId}"], "https://scan.test/");
        });
        var startUps = 0;
        Configurator.onSetuped += _ => startUps++;

        // The app has already started with this flag, so a repeated Init raises no event; only the
        // change to production does, and it moves Matic from network 80001 to 137.
        Configurator.instance.Init(production: false);
        Assert.Equal((0, "80001"), (startUps, Blockchain.matic!.network.id));
        Configurator.instance.Init(production: true);

        var network = Blockchain.matic.network;
        Assert.Equal((1, "137", "https://node.test/secret"), (startUps, network.id, network.nodeUrl!.ToString()));
        // The token's address is escaped, so "../x" cannot climb out of the path: its slash
        // becomes %2F.
        Assert.Equal("https://scan.test/token/..%2Fx?a=5", network.GetNonFungibleTokenURL("../x", 5));
        Assert.Equal([app.chain, Blockchain.matic], Blockchain.all);
        // A second start-up must reuse the components of the first rather than add another pair.
        Assert.Single(Scene.FindAll<VekWallet>());
        Assert.Single(Scene.FindAll<TransactionManager>());
    }

    [Fact]
    public void WalletChoiceSurvivesARestartAndABadIndexChangesNothing()
    {
        using var app = new WalletApp();
        List<Wallet?> announced = [];
        Blockchain.onWalletSet += announced.Add;
        Assert.Null(app.chain.wallet);

        // The first 0 sets the wallet and announces it, the second changes nothing, and 5 is
        // beyond the list and is ignored, so one announcement is expected.
        foreach (var index in (int[])[0, 0, 5])
            app.chain.SetWallet(index);
        Assert.Equal([Wallet.Deserialize("vekwallet")], announced);
        app.Restart();

        // The default of -1 tells a stored index 0 from a missing entry. The choice is kept per
        // chain, so Matic still has no wallet.
        Assert.Equal(0, Preferences.GetInt("Vek.BlockchainPlugin.Ethereum.wallet", -1));
        Assert.Equal((VekWallet.instance, null), (app.chain.wallet, Blockchain.matic!.wallet));
    }

    /// <summary>
    /// A fractional startPrice is multiplied by 10^18, while the integer 3 passes unchanged. Binary
    /// noise must vanish: 0.1 + 0.2 is 0.30000000000000004 but gives exactly 3 followed by 17
    /// zeros. The price of 1e16 leads to 10^34, more than a decimal can hold. The share of 0.5
    /// shows that other fractional inputs are not scaled.
    /// </summary>
    [Theory]
    [InlineData(1.5, "1500000000000000000"), InlineData(0.1f, "100000000000000000"), InlineData(0.00001, "10000000000000")]
    [InlineData(0.1 + 0.2, "300000000000000000"), InlineData(1e-18, "1"), InlineData(1e16, "10000000000000000000000000000000000")]
    [InlineData(0.0, "0"), InlineData(3, "3")]
    public void FractionalPricesBecomeWei(object price, string expected)
    {
        using var app = new WalletApp();
        var tx = new Transaction("", app.chain) { content = new() { ["startPrice"] = price, ["share"] = 0.5 } };
        Assert.Equal([expected, "0.5"], app.chain.GetInputValues(tx).Values.Select(Utils.ToText));
    }

    /// <summary>
    /// The same 2.5 is scaled or written by each chain's rule: 18 decimals for ETH, 6 for TRX, and
    /// text with 4 places for EOS and 8 for WAX. TRX leaves the type empty for a parameter beyond
    /// the declared ones, and carries its own fee limit instead of the 9 set below. A WAX transfer
    /// packs its parameters into the memo. NEO has no such body and gives null.
    /// </summary>
    [Theory]
    [InlineData("ETH", "", "name,uint256",
        """{"from":"me","to":"it","data":"0","value":"2500000000000000000","gas":9,"gasPrice":"1000000000000000"}""")]
    [InlineData("TRX", "bid", "name,uint256", """
        {"issuerAddress":"me","contractAddress":"it","functionSelector":"bid(name,uint256)","callValue":"2500000",
        "parameters":[{"type":"name","value":"you"},{"type":"uint256","value":"500000"}],"feeLimit":1000000000}
        """)]
    [InlineData("TRX", "bid", "name", """
        {"issuerAddress":"me","contractAddress":"it","functionSelector":"bid(name)","callValue":"2500000",
        "parameters":[{"type":"name","value":"you"},{"type":"","value":"500000"}],"feeLimit":1000000000}
        """)]
    [InlineData("EOS", "bid", "name,uint256", """{"to":"you","price":"0.5000 EOS","from":"me","quantity":"2.5000 EOS"}""")]
    [InlineData("WAX", "transfer", "name,uint256",
        """{"memo":"to:you,price:0.50000000 WAX","from":"me","to":"it","quantity":"2.50000000 WAX"}""")]
    [InlineData("GAS", "bid", "name,uint256", "null")]
    public void EachChainWritesItsOwnRequestBody(string coin, string functionName, string inputTypes, string expected)
    {
        using var app = WalletApp.WithAllChains();
        var function = new SmartContract.Function(
            new(Blockchain.Deserialize(coin)!, "it", "sale"), functionName, true, [.. inputTypes.Split(',')]);
        var tx = new Transaction(function, from: "me", money: 2.5m, content: new() { ["to"] = "you", ["price"] = 0.5 });
        (tx.feeLimit, tx.feePrice) = (9, 0.001m);
        Assert.Equal(expected.ReplaceLineEndings(""), Json.Serialize(tx.executionFormat));
    }

    /// <summary>
    /// An entry without a name is skipped, and the second "f" does not displace the first. On MATIC
    /// the malformed "g" ends the reading with one error: "f" stays and "h" is never reached. A
    /// description in the wrong form, as for WAX, still leaves a contract, but one without
    /// functions.
    /// </summary>
    [Theory]
    [InlineData("ETHEREUM", """[{"inputs":[]},{"name":"f","payable":true,"inputs":[{"type":"uint256"}]},{"name":"f"}]""",
        "f(uint256) payable", 0)]
    [InlineData("EOS", """{"structs":[{"name":"f","fields":[{"type":"name"},{"type":"asset"}]}]}""", "f(name,asset)", 0)]
    [InlineData("NEO", """{"methods":[{"name":"f","parameters":[{"type":"Integer"}]}]}""", "f(Integer)", 0)]
    [InlineData("MATIC", """[{"name":"f"},{"name":"g","inputs":5},{"name":"h"}]""", "f()", 1)]
    [InlineData("WAX", "[]", "", 1)]
    public void ContractsAreReadInTheirChainsForm(string chain, string abi, string functions, int errorLines)
    {
        using var app = WalletApp.WithAllChains();
        // The first entry is incomplete and must drop out without an error. Fields that the
        // contract does not know, here galaxyId, end up in meta.
        var list = $$"""[{"bcId":2}, {"name":"c","address":"a","bcId":"{{chain}}","abi":{{abi}},"galaxyId":3}]""";

        var contract = Assert.Single(Json.Deserialize(list).ToClassArray<SmartContract>()!);

        Assert.Equal(functions,
            string.Join(' ', contract.functions.Values.Select(function => function + (function.payable ? " payable" : ""))));
        Assert.Equal((abi, """{"galaxyId":3}""", errorLines), (contract.abi, Json.Serialize(contract.meta), app.errors.Count()));
    }

    /// <summary>
    /// Only the path in alive answers the get_info request. If neither listed node does, the first
    /// one stays chosen.
    /// </summary>
    [Theory, InlineData("/second", "/second"), InlineData("/neither", "/first")]
    public void WaxKeepsTheNodeThatAnswers(string alive, string chosen)
    {
        using var app = WalletApp.WithAllChains(NodeKind.Sandbox, app =>
        {
            app.sandbox.faults.Add(alive + "/v1/chain/get_info", Fault.Answer("{}"));
            BlockchainSettings.current.wax.test.nodeUrls = [app.sandbox.url + "/first", app.sandbox.url + "/second"];
        });
        Assert.Equal(chosen, Blockchain.wax!.network.nodeUrl!.AbsolutePath);
    }

    [Fact]
    public void EosioActionsNeedALoginAndComplainOfBadParameters()
    {
        using var app = WalletApp.WithAllChains();
        var eos = Blockchain.eosio!;
        // Without a logged-in account there is nobody to act for, so the result is null.
        Assert.Null(eos.GetTransactionSellRAM(1));
        eos.wallets.Add(VekWallet.instance);
        eos.SetWallet(0);
        // Puts the login in place directly, which spares the test the wallet's windows.
        VekWallet.instance.loginedAccounts[eos] = new Account(eos, "al");

        // No receiver is given, so the logged-in "al" is used. The amount 0.12345 lies halfway
        // between two steps of four places and goes up to 0.1235, where rounding to even would
        // give 0.1234.
        var unstake = eos.GetTransactionUnstake(1, 0.12345m)!;
        Assert.Equal(("EOSIO.undelegatebw", "al", "eosio"), (unstake.type, unstake.from, unstake.to));
        Assert.Equal("""{"receiver":"al","unstake_net_quantity":"1.0000 EOS","unstake_cpu_quantity":"0.1235 EOS"}""",
            Json.Serialize(unstake.content));
        Transaction?[] others =
            [eos.GetTransactionStake(1, 2, "bob"), eos.GetTransactionBuyRAM(3), eos.GetTransactionSellRAM(4)];
        Assert.Equal(
        [
            """EOSIO.delegatebw {"receiver":"bob","stake_net_quantity":"1.0000 EOS","stake_cpu_quantity":"2.0000 EOS"}""",
            """EOSIO.buyram {"payer":"al","receiver":"al","tokens":"3.0000 EOS"}""",
            """EOSIO.sellram {"account":"al","bytes":4}""",
        ], others.Select(tx => $"{tx!.type} {Json.Serialize(tx.content)}"));
        Assert.Equal(3.5m, eos.CurrencyFromTxFormat("3.5000 EOS"));

        var function = new SmartContract.Function(eos.stakeFunction.contract, "f", false, ["uint8", "uint8", "uint16", "name"]);
        // Reading executionFormat is what triggers the checks. 255 just fits uint8; 300 is too
        // large, -1 is negative for an unsigned type, and "bob0" holds a 0, which EOSIO names do
        // not allow. So parameters 1 to 3 are reported, counting from zero.
        _ = new Transaction(function, content: new() { ["a"] = 255, ["b"] = 300, ["c"] = -1, ["d"] = "bob0" }).executionFormat;
        Assert.Equal(["#1", "#2", "#3"], app.errors.Select(line => line.Split(' ')[3]));
    }

    /// <summary>
    /// A code nested in the details counts over the general 500 around it, and a telling message
    /// such as "overdrawn balance" over the code beside it. Failing a known meaning, the longest
    /// message found at any depth is taken in small letters. Text that is not JSON gives Unknown,
    /// and no error at all gives null.
    /// </summary>
    [Theory]
    [InlineData(null, """{"code":500,"error":{"details":[{"code":3080004}]}}""", "TransactionExceededCPU")]
    [InlineData(null, """{"code":3050003,"message":"Assert: overdrawn balance"}""", "TransactionNotEnoughTokens")]
    [InlineData(null, """{"code":3050003,"message":"Short","x":{"Message":"The Longer"}}""", "the longer")]
    [InlineData(null, """{"code":500,"message":"Internal Service Error"}""", "TransactionWillFail")]
    [InlineData("the user rejected it", null, "OperationCanceled")]
    [InlineData(null, "plain text", "Unknown")]
    [InlineData(null, null, null)]
    public void EosioErrorsBecomeCodes(string? error, string? raw, string? expected) =>
        Assert.Equal(expected, new ResultEOS(new JsonDict { ["error"] = error, ["raw_error"] = raw }).error);
}
