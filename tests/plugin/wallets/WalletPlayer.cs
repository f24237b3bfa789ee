/*
 * Runs the wallet plugin against a sandbox of its own that has no planets but one payable shop
 * contract. The constructor starts the sandbox first, since Start loads its settings into the
 * plugin, and Restart repeats Start after the engine is restarted. A test gets a transaction from
 * Purchase, sends it with BeginSend or Begin, and then waits with Outcome or the returned
 * function. The result can be read in lastCall and BalanceOf.
 */
using Desktop;
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;

namespace Tests;

/// <summary>A player with the plugin library alone, wallet windows and sheets included, against a sandbox.</summary>
sealed class WalletPlayer : Player
{
    public const string payee = "0x00000000000000000000000000000000000c0ffe";

    readonly SystemLanguage language;

    public WalletPlayer(SystemLanguage language = SystemLanguage.English)
    {
        this.language = language;
        sandbox = SandboxHost.Start(new SandboxOptions { clock = time, planetCount = 0, recordRequests = true });
        // A planetId of 0 or less is refused before money moves or lastCall changes. The payment
        // stays on the shop's own address, so BalanceOf(shop) shows what was paid.
        shop = sandbox.Read(world => world.ethereum.Contract("shop").On(
            "buy(uint256 planetId, uint256 price, address friend, string name, bytes permit, uint256[] amounts) payable", call =>
            {
                Refusal.Unless(call.Int("planetId") > 0, "no such planet");
                call.Pay(call.to, call.value);
                lastCall = string.Join(' ', call.Int("planetId"), Coins.Print(call.Price("price")), call.Address("friend"),
                    call.Text("name"), call.Bytes("permit"), string.Join('+', call.LongList("amounts")));
            }).address);
        Start();
    }

    public SandboxHost sandbox { get; }

    /// <summary>The address of a contract that sells planets, except planet 0.</summary>
    public string shop { get; }

    /// <summary>The arguments that the shop was last called with.</summary>
    public string? lastCall { get; private set; }

    public Blockchain chain => Blockchain.ethereum!;

    public void Restart()
    {
        RestartEngine();
        Start();
    }

    /// <summary>
    /// The address is lowered first, so one in mixed case finds the same account.
    /// </summary>
    public decimal BalanceOf(string address) => sandbox.Read(world => world.ethereum.BalanceOf(address.ToLowerInvariant()));

    /// <summary>
    /// The arguments cover a different type each, with a letter outside ASCII and a list. Sent with
    /// the defaults, the amounts end lastCall as "1+255".
    /// </summary>
    public Transaction Purchase(string? from, decimal money = 0.25m, int planetId = 7)
    {
        SmartContract[]? contracts = null;
        Finish(Configurator.VekServer.AbiGet(false, list => contracts = list));
        var buy = contracts!.Single(contract => contract.address == shop).functions["buy"];
        return new(buy, from: from, money: money, content: new()
        {
            ["planetId"] = planetId,
            ["price"] = 0.00002,
            ["friend"] = payee,
            ["name"] = "Zé",
            ["permit"] = "0xc0de",
            ["amounts"] = new List<int> { 1, 255 },
        });
    }

    /// <summary>Starts an operation. The function that is returned waits for its one answer.</summary>
    public Func<Result> Begin(Func<Action<Result>, Routine> operation)
    {
        // The answers go into a list, not a variable, so that a second callback or a missing one
        // fails the test.
        List<Result> answers = [];
        var job = Scene.root.Run(operation(answers.Add));
        return () =>
        {
            Until(() => job.isDone);
            return Assert.Single(answers);
        };
    }

    public Transaction BeginSend(Wallet wallet, Transaction tx)
    {
        Scene.root.Run(wallet.TransactionSignAndSend(tx));
        return tx;
    }

    public Transaction.Status Outcome(Transaction tx)
    {
        // UNKNOWN means that the transaction is still undecided, so success and failure both end
        // the wait.
        Until(() => tx.status != Transaction.Status.UNKNOWN);
        return tx.status;
    }

    public void Picture(string name) => Look($"wallet_{name}_{language}", settleSeconds: 0.3);

    public override void Dispose()
    {
        // The player is shut down while its sandbox still answers.
        base.Dispose();
        sandbox.Dispose();
    }

    void Start()
    {
        AppSettings.Load(sandbox.GameSettings().ToJsonString(), GameAssemblies.all);
        AppSettings.Get<PluginSettings>().fiat = false;
        ProtectedPreferences.Unlock("secret");
        // A text that is missing in the chosen language fails the test.
        Localization.onMissingKey += key => throw new InvalidOperationException($"No text for \"{key}\"");
        VekWallet.Settings.solidityAccountDuplicateMode = true;
        Scene.root.Add(new Canvas(Canvas.screensOrder, new Box { fill = Theme.control }));
        var isStarted = false;
        Configurator.instance.Init(production: false, _ => isStarted = true);
        // Init reports back through a callback, so frames have to run until it comes; the language
        // is set after that.
        Until(() => isStarted);
        Localization.SetLanguage(language);
    }
}
