/*
 * Builds a running wallet for tests: the constructor creates the chosen node, and Start writes the
 * settings that point to it, creates the windows and initialises the plugin. Tests then import an
 * account, make a transaction with Transfer or Store and drive it to its end with Send, SpeedUp or
 * Ask. The node outlives a Restart, so the chain keeps its state while the engine and the windows
 * are new.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;

namespace Tests;

/// <summary>The started plugin library with scripted wallet windows, and the node that it talks to.</summary>
sealed class WalletApp : TestApp
{
    public const string passPhrase = "пароль for tests";
    public const string key = "0x0000000000000000000000000000000000000000000000000000000000000001";
    /// <summary>
    /// This is the address that belongs to the private key 1 above; the two must change together.
    /// </summary>
    public const string address = "0x7E5F4552091A69125d5DfCb7b8C2659029395Bdf";
    public const string payee = "0x00000000000000000000000000000000000c0ffe";

    readonly TestNode? testNode;
    readonly Action<WalletApp>? configure;

    /// <param name="kind">Without one, no node or server can be reached.</param>
    /// <param name="configure">Changes the settings before every start.</param>
    public WalletApp(NodeKind? kind = null, Action<WalletApp>? configure = null)
    {
        this.configure = configure;
        // The node has to exist before Start, which copies its url into the settings.
        testNode = kind switch { NodeKind.Anvil => new AnvilNode(), NodeKind.Sandbox => new SandboxNode(), _ => null };
        Start();
    }

    public ScriptedWindows windows { get; private set; } = null!;

    /// <summary>
    /// Only usable when a kind was given; without one it is null despite its type.
    /// </summary>
    public TestNode node => testNode!;

    /// <summary>
    /// The cast throws for an Anvil node, so tests that need faults or recorded requests must ask
    /// for the sandbox.
    /// </summary>
    public SandboxHost sandbox => ((SandboxNode)node).host;

    public Blockchain chain => Blockchain.ethereum!;

    public static WalletApp WithAllChains(NodeKind? kind = null, Action<WalletApp>? configure = null) => new(kind, app =>
    {
        // Set before the caller's own configure runs, so that one can still narrow the list.
        AppSettings.Get<PluginSettings>().supportedBlockchains = Enum.GetValues<Blockchain.Names>();
        configure?.Invoke(app);
    });

    /// <summary>
    /// Start makes new ScriptedWindows, so recorded requests, errors and a changed confirm do not
    /// carry over.
    /// </summary>
    public void Restart()
    {
        RestartEngine();
        Start();
    }

    /// <summary>Starts an operation, and is killed and started again before the node's reply to the broadcast is seen.</summary>
    public void RestartDuringBroadcast(Routine operation)
    {
        // Works with the sandbox node only. The engine has already been killed when this returns,
        // which is why Start follows and not Restart.
        this.KillOnceSent(sandbox, "eth_sendRawTransaction", () => Scene.root.Run(operation));
        Start();
    }

    /// <summary>Imports the known key and gives it 10 coins.</summary>
    public Account Import()
    {
        var account = VekWallet.Accounts.Import(chain, "Main", key)!;
        Assert.True(VekWallet.Accounts.Add(account));
        // Without a node there is nothing to fund, and the import still works.
        testNode?.Fund(account.address);
        return account;
    }

    /// <summary>
    /// The sender is the fixed address, so signing needs the account from Import.
    /// </summary>
    public Transaction Transfer(decimal money, string? to = payee) => chain.GetMoneyTransferTransaction(address, to, money);

    /// <summary>A call of <see cref="TestNode.declaration"/>, whose type, like a galaxy's, is in no plugin table.</summary>
    public Transaction Store(string contract, object? price = null, string wallet = payee, decimal money = 0.25m)
    {
        string[] types = ["uint256", "uint256", "address", "string", "bytes", "uint256[]"];
        // The inputs carry types but no names, as in {"type":"uint256"},{"type":"uint256"}. The
        // content below therefore lists its values in the order of the types: 7 for the first
        // uint256, the price for the second, and so on.
        var inputs = string.Join(',', types.Select(type => $$"""{"type":"{{type}}"}"""));
        var abi = $$"""[{"name":"store","payable":true,"inputs":[{{inputs}}]}]""";
        var entry = Json.Deserialize($$"""{"name":"shop","address":"{{contract}}","bcId":"ETHEREUM","abi":{{abi}}}""");
        return new(entry.ToClass<SmartContract>()!.functions["store"], "Store", address, money: money, content: new()
        {
            ["planetId"] = 7,
            ["priceDouble"] = price ?? 2.0,
            ["wallet"] = wallet,
            ["name"] = "Zé",
            ["signature"] = "0xc0de",
            ["amounts"] = new List<int> { 1, 255 },
        });
    }

    public Transaction Send(Transaction tx)
    {
        // Finish runs the routine to its end, by which time the loader must be closed again
        // whether or not the transaction went through.
        Finish(VekWallet.instance.TransactionSignAndSend(tx));
        Assert.False(windows.isLoaderOpen);
        return tx;
    }

    /// <summary>Resends with a fee price so many times the usual one.</summary>
    public void SpeedUp(Transaction tx, decimal times = 2)
    {
        // The replaced confirm stays in place, so later sends pay this price too until a restart.
        // With times 2 it is 0.00000001 coins per unit of fee.
        windows.confirm = request => ScriptedWindows.Accept(request) with { feePrice = times * ScriptedWindows.feePrice };
        Finish(VekWallet.instance.TransactionSignAndReplace(tx));
        Assert.False(windows.isLoaderOpen);
    }

    /// <summary>Runs an operation to its end and returns its one answer.</summary>
    public Result Ask(Func<Action<Result>, Routine> operation)
    {
        List<Result> answers = [];
        Finish(operation(answers.Add));
        // Fails when the callback was never called as well as when it was called twice.
        return Assert.Single(answers);
    }

    public override void Dispose()
    {
        // The app goes first, so that it is not left running against a node that has gone.
        base.Dispose();
        testNode?.Dispose();
    }

    void Start()
    {
        var settings = BlockchainSettings.current;
        settings.keyStorePassPhrase = passPhrase;
        (settings.ethereum.test.id, settings.ethereum.test.blockTime) = (TestNode.chainId, 0.5);
        settings.ethereum.test.nodeUrls = testNode is null ? [] : [testNode.url];
        // Only the sandbox also serves a second chain, gas prices, the blockchain server and
        // exchange rates; anvil is an Ethereum node and nothing more.
        if (testNode is SandboxNode)
        {
            (settings.matic.test.id, settings.matic.test.nodeUrls) = ("1338", [sandbox.url + "/node/matic"]);
            (settings.ethereum.gasPriceUrl, settings.matic.gasPriceUrl) =
                (sandbox.url + "/gas/ethereum", sandbox.url + "/gas/matic");
            AppSettings.Get<Configurator.AppInfo>().blockchainServerTest = sandbox.url + "/blockchain";
            AppSettings.Get<ExchangeRatesSettings>().serverTest = sandbox.url + "/rates";
        }
        var plugin = AppSettings.Get<PluginSettings>();
        // Off by default, so that rate requests do not mix with those a test counts. A test turns
        // them on through configure, which runs after this and before Init, and so has the last
        // word on the settings.
        plugin.exchangeRates = plugin.fiat = false;
        VekWallet.Settings.solidityAccountDuplicateMode = true;
        configure?.Invoke(this);

        windows = Scene.Create(new ScriptedWindows());
        var isStarted = false;
        Configurator.instance.Init(production: false, _ => isStarted = true);
        // Init reports through its callback, so the app is run until that has come.
        Until(() => isStarted);
    }
}
