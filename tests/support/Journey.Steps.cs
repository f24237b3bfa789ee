using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

// The steps that most journeys share.
public partial class Journey
{
    public const string hostedPassword = "correct horse";

    /// <summary>Starts the sign-in from the galaxy, and picks a wallet when the game asks for one.</summary>
    public void BeginSignIn(Wallet.Names wallet = Wallet.Names.VekWallet)
    {
        var hasWallet = Blockchain.byDefault.wallet is not null;
        Click("navigationProfile");
        if (!hasWallet)
            ChooseWallet(wallet);
    }

    /// <summary>In the open choice of wallets.</summary>
    public void ChooseWallet(Wallet.Names wallet)
    {
        var rows = WaitForScreen(ui.popups.walletChoose).view.FindAll<WalletView>();
        Click("walletSelect", rows.Single(row => row.wallet.name == wallet));
    }

    /// <summary>Makes a profile for the wallet's account that has coins and nothing else.</summary>
    public void SignUpAsNewcomer(string name = "Stella")
    {
        ExpectErrors(Errors.userNotFound);
        BeginSignIn();
        Click("Newcomer");
        Fill("nickname", name);
        Fill("email", "newcomer@example.com");
        Click("signUp");
        Until(() => Core.user is not null && !ui.popups.userSignUp.isCurrent && isIdle);
    }

    /// <summary>Signs in with the account that owns some of everything.</summary>
    public void SignInAsVeteran()
    {
        BeginSignIn();
        Click("Veteran");
        Until(() => Core.user is not null && isIdle);
        DismissToasts();
    }

    /// <summary>From the galaxy, and back to it.</summary>
    public void SignOut()
    {
        Click("navigationProfile");
        Click("signOut");
        WaitForScreen(ui.screens.galaxy);
    }

    /// <summary>Opens an account at the hosted wallet and signs the consent there; the game then signs up by itself.</summary>
    public void RegisterWithHostedWallet(string email = "ann@example.com")
    {
        ExpectErrors(Errors.userNotFound);
        BeginSignIn(Wallet.Names.Hosted);
        EnterHostedPassword(email, isNew: true);
        Click("hostedCreateWallet");
        WaitFor("I own this digital wallet");
        Press(Key.Enter);
        Until(() => isIdle && (Core.user is not null || ui.current != ui.screens.galaxy));
    }

    /// <summary>Answers whichever sheets of the hosted wallet come: an earlier attempt may have got halfway.</summary>
    public void EnterByHostedWallet()
    {
        ExpectErrors(Errors.userNotFound);
        BeginSignIn(Wallet.Names.Hosted);
        while (true)
        {
            Until(() => (Core.user is not null && isIdle) || CanClick("cancel"), what: "a sheet, or the player");
            if (Core.user is not null)
                break;
            if (CanClick("hostedNoAccount"))
                EnterHostedPassword("ann@example.com", isNew: !sandbox.Read(world => world.Get<HostedWallets>().hasCustomers));
            else
                Click(CanClick("hostedSign") ? "hostedSign" : "hostedCreateWallet");
        }
        DismissToasts();
    }

    /// <summary>Confirms the transaction that either wallet shows, and returns it once it is on its way.</summary>
    public Tx ConfirmInWallet()
    {
        var before = TransactionManager.transactions.ToList();
        Until(() => Focus.trap is { } window && window.FindAbove<Canvas>()?.order >= Canvas.walletOrder,
            what: "a window of the wallet");
        Click("confirm");
        Transaction? sent = null;
        Until(() => (sent = TransactionManager.transactions.Except(before).FirstOrDefault()) is not null,
            what: "the transaction to be sent");
        Until(() => isIdle);
        return new(sent!);
    }

    /// <summary>
    /// Waits until every transaction under way is mined and the game has reloaded what it changed; fails when one fails.
    /// The toasts are then dismissed, as they would cover controls, unless the journey wants to read them.
    /// </summary>
    public void WaitForSync(bool keepsToasts = false)
    {
        var waiting = TransactionManager.transactions.FindAll(transaction => transaction.isWating);
        for (var seconds = 0; TransactionManager.transactions.Exists(transaction => transaction.isWating); seconds++)
        {
            if (seconds > 120)
                throw Failure("A transaction was not synchronised in two minutes");
            Frame(seconds: 0.8);
            Advance(0.2);
        }
        if (waiting.Find(tx => tx.status is Transaction.Status.FAIL or Transaction.Status.TIMEOUT) is { } failed)
        {
            var chain = $"{failed.blockchain}".ToLowerInvariant();
            var reason = sandbox.Read(world => world.Chain(chain).Receipt(failed.hash!)?.error);
            throw Failure($"{failed.type} ended as {failed.status}: {reason}");
        }
        Advance(0.5);
        Until(() => isIdle);
        if (!keepsToasts)
            DismissToasts();
    }

    /// <summary>Reloads the player's account, as every finished transaction does, which refreshes the screen on top.</summary>
    public void ReloadAccount()
    {
        var isReloaded = false;
        Core.server.AccountUpdate(user, () => isReloaded = true);
        Until(() => isReloaded && isIdle);
    }

    /// <summary>Dismisses every toast, and those that a transaction still on its way brings back meanwhile.</summary>
    public void DismissToasts()
    {
        for (var rounds = 0; !ui.notifications.isEmpty; rounds++)
        {
            if (rounds > 3)
                throw Failure("Toasts keep coming back");
            // A toast that slides cannot be hit: it has moved on between the press and the release.
            while (ui.notifications.notifications is [.., var last])
            {
                Until(() => last.position == Vector3.Zero || last.isHiding);
                if (last.ignoresPointer)
                    last.Hide();
                else
                    Click("dismiss", Unfolded(last));
            }
            Until(() => ui.notifications.isEmpty || ui.notifications.notifications.Count > 0);
        }
    }

    /// <summary>Clicks a toast, pointing at the pile first when it has folded away.</summary>
    public void ClickToast(Notification toast) => Click(Unfolded(toast).Find<Button>()!);

    Notification Unfolded(Notification toast)
    {
        if (toast.isFolded)
            MoveTo(ui.notifications.pile.button.pixelRect.center);
        return toast;
    }

    void EnterHostedPassword(string email, bool isNew)
    {
        if (isNew)
            Click("hostedNoAccount");
        Fill("hostedEmail", email);
        Fill("hostedPassword", hostedPassword);
        if (isNew)
            Fill("hostedRepeatPassword", hostedPassword);
        Click(isNew ? "hostedRegister" : "hostedSignIn");
    }
}
