using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;
using Kind = Vek.BlockchainPlugin.HostedNativeResult.Type;

namespace Tests;

/// <summary>What the hosted wallet asks of any bridge, and what it makes of the answers.</summary>
public sealed class HostedClientTests : IDisposable
{
    const string sent = """{"error":0,"payload":{"status":"SUCCESS","transactionHash":"0xabc","signature":"0x51"}}""";
    const string gas = "602c79718b16e442de58778e148d0b1084e3b2dffd5de6b7b16cee7969282de7";

    static readonly string neoOwner = "A" + new string('o', 33), neoShop = "A" + new string('s', 33);

    readonly WalletApp app = WalletApp.WithAllChains();
    readonly ScriptedBridge bridge = new();
    readonly HostedWallet wallet = (HostedWallet)Wallet.Deserialize(Wallet.Names.Hosted)!;
    readonly List<string> events = [];

    public HostedClientTests()
    {
        wallet.api = bridge;
        wallet.loginedAccounts[app.chain] = new Account(app.chain, WalletApp.address) { id = "e" };
        wallet.loginedAccounts[Blockchain.neo!] = new Account(Blockchain.neo!, neoOwner) { id = "n" };
        Wallet.onLoginOpened += () => events.Add("opened");
        Wallet.onSignOpened += () => events.Add("opened");
        Wallet.onTxOpened += _ => events.Add("opened");
        Wallet.onLoginClosed += (_, result) => events.Add($"closed {result.error}");
        Wallet.onSignClosed += (_, result) => events.Add($"closed {result.error}");
        Wallet.onTxClosed += tx => events.Add($"closed {tx.error}");
    }

    public void Dispose() => app.Dispose();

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
        Assert.Equal((true, error), (result.isError, result.ConvertError()));
    }

    [Fact]
    public void EveryFailureEndsWithAnErrorAndTheClosingEvent()
    {
        var matic = Blockchain.matic!;
        bridge.answer = """{"error":0,"payload":{"status":"SUCCESS"}}""";
        Expect("BlockchainUnsupported", wallet.Login(Blockchain.wax!, null));
        Expect("NotLoggedIn", wallet.MessageSign(matic, "text"));
        Expect("NotLoggedIn", wallet.TransactionSignAndSend(matic.GetMoneyTransferTransaction(null, WalletApp.payee, 1)));
        Expect("ReceiverInvalid", wallet.TransactionSignAndSend(app.Transfer(1, "0x" + new string('z', 40))));
        Assert.Empty(bridge.requests);
        Expect("Unknown", wallet.MessageSign(app.chain, "text"));
        var hashless = app.Transfer(1);
        Expect("Unknown", wallet.TransactionSignAndSend(hashless));
        Assert.Equal(REJECTED, hashless.status);

        bridge.answer = null;
        var first = Scene.root.Run(wallet.MessageSign(app.chain, "text"));
        Expect("hostedBusy", wallet.Login(app.chain, null));
        Expect("hostedBusy", wallet.TransactionSignAndSend(app.Transfer(1)));
        first.Stop();
        bridge.answer = sent;
        Expect("", wallet.MessageSign(app.chain, "text"));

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
        bridge.answer = sent;
        Expect(wallet.MessageSign(app.chain, "hi"),
            """/transaction/sign/ethereum_raw {"data":"hi","type":"ETHEREUM_RAW","walletId":"e"}""");
        Expect(wallet.MessageSign(neo, "hi"),
            """/transaction/sign/neo_message {"data":"hi","type":"NEO_MESSAGE","walletId":"n"}""");

        var transfer = app.Transfer(0.5m);
        transfer.feePrice = 0.000000005m;
        Expect(wallet.TransactionSignAndSend(transfer), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"ETHEREUM","to":"{{WalletApp.payee}}",
            "functionName":"transfer","inputs":[],"value":"500000000000000000",
            "chainSpecificFields":{"gasLimit":21000,"gasPrice":"5000000000"},"walletId":"e"}
            """);
        Assert.Equal((PENDING, "0xabc"), (transfer.status, transfer.hash));

        Expect(wallet.TransactionSignAndSend(neo.GetMoneyTransferTransaction(neoOwner, neoShop, 2)), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"NEO","to":"{{neoOwner}}",
            "functionName":"sendfrom","inputs":[],"value":0,
            "chainSpecificFields":{"networkFee":0,"outputs":[{"to":"{{neoShop}}","amount":2,"assetId":"{{gas}}"}]},"walletId":"n"}
            """);

        var bid = new SmartContract.Function(new SmartContract(neo, neoShop, "sale"), "bid", true, ["ByteArray"]);
        var sale = new Transaction(bid, money: 1, content: new() { ["buyer"] = neoOwner },
            payload: new() { ["seller"] = "S", ["fee"] = 0.05 });
        Expect(wallet.TransactionSignAndSend(sale), $$"""
            /transaction/execute {"type":"CONTRACT_EXECUTION","secretType":"NEO","to":"{{neoShop}}",
            "functionName":"bid","inputs":[{"type":"Address","value":"{{neoOwner}}"}],"value":0,
            "chainSpecificFields":{"networkFee":0,"outputs":[{"to":"{{neoShop}}","amount":0.05,"assetId":"{{gas}}"},
            {"to":"S","amount":0.95,"assetId":"{{gas}}"}]},"walletId":"n"}
            """);

        void Expect(Routine operation, string request)
        {
            app.Finish(operation);
            Assert.Equal(request.ReplaceLineEndings(""), bridge.requests[^1]);
        }
    }

    sealed class ScriptedBridge : HostedNative
    {
        /// <summary>Null leaves a request waiting.</summary>
        public string? answer;

        public List<string> requests { get; } = [];

        public override void Init(string discoveryUrl, string clientId, string authUri, string actionUri,
            Action<HostedNativeResult> callback) => Reply(discoveryUrl, Kind.Normal, callback);

        public override void Login(Action<HostedNativeResult> callback) => Reply("login", Kind.Normal, callback);

        public override void DoHostedConnection(string url, string data, Action<HostedNativeResult> callback) =>
            Reply($"{url} {data}", Kind.Connection, callback);

        public override void DoHostedApi(string url, Action<HostedNativeResult> callback) => Reply(url, Kind.Api, callback);

        public override void Logout(string url) => requests.Add(url);

        public override void Settle(string identityUrl, string ticket, Action<HostedNativeResult> callback) =>
            Reply(ticket, Kind.Connection, callback);

        void Reply(string request, Kind kind, Action<HostedNativeResult> callback)
        {
            requests.Add(request);
            if (answer is not null)
                callback(new(answer, kind));
        }
    }
}
