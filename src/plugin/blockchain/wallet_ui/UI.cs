namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>The root of the in-game wallet's windows, on a canvas of its own above the game's screens.</summary>
public sealed class UI : Widget, IWalletWindows
{
    public enum Mode
    {
        None = 0,
        AccountChoose = 1,
        TransactionConfirm = 2,
    }

    public sealed class Windows
    {
        public ErrorWindow error { get; } = new();
        public TransactionWindow transaction { get; } = new();
        public AccountsWindow accounts { get; } = new();
        public AccountWindow account { get; } = new();
        public AccountCreateWindow accountCreate { get; } = new();
        public AccountImportWindow accountImport { get; } = new();
    }

    readonly Backdrop backdrop = new() { blur = 14, shade = 0.45f, isStill = true, active = false };

    // Outlasts the mode by a frame, so that a new question cannot wipe out an answer before it is collected.
    bool isAsking;

    UI() => Fill(backdrop, windows.accounts, windows.account, windows.accountCreate, windows.accountImport, windows.transaction,
        windows.error);

    public static UI instance { get; private set; } = null!;

    public Windows windows { get; } = new();

    public Loader loader { get; } = new();

    public Warning warning { get; } = new();

    /// <summary>What the wallet is waiting for.</summary>
    public Mode mode { get; internal set; }

    public Account? selectedAccount { get; internal set; }

    public TransactionChoice? transactionOutput { get; internal set; }

    /// <summary>The open windows. Only the last one is shown, and closing it returns to the one before.</summary>
    internal List<Window> trail { get; } = [];

    /// <summary>Creates the windows, unless the scene has some.</summary>
    public static void Setup()
    {
        if (Scene.Find<IWalletWindows>() is not null)
            return;
        instance = new UI();
        Scene.root.Add(new Canvas(Canvas.walletOrder, instance) { name = "VekWallet Canvas" });
        Scene.root.Add(new Canvas(Canvas.walletOrder + 1, instance.loader));
    }

    public static Sprite? GetSprite(string name) => Configurator.GetIconColor(name);

    public Routine AccountChoose(Blockchain blockchain, Action<Account?> callback) => Ask(
        Mode.AccountChoose, windows.accounts, new() { ["blockchain"] = blockchain }, () => selectedAccount, callback);

    public Routine TransactionConfirm(TransactionRequest input, Action<TransactionChoice?> callback) => Ask(
        Mode.TransactionConfirm, windows.transaction, new() { ["request"] = input }, () => transactionOutput, callback);

    public void OpenAccounts() => windows.accounts.Open();

    public void OpenLoader(string text) => loader.Open(text);

    public void CloseLoader() => loader.Close();

    public void ShowError(string error) => windows.error.Open(error);

    protected override void OnLateUpdate() => backdrop.active = trail.Count > 0;

    /// <summary>One question at a time: another is cancelled, since one click must never answer two.</summary>
    Routine Ask<T>(Mode question, Window window, JsonDict data, Func<T?> answer, Action<T?> callback) where T : class
    {
        if (isAsking)
        {
            callback(null);
            yield break;
        }
        (isAsking, mode, selectedAccount, transactionOutput) = (true, question, null, null);
        try
        {
            window.Open(data);
            yield return Wait.Until(() => mode != question);
        }
        finally
        {
            // The asker may have been stopped, and then nobody would hear the answer.
            if (mode == question && this.Exists())
                window.CloseButton_OnClick();
            isAsking = false;
        }
        callback(answer());
    }
}
