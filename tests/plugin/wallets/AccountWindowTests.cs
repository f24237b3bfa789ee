/*
 * Drives the built-in wallet's windows as a player would, with clicks, typed text and keys,
 * against a sandbox chain. WalletPlayer finds controls by caption or field key and runs frames
 * until something shows. Begin starts a login and returns a function that yields its answer later,
 * so a test can act on the windows in between. Results are checked in the account list, in the
 * window on top and in the sandbox's requests. Tests that take a language run in English and
 * Russian and take pictures along the way.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Vek.BlockchainPlugin.VekWalletUI;
using Window = Vek.BlockchainPlugin.VekWalletUI.Window;

namespace Tests;

public class AccountWindowTests
{
    /// <summary>
    /// The private key with the value one. Its address follows from Ethereum's key derivation, so
    /// the import is checked against a value from outside the plugin.
    /// </summary>
    const string knownKey = "0x0000000000000000000000000000000000000000000000000000000000000001";
    const string knownAddress = "0x7E5F4552091A69125d5DfCb7b8C2659029395Bdf";

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void AFirstPlayerChoosesATestAccountOrMakesOne(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        var login = player.Begin(answer => VekWallet.instance.Login(player.chain, null, answer));
        player.WaitFor("testAccountNewcomer");
        player.WaitFor("Ξ10");
        player.Picture("choose");
        // The login asks for one given chain, so the chain cannot be switched here, unlike in a
        // wallet opened by itself.
        Assert.False(player.CanClick("Ethereum"));
        player.Click("Veteran");
        Assert.Equal(player.sandbox.veteran.address, login().data.GetString("account"), ignoreCase: true);

        login = player.Begin(answer => VekWallet.instance.Login(player.chain, null, answer));
        player.Click("walletCreateAccount");
        Assert.Equal("Account 4", player.Find<TextInput>("walletName").text);
        player.Picture("create");
        // A name of spaces counts as empty and keeps the create button disabled.
        player.Fill("walletName", " ");
        Assert.False(player.CanClick("walletCreate"));
        // The name holds markup on purpose. It is stored as typed, and the list shows it escaped,
        // which is why the click further down looks for the escaped text.
        player.Fill("walletName", "<b>Mine");
        player.Press(Key.Enter);
        player.WaitFor("privateKeyBackupWarning");
        Assert.False(player.CanClick("delete") || player.CanClick("walletSend"));
        var created = VekWallet.Accounts.list.First(account => account.name == "<b>Mine");
        var keyInput = player.Find<TextInput>("walletPrivateKey");
        // The key stays hidden until its field is clicked, and closing the window empties the
        // field again.
        Assert.Equal("", keyInput.text);
        player.Click(keyInput);
        Assert.Equal(created.privateKey, keyInput.text);
        player.Picture("created");
        // Escape goes back to the account list and does not end the login, which still waits for a
        // choice.
        player.Press(Key.Escape);
        Assert.Equal("", keyInput.text);
        Assert.IsType<AccountsWindow>(Window.current);
        player.Click(RichText.Escape("<b>Mine"));
        Assert.Equal(created.address, login().data.GetString("account"));
        Assert.Null(Window.current);
    }

    [Fact]
    public void TheKeyboardAloneChoosesOrCancelsAndNoKeyReachesTheGame()
    {
        using var player = new WalletPlayer();
        var game = Scene.Create(new KeyWatcher());
        var login = player.Begin(answer => VekWallet.instance.Login(player.chain, null, answer));
        // Enter without a chosen account must not answer the login, so the Escape after it is what
        // cancels.
        player.Press(Key.Enter);
        player.Press(Key.Escape);
        Assert.Equal(Wallet.Errors.OperationCanceled, login().error);

        login = player.Begin(answer => VekWallet.instance.Login(player.chain, null, answer));
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Down, Key.Enter })
            player.Press(key);
        Assert.Equal(player.sandbox.veteran.address, login().data.GetString("account"), ignoreCase: true);
        // While a window is open it takes the keys. After the login has closed, the next Escape
        // does reach the game and is counted once.
        Assert.Equal(0, game.presses);
        player.Press(Key.Escape);
        Assert.Equal(1, game.presses);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void AnImportKeepsTheFormBehindItsErrorsAndAnswersTheChoice(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        var login = player.Begin(answer => VekWallet.instance.Login(player.chain, null, answer));
        player.Click("walletImportAccount");
        player.Picture("import");
        player.Fill("walletName", "Old");
        // One character short of the 64 of a private key, so the import button stays disabled. The
        // first refused key below has the full length but is no hex number.
        player.Fill("walletPrivateKey", new string('z', 63));
        Assert.False(player.CanClick("walletImport"));
        (string, string)[] refused =
            [(new string('z', 64), "errorInvalidPrivateKey"), (player.sandbox.veteran.privateKey, "errorDuplicateAccount")];
        foreach (var (key, error) in refused)
        {
            // Just the key is filled in again. The account ends up named "Old", which shows that
            // the form kept the name behind both errors.
            player.Fill("walletPrivateKey", key);
            player.Click("walletImport");
            player.WaitFor(error);
            player.Picture("error");
            player.Click("ok");
        }
        player.Fill("walletPrivateKey", knownKey);
        player.Press(Key.Enter);
        Assert.Equal(knownAddress, login().data.GetString("account"));
        Assert.Equal("Old", player.chain.loginedAccount!.name);
        Assert.Null(Window.current);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void AccountsAreRenamedCopiedAndDeletedByFivePresses(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        Configurator.OpenWallet(VekWallet.instance);
        player.Choose("Ethereum", "Matic");
        // Choosing the chain in the wallet window also connects this wallet to it.
        Assert.Same(VekWallet.instance, Blockchain.matic!.wallet);
        player.WaitFor("10000 MATIC");
        player.Picture("accounts");
        player.Click("Newcomer");
        player.Click("walletCopyKey");
        Assert.Equal(player.sandbox.newcomer.privateKey, player.host.clipboard);
        player.Fill("walletName", "Savings");
        player.Press(Key.Enter);
        // Four of the five presses, so the caption now says that one more is needed.
        Press("delete", 4);
        player.WaitFor("clickMoreTimes".Localize(1));
        player.Picture("delete");
        player.Click("close");

        player.Restart();
        Configurator.OpenWallet(VekWallet.instance);
        player.Choose("Ethereum", "Matic");
        player.Click("Savings");
        // The count starts over when the window is closed. Four presses, Escape and four more are
        // eight in all, yet nothing is deleted.
        Press("delete", 4);
        player.Press(Key.Escape);
        player.Click("Savings");
        Press("delete", 4);
        Assert.Equal(4, VekWallet.Accounts.list.Count);
        // This is the fifth press. The caption has changed to the countdown by now, so the button
        // is found by its style.
        player.Click(Window.current!.FindAll<Button>().Single(button => button.style == ButtonStyle.danger));
        Assert.DoesNotContain(VekWallet.Accounts.list, account => account.name == "Savings");
        player.Click("Veteran");
        Press("delete", 5);
        player.WaitFor("walletNoAccounts");
        player.Picture("empty");

        void Press(string caption, int times)
        {
            // Looked up once before the loop, because the first press changes the caption and a
            // second search would miss the button.
            var button = player.Find<Button>(caption);
            for (var i = 0; i < times; i++)
                player.Click(button);
        }
    }

    [Fact]
    public void WithTheNodeDownEveryWindowOpensAndClosesAndNoBalanceIsMadeUp()
    {
        using var player = new WalletPlayer();
        player.sandbox.faults.Add("/", Fault.unreachable);
        Configurator.OpenWallet(VekWallet.instance);
        player.WaitFor("walletOffline");
        player.Picture("offline");
        player.Click("Veteran");
        player.Click("walletSend");
        player.WaitFor("walletNeedsNode");
        // An unknown balance must not appear as zero, and nothing can be sent without the node.
        Assert.False(player.Sees("Ξ0") || player.CanClick("confirm"));

        // The later error takes the place of the first, and a cancellation is not shown at all.
        UI.instance.ShowError("first");
        UI.instance.ShowError("second");
        UI.instance.ShowError(Wallet.Errors.OperationCanceled);
        player.WaitFor("second");
        // The first Escape closes the error, and each one after it closes a single window from the
        // top down.
        foreach (var expected in new[] { typeof(TransactionWindow), typeof(AccountWindow), typeof(AccountsWindow), null })
        {
            player.Press(Key.Escape);
            player.Advance(1);
            Assert.Equal(expected, Window.current?.GetType());
        }
        Assert.Null(Focus.trap);
    }

    [Fact]
    public void APendingRowBelongsToItsOwnChainAndCopiesItsHash()
    {
        using var player = new WalletPlayer();
        var tx = OpenPending(player);
        player.Click("walletCopyHash");
        Assert.Equal(tx.hash, player.host.clipboard);

        player.Press(Key.Escape);
        player.Choose("Ethereum", "Matic");
        player.Click("Newcomer");
        // Waits until the account is on screen, as a check for something absent would also pass on
        // a window not yet drawn.
        player.WaitFor("walletPrivateKey");
        Assert.False(player.Sees("walletPending"));
    }

    [Fact]
    public void AnOpenAccountAsksForItsBalanceAtMostOnceAMinuteWhileATransactionConfirms()
    {
        using var player = new WalletPlayer();
        var tx = OpenPending(player);
        player.WaitFor("walletPending");
        var before = BalanceQuestions();

        // A block between two passes of the tracker, as on a slow chain: every confirmation is a save of the list.
        for (var passes = 0; tx.status == Transaction.Status.PENDING && passes < 15; passes++)
        {
            player.sandbox.miningPaused = false;
            player.Advance(0.5);
            player.sandbox.miningPaused = true;
            player.Advance(5);
        }
        Assert.Equal(Transaction.Status.SUCCESS, tx.status);
        Assert.InRange(BalanceQuestions() - before, 1, 2);

        // After a further minute the balance must have been asked for again and match the chain,
        // so the limit delays an update but does not lose it.
        player.Advance(60);
        var newcomer = player.sandbox.newcomer.address;
        Assert.Equal(player.BalanceOf(newcomer), VekWallet.Accounts.list.Find(player.chain, newcomer)!.balance);

        int BalanceQuestions() => player.sandbox.requests.Count(request => request.text.Contains("eth_getBalance"));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void AFullDiskIsToldOverTheAccountWhileItsTransactionConfirms(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        OpenPending(player);
        var preferences = player.folder.File("preferences.json");
        // A folder in place of the file makes writing the preferences fail, as a full disk would.
        File.Delete(preferences);
        Directory.CreateDirectory(preferences);

        player.sandbox.miningPaused = false;
        player.WaitFor(Wallet.Errors.TransactionsNotSaved);
        player.Picture("unsaved");
        player.Click("ok");
        Assert.IsType<AccountWindow>(Window.current);
    }

    /// <summary>Opens the newcomer's account, which has a purchase waiting to be mined.</summary>
    static Transaction OpenPending(WalletPlayer player)
    {
        // Mining stops before the transaction is sent, so it stays pending until the caller lets
        // mining go on.
        player.sandbox.miningPaused = true;
        var tx = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address));
        player.Click("confirm");
        player.Outcome(tx);
        Configurator.OpenWallet(VekWallet.instance);
        player.Click("Newcomer");
        return tx;
    }

    /// <summary>
    /// Adds one for each of the four keys pressed in a frame, which shows what a game would receive
    /// beside the open windows.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public int presses;

        protected internal override void OnUpdate() =>
            presses += new[] { Key.Escape, Key.Enter, Key.Tab, Key.Down }.Count(Input.WasPressed);
    }
}
