/*
 * Drives the game's server client against a sandbox and checks contract caching, fee estimates,
 * sending, status polling and gas prices. WalletApp sets up the app, and a fault added for a path
 * replaces the sandbox's own reply to matching requests. Finish runs a call to its end and Ask
 * also returns its Result, so the assertions come after the callback. Several tests count the
 * recorded requests to prove that a call was, or was not, made.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

public class VekServerTests
{
    const string contractList = "/api/contract/actual";

    static VekServer server => Configurator.VekServer;

    [Fact]
    public void OnlyAContractListThatParsesIsCached()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        // An unreadable cache entry is planted first: the failed downloads must neither return it
        // nor overwrite it.
        Preferences.Set("Astravel_abi_test", "<html>");
        foreach (var fault in (Fault[])[Fault.garble, Fault.Answer("""{"success":false}"""), Fault.Refuse()])
        {
            // Disposed at the end of each pass, so the faults do not pile up and the later calls
            // reach the working sandbox.
            using var laid = app.sandbox.faults.Add(contractList, fault);
            Assert.Null(Contracts(cache: true));
        }
        // With cache set to false the list is returned but not stored, so the planted text is
        // still there.
        Assert.NotNull(Contracts(cache: false));
        Assert.Equal("<html>", Preferences.GetString("Astravel_abi_test"));

        Assert.NotNull(Contracts(cache: true));
        app.Restart();
        // After the restart the server cannot be reached, so this list can only come from what the
        // previous call stored.
        app.sandbox.faults.Add(contractList, Fault.unreachable);
        Assert.Contains("accepting", Contracts(cache: true)!.Select(contract => contract.name));

        SmartContract[]? Contracts(bool cache)
        {
            // Starts as an empty array and not null, so a callback that never ran cannot pass for
            // a failed download.
            SmartContract[]? contracts = [];
            app.Finish(server.AbiGet(cache, answer => contracts = answer));
            return contracts;
        }
    }

    /// <summary>
    /// The modifier adds one, so a limit of 100 becomes 101. A reply that claims success but holds
    /// no limit counts as a failure, with the error "Unknown".
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"limit":100}}""", 101ul, null)]
    [InlineData("""{"success":false,"error":"no"}""", 0ul, "no")]
    [InlineData("""{"success":false}""", 0ul, "Unknown")]
    [InlineData("""{"success":true}""", 0ul, "Unknown")]
    public void EstimateSetsTheFeeThroughItsModifierOrRejects(string reply, ulong feeLimit, string? error)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.sandbox.faults.Add("/api/blockchain/ETHEREUM/transaction/estimate", Fault.Answer(reply));
        var tx = app.Store(app.node.acceptingContract);
        tx.function!.SetFeeModifier(limit => limit + 1);

        Assert.Equal(error, app.Ask(answer => server.TransactionEstimate(tx, answer)).error);
        // A failed estimate also rejects the transaction and copies the error to it, while a good
        // one leaves the status as it was.
        Assert.Equal((feeLimit, error, error is null ? UNKNOWN : REJECTED), (tx.feeLimit, tx.error, tx.status));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void SendAndTriggerFollowTheServersVerdict(bool granted)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        // The short path matches both requests below, so one reply serves the send and the
        // trigger.
        app.sandbox.faults.Add("/api/", Fault.Answer(granted ? """{"data":{"transactionId":"0x9"}}""" : """{"success":false}"""));
        var tx = new Transaction("", app.chain) { signed = "0xf8" };

        app.Finish(server.TransactionSend(tx));
        var trigger = app.Ask(answer => server.TransactionSendFromServerAccount(Blockchain.matic!, "mint", ["1"], answer));

        Assert.Equal(granted ? ("0x9", UNKNOWN, true) : ("", REJECTED, false),
            (tx.hash, tx.status, trigger.data.IsValue("data")));
        Assert.Equal(granted, trigger.success);
        // The order of the calls matters here: first the signed text, then the chain id with
        // method and parameters.
        Assert.Equal(["""{"data":"0xf8"}""", """{"bcId":4,"method":"mint","parameters":["1"]}"""],
            app.sandbox.requests.Select(sent => sent.text));
    }

    /// <summary>
    /// A reply with success set to false leaves the transaction pending, even with a final status
    /// beside it. NEO also needs its sync request to succeed before SUCCESS is accepted.
    /// </summary>
    [Theory]
    [InlineData("EOS", """{"status":"fail"}""", null, FAIL)]
    [InlineData("TRON", """{"status":5}""", null, SUCCESS)]
    [InlineData("TRON", """{"success":false,"status":5}""", null, PENDING)]
    [InlineData("TRON", null, null, PENDING)]
    [InlineData("NEO", """{"status":"SUCCESS"}""", "{}", SUCCESS)]
    [InlineData("NEO", """{"status":"SUCCESS"}""", """{"success":false}""", PENDING)]
    [InlineData("NEO", """{"status":"SUCCESS"}""", null, PENDING)]
    public void OtherChainsArePolledSilentlyThroughTheServer(string chain, string? status, string? sync,
        Transaction.Status expected)
    {
        using var app = WalletApp.WithAllChains(NodeKind.Sandbox);
        app.sandbox.faults.Add($"/api/blockchain/{chain}/transaction/h",
            status is null ? Fault.unreachable : Fault.Answer(status));
        app.sandbox.faults.Add($"/api/event/{chain}/h/sync", sync is null ? Fault.Refuse() : Fault.Answer(sync));
        var popups = 0;
        // Polling repeats in the background, so its failures must not raise the error event that
        // this counter watches.
        Download.onError += _ => popups++;
        var tx = new Transaction("h", Blockchain.Deserialize(chain)!) { date = Time.utcNow };

        // Entering PENDING starts the polling, so the faults have to be in place before this; the
        // advance then gives it time to ask.
        tx.SetStatus(PENDING);
        app.Advance(16);

        Assert.Equal((expected, 0), (tx.status, popups));
    }

    /// <summary>
    /// ETH prices arrive in tenths of a gwei, so 120 is 12, while Matic sends whole gwei and names
    /// the middle price "standard". A reply is refused if a price is zero, the middle one is above
    /// the fastest, or the expected name is absent.
    /// </summary>
    [Theory]
    [InlineData("ETH", """{"safeLow":100,"average":120,"fastest":200}""", 12)]
    [InlineData("Matic", """{"safeLow":10,"standard":12,"fastest":20}""", 12)]
    [InlineData("ETH", """{"safeLow":0,"average":120,"fastest":200}""", 0)]
    [InlineData("ETH", """{"safeLow":100,"average":220,"fastest":200}""", 0)]
    [InlineData("Matic", """{"safeLow":10,"average":12,"fastest":20}""", 0)]
    public void GasPricesAreTakenWhenSoundAndThenNotAskedForAMinute(string name, string reply, int gwei)
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        app.sandbox.faults.Add("/gas/", Fault.Answer(reply));
        var chain = Blockchain.Deserialize(name)!;
        var updates = 0;
        Blockchain.onFeeInfoUpdated += _ => updates++;

        List<string?> errors = [];
        // The calls come 0, 30 and 61 seconds in. After a good reply the second is answered
        // without a request, so two are sent; a refused reply starts no pause, so all three are.
        foreach (var pause in (int[])[0, 30, 31])
        {
            app.Frame(pause);
            errors.Add(app.Ask(answer => server.FeePriceGet(chain, answer)).error);
        }

        Assert.Equal(gwei > 0 ? [0.00000001m, 0.000000012m, 0.00000002m] : null, chain.feeInfo);
        // 21,000 units at 12 gwei cost 0.000252. Without fee data the chain falls back to 5 gwei,
        // which gives 0.000105.
        Assert.Equal(gwei > 0 ? (2, 2, 0.000252m) : (3, 0, 0.000105m),
            (app.sandbox.requests.Count, updates, chain.FromFee(21_000)));
        Assert.Equal(gwei > 0 ? [null, null, null] : ["Unknown", "Unknown", "Unknown"], errors);
    }

    [Theory, InlineData("EOS"), InlineData("TRX"), InlineData("GAS"), InlineData("WAX")]
    public void AChainWithoutAGasPriceServiceIsAnsweredWithAFailureAndNoRequest(string coin)
    {
        using var app = WalletApp.WithAllChains(NodeKind.Sandbox);
        // Taken just before the call, so requests made during set-up do not affect the comparison.
        var before = app.sandbox.requests.Count;
        var answer = app.Ask(callback => server.FeePriceGet(Blockchain.Deserialize(coin)!, callback));
        Assert.Equal((false, "FeatureDontSupported", before), (answer.success, answer.error, app.sandbox.requests.Count));
    }
}
