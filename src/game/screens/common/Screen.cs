namespace Zet.Astravel;

/// <summary>The base of the game's screens. Unless it sets other <c>settings</c>, it is a page over the blurred scene.</summary>
public abstract class Screen : Zet.Screen
{
    Job? refreshing, loadingPlanets;

    // The framework's screen cannot derive from the game's locator, so the services are repeated here by their names.
    protected static new UI ui => Astravel.Core.ui;

    protected static new Options options => Astravel.Core.options;

    protected static User? user => Astravel.Core.user;

    protected static Server server => Astravel.Core.server;

    protected static Balance balance => Astravel.Core.balance;

    protected static BlockchainManager blockchainManager => Astravel.Core.blockchainManager;

    /// <summary>Sends a transaction, out of sight while the wallet works, and then shows that it is on its way.</summary>
    protected void SendAndStay(Tx tx) => blockchainManager.TryTransactionSend(tx, () => view.active = false, error =>
    {
        view.active = true;
        if (error.IsEmpty() && isCurrent)
            Init();
    });

    /// <summary>
    /// Closes the screen once a running transition is over, and then goes on. One that an error has covered meanwhile leaves
    /// the stack too, or it would come back and offer its action a second time.
    /// </summary>
    public void Close(Action? then = null) => ui.WhenIdle(() =>
    {
        if (isCurrent)
        {
            ui.ScreenClose(then);
            return;
        }
        ui.ScreenDrop(this);
        then?.Invoke();
    });

    /// <summary>
    /// Loads the account's planets unless they are there, and then goes on. Only an opening repeats a download that failed,
    /// because closing its error popup refreshes the screen.
    /// </summary>
    protected void RequirePlanets(Account account, Action then)
    {
        loadingPlanets?.Stop();
        if (account.galaxiesPlanets is null || isOpening && !account.arePlanetsComplete)
            loadingPlanets = Run(Load());

        // The download belongs to the server client, so that it ends even when the player leaves.
        Routine Load()
        {
            yield return server.Run(account.PlanetsRequire());
            then();
        }
    }

    /// <summary>Runs an action now and every so many seconds while the screen is shown, in place of the one before.</summary>
    protected void RefreshEvery(float seconds, Action refresh, bool inRealTime = false)
    {
        refreshing?.Stop();
        refreshing = this.Every(seconds, refresh, inRealTime);
    }
}
