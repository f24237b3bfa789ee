/*
 * Drives the hosted wallet against a fake Android object instead of the service's real SDK. A
 * wallet operation runs as a routine and calls the fake, OnSdkCall records the call as one line in
 * calls, and the answer returns through AndroidBridge.Receive. The answer comes at once when
 * standingAnswer is set; otherwise the request waits until a test sends one with Answer. The tests
 * then compare the last recorded line, the window events or the operation's result with what they
 * expect.
 */
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;
using Kind = Vek.BlockchainPlugin.HostedNativeResult.Type;

namespace Tests;

/// <summary>What the hosted wallet asks of the service's Android SDK, and what it makes of the answers.</summary>
public sealed class HostedClientTests : IDisposable
{
    /// <summary>
    /// It carries both a signature and a transactionHash, so the same answer completes a message
    /// signing and a transaction.
    /// </summary>
    const string sent = """{"error":0,"payload":{"status":"SUCCESS","transactionHash":"0xabc","signature":"0x51"}}""";
    const string callbackName = "AndroidHostedCallback";
    const string gas = "602c79718b16e442de58778e148d0b1084e3b2dffd5de6b7b16cee7969282de7";

    static readonly string neoOwner = "A" + new string('o', 33), neoShop = "A" + new string('s', 33);
    static readonly string tronOwner = "T" + new string('o', 33), tronShop = "T" + new string('s', 33);

    readonly WalletApp app;
    readonly Wallet wallet;
    /// <summary>
    /// A line in calls is the method name and its arguments joined by spaces, so calls[^1] is the
    /// latest request.
    /// </summary>
    readonly List<string> events = [], calls = [];

    // Null leaves a request waiting.
    string? standingAnswer;

    /// <summary>
    /// The accounts are put in directly, so tests can sign without a login first. Their ids come
    /// back as walletId in the requests: "e" for the app's chain, "n" for NEO. Matic has no account
    /// here, which the NotLoggedIn cases need.
    /// </summary>
    public HostedClientTests()
    {
        var activity = FakeAndroidObject.With("getHostedApi", new FakeAndroidObject(OnSdkCall));
        app = WalletApp.WithAllChains(configure: _ => AndroidBridge.currentActivity = () => activity);
        wallet = Wallet.Deserialize(Wallet.Names.Hosted)!;
        wallet.loginedAccounts[app.chain] = new Account(app.chain, WalletApp.address) { id = "e" };
        wallet.loginedAccounts[Blockchain.neo!] = new Account(Blockchain.neo!, neoOwner) { id = "n" };
        Wallet.onLoginOpened += () => events.Add("opened");
        Wallet.onSignOpened += () => events.Add("opened");
        Wallet.onTxOpened += _ => events.Add("opened");
        // A null error prints as nothing, so a success is logged as "closed " and matches
        // Expect("").
        Wallet.onLoginClosed += (_, result) => events.Add($"closed {result.error}");
        Wallet.onSignClosed += (_, result) => events.Add($"closed {result.error}");
        Wallet.onTxClosed += tx => events.Add($"closed {tx.error}");
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The kind decides which payload counts as success: Connection looks at payload.status, Api at
    /// payload.success. An error code outranks the payload: 1 is a cancel whatever its message
    /// says, 3 asks for a new sign-in, and 4 passes on its errorMsg, or Unknown if that is empty. A
    /// missing or non-numeric code, or text that is not JSON, must end as a failure too.
    /// </summary>
    [Theory]
    [InlineData("""{"error":1,"errorMsg":"anything"}""", Kind.Normal, "OperationCanceled")]
    [InlineData("""{"error":3}""", Kind.Api, "ReauthorizationRequired")]
    [InlineData("""{"error":4,"errorMsg":"no route"}""", Kind.Api, "no route")]
    [InlineData("""{"error":4,"errorMsg":""}""", Kind.Api, "Unknown")]
    [InlineData("""{"error":9}""", Kind.Normal, "Unknown")]
    [InlineData("""{"error":0,"payload":{"status":"ABORTED"}}""", Kind.Connection, "OperationCanceled")]
    [InlineData("""{"error":0,"payload":{"status":"FAILED"}}""", Kind.Connection, "Unknown")]
    [InlineData("""{"error":0,"payload":{"success":false}}""", Kind.Api, "Unknown")]
    [InlineData("""{"error":0,"payload":{}}""", Kind.Api, "Unknown")]
    [InlineData("""{"error":0}""", Kind.Connection, "Unknown")]
    [InlineData("""{"error":"bad","payload":{"status":"SUCCESS"}}""", Kind.Connection, "Unknown")]
    [InlineData("""{"payload":{}}""", Kind.Normal, "Unknown")]
    [InlineData("<html>", Kind.Normal, "Unknown")]
    public void OnlyAPlainSuccessIsOne(string answer, Kind kind, string error)
    {
        var result = new HostedNativeResult(answer, kind);
        Assert.Equal((true, error), (result.IsError, result.ConvertError()));
    }

    [Fact]
    public void EveryFailureEndsWithAnErrorAndTheClosingEvent()
    {
        var matic = Blockchain.matic!;
        // SUCCESS without a signature or a hash: enough to get an answer, too little to be a
        // result.
        standingAnswer = """{"error":0,"payload":{"status":"SUCCESS"}}""";
        Expect("BlockchainUnsupported", wallet.Login(Blockchain.wax!, null));
        Expect("NotLoggedIn", wallet.MessageSign(matic, "text"));
        Expect("NotLoggedIn", wallet.TransactionSignAndSend(matic.GetMoneyTransferTransaction(null, WalletApp.payee, 1)));
        Expect("ReceiverInvalid", wallet.TransactionSignAndSend(app.Transfer(1, "0x" + new string('z', 40))));
        // The four failures above are found before the SDK is asked. The two below reach it and
        // fail on the incomplete answer.
        Assert.Empty(calls);
        Expect("Unknown", wallet.MessageSign(app.chain, "text"));
        var hashless = app.Transfer(1);
        Expect("Unknown", wallet.TransactionSignAndSend(hashless));
        Assert.Equal(REJECTED, hashless.status);

        // With no answer the first signing stays open, and whatever else is asked meanwhile is
        // turned away as hostedBusy. Stopping its routine must free the wallet, or the last
        // signing here would be refused as well.
        standingAnswer = null;
        var first = Scene.root.Run(wallet.MessageSign(app.chain, "text"));
        Expect("hostedBusy", wallet.Login(app.chain, null));
        Expect("hostedBusy", wallet.TransactionSignAndSend(app.Transfer(1)));
        first.Stop();
        standingAnswer = sent;
        Expect("", wallet.MessageSign(app.chain, "text"));

        // Clearing first drops what earlier operations logged; the comparison then demands exactly
        // one opening followed by one closing.
        void Expect(string error, Routine operation)
        {
            events.Clear();
            app.Finish(operation);
            Assert.Equal(["opened", $"closed {error}"], events);
        }
    }

    [Fact]
    public void RequestsHaveTheServicesForm()
    {
        var neo = Blockchain.neo!;
        standingAnswer = sent;
        Expect(wallet.MessageSign(app.chain, "hi"),
            """/transaction/sign/ethereum_raw {"data":"hi","type":"ETHEREUM_RAW","walletId":"e"}""");
        Expect(wallet.MessageSign(neo, "hi"),
            """/transaction/sign/neo_message {"data":"hi","type":"NEO_MESSAGE","walletId":"n"}""");

        // Amounts go out as text in the smallest unit: 0.5 with 18 decimals is 500000000000000000,
        // and a fee price of 0.000000005 is 5000000000.
        var transfer = app.Transfer(0.5m);
        transfer.feePrice = 0.000000005m;
        Expect(wallet.TransactionSignAndSend(transfer), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"ETHEREUM","to":"{{WalletApp.payee}}",
            "functionName":"transfer","inputs":[],"value":"500000000000000000",
            "chainSpecificFields":{"gasLimit":21000,"gasPrice":"5000000000"},"walletId":"e"}
            """);
        // The service's SUCCESS only means the transaction was sent, so it is PENDING under the
        // answer's hash.
        Assert.Equal((PENDING, "0xabc"), (transfer.status, transfer.hash));

        // A NEO transfer names the sender in "to" and puts the receiver in outputs, with the
        // amount unscaled: 2 stays 2.
        Expect(wallet.TransactionSignAndSend(neo.GetMoneyTransferTransaction(neoOwner, neoShop, 2)), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"NEO","to":"{{neoOwner}}",
            "functionName":"sendfrom","inputs":[],"value":0,
            "chainSpecificFields":{"networkFee":0,"outputs":[{"to":"{{neoShop}}","amount":2,"assetId":"{{gas}}"}]},"walletId":"n"}
            """);

        // The payload's fee splits the money between two outputs: of 1, 0.05 goes to the
        // contract's address and the remaining 0.95 to the seller. An address passed for a
        // ByteArray parameter is sent with the type Address.
        var bid = new SmartContract.Function(new SmartContract(neo, neoShop, "sale"), "bid", true, ["ByteArray"]);
        var sale = new Transaction(bid, money: 1, content: new() { ["buyer"] = neoOwner },
            payload: new() { ["seller"] = "S", ["fee"] = 0.05 });
        Expect(wallet.TransactionSignAndSend(sale), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"NEO","to":"{{neoShop}}",
            "functionName":"bid","inputs":[{"type":"Address","value":"{{neoOwner}}"}],"value":0,
            "chainSpecificFields":{"networkFee":0,"outputs":[{"to":"{{neoShop}}","amount":0.05,"assetId":"{{gas}}"},
            {"to":"S","amount":0.95,"assetId":"{{gas}}"}]},"walletId":"n"}
            """);

        var tron = Blockchain.tron!;
        wallet.loginedAccounts[tron] = new Account(tron, tronOwner) { id = "t" };
        var offer = new SmartContract.Function(new SmartContract(tron, tronShop, "sale"), "offer", true, ["uint256", "uint256"]);
        // A whole number stays a JSON number, while the decimal 0.5 is scaled by six decimals to
        // "500000", as the money 2.5 becomes "2500000". The fee limit and price set below do not
        // appear in the request.
        var offering = new Transaction(offer, money: 2.5m, content: new() { ["planetId"] = 7, ["startPrice"] = 0.5 });
        (offering.feeLimit, offering.feePrice) = (9, 1);
        Expect(wallet.TransactionSignAndSend(offering), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"TRON","to":"{{tronShop}}","functionName":"offer",
            "inputs":[{"type":"uint256","value":7},{"type":"uint256","value":"500000"}],"value":"2500000","walletId":"t"}
            """);

        // With this network the request gains a "network" object, its name found from id 4. Fees
        // of zero leave chainSpecificFields out altogether.
        app.chain.network = new NetworkSettings { id = "4", nodeUrls = ["https://node.test/"] }.ToNetwork();
        var feeless = app.Transfer(1);
        (feeless.feeLimit, feeless.feePrice) = (0, 0);
        Expect(wallet.TransactionSignAndSend(feeless), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"ETHEREUM","to":"{{WalletApp.payee}}",
            "functionName":"transfer","inputs":[],"value":"1000000000000000000",
            "network":{"name":"Rinkeby","nodeUrl":"https://node.test/","chainId":null},"walletId":"e"}
            """);

        // The expected text is wrapped only for reading; its line breaks are removed before the
        // exact comparison, so property order matters too.
        void Expect(Routine operation, string request)
        {
            app.Finish(operation);
            Assert.Equal($"doHostedConnection {request.ReplaceLineEndings("")} {callbackName}", calls[^1]);
        }
    }

    [Fact]
    public void ASignInCreatesTheMissingWalletAndAnAnswerServesOnlyOneRequest()
    {
        var tron = Blockchain.tron!;
        var settings = AppSettings.Get<HostedWalletSettings>().testSettings;
        (settings.clientId, settings.identityUrl, settings.connectionUrl, settings.apiUrl) = ("game", "id", "connect", "api");
        // A URI scheme cannot start with a digit, so the redirect addresses must use a7.stars.
        AppSettings.Get<Configurator.AppInfo>().androidPackageName = "7.stars";
        Result? result = null;
        // The address is asked for in lower case, yet the result must carry the service's own
        // spelling.
        Scene.root.Run(wallet.Login(tron, tronOwner.ToLowerInvariant(), outcome => result = outcome));

        // A message for another object must be ignored; if it were taken, its error 1 would cancel
        // the login.
        AndroidBridge.Receive(new("Other", callbackName, """{"error":1}"""));
        AnswerTo("init Hosted id/auth/realms/Hosted/.well-known/openid-configuration game "
            + "a7.stars://hosted/auth/cb a7.stars://hosted/request/cb", "{}");
        AnswerTo("startAuth", "{}");
        // The list holds only a NEO wallet, so the client asks for a TRON one to be created and
        // then reads the list again to learn its address.
        AnswerTo("doHostedApi api/api/wallets", """{"success":true,"result":[{"secretType":"NEO","address":"A","id":"n"}]}""");
        AnswerTo("""doHostedConnection connect/wallets/manage {"chain":"tron"}""", """{"status":"SUCCESS"}""");
        AnswerTo("doHostedApi api/api/wallets",
            $$"""{"success":true,"result":[{"secretType":"TRON","address":"{{tronOwner}}","id":"new"}]}""");
        Assert.Equal((true, tronOwner), (result!.success, result.data.GetString("account")));

        Scene.root.Run(wallet.AccountGetInfo(Blockchain.neo!, null, outcome => result = outcome));
        AnswerTo("doHostedApi api/api/profile", """{"success":true,"result":{"email":"a@b.c","pin":1}}""");
        // Signing out of TRON while the NEO balance is still awaited must not disturb that
        // request. Its line is removed from calls so that AnswerTo finds the balance request last
        // again.
        Scene.root.Run(wallet.Logout(tron));
        Assert.Equal("signOut id/auth/realms/Hosted/protocol/openid-connect/logout", calls[^1]);
        calls.RemoveAt(calls.Count - 1);
        AnswerTo("doHostedApi api/api/wallets/n/balance", """{"success":true,"result":{"rawBalance":"1","rawGasBalance":"2"}}""");
        // NEO's balance is taken from rawGasBalance, and the profile's pin is not passed on.
        Assert.Equal("""{"email":"a@b.c","balance":"2"}""", Json.Serialize(result.data));

        // The second answer, a cancel, must be dropped, or the operation would fail instead of
        // going on. Advancing the time lets the routine make its next call, which the following
        // AnswerTo expects to find.
        void AnswerTo(string call, string payload)
        {
            Assert.Equal($"{call} {callbackName}", calls[^1]);
            Answer($$"""{"error":0,"payload":{{payload}}}""");
            Answer("""{"error":1}""");
            app.Advance(0.2);
        }
    }

    static void Answer(string text) => AndroidBridge.Receive(new("Hosted", callbackName, text));

    /// <summary>
    /// The call is recorded before it is answered, and a standing answer arrives while the SDK call
    /// is still running, so the client must be ready for it by then.
    /// </summary>
    object? OnSdkCall(string method, object?[] arguments)
    {
        calls.Add(string.Join(' ', arguments.Prepend(method)));
        if (standingAnswer is not null)
            Answer(standingAnswer);
        return null;
    }
}
