using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>The client of the game server, which holds the half of the game that is not on a chain.</summary>
public sealed partial class Server : Zet.Server
{
    const int downloadTimeout = 20;

    public string serverUrl => settings.serverUrl.TrimEnd('/');

    public string release => settings.release.TrimEnd('/');

    static GameServerSettings settings => AppSettings.Get<GameServerSettings>();

    static string language => Localization.language.ToString();

    /// <summary>Reloads the player or a corporation, with history and planets. Calls back, failed or not.</summary>
    public void AccountUpdate(Account account, Action? callback = null) => Run(Refresh(account, callback, isQuiet: false));

    /// <summary>The overview is asked for without a token, so it cannot bring the elections with the player's own vote.</summary>
    public Routine ElectionsUpdate(Corp corp, bool isQuiet = true)
    {
        var download = CorpUpdate(corp);
        yield return isQuiet ? download.InBackground() : download.SetLoadingName("Corp's data sync");
        if (download.Reply().TryGetList("currentElections", out var elections))
            corp.SetHeadElections(elections);
    }

    protected override void OnLoad()
    {
        Download_OBSOLETE.Setup(this, isDebug, downloadTimeout);
        User.onSignUp += Config.CheckDebugAccounts;
        User.onSignIn += Config.CheckDebugAccounts;
        Transaction.onSyncRequired += OnSyncRequired;
        Order.onDelivered += OnOrderDelivered;
    }

    protected override void OnDestroy()
    {
        User.onSignUp -= Config.CheckDebugAccounts;
        User.onSignIn -= Config.CheckDebugAccounts;
        Transaction.onSyncRequired -= OnSyncRequired;
        Order.onDelivered -= OnOrderDelivered;
    }

    void OnSyncRequired(Transaction transaction) => Run(Pull(new Tx(transaction)));

    // A delivery that was mined between two polls of its order never passes through the transaction tracker.
    void OnOrderDelivered(Order order)
    {
        if (Astravel.Core.user is { } user && user.address.IsEqualIgnoreCase(order.payer?.account))
            Run(Refresh(user, null, isQuiet: true));
    }

    // Asks the server to take a mined transaction over. The tracker asks again every few seconds until the history has it,
    // so a failure needs neither a retry nor a word to the player.
    Routine Pull(Tx tx)
    {
        if (Astravel.Core.user is not { } user)
            yield break;
        if (!tx.isCorp && user.transactions.GetByHash(tx.hash, out var listed))
        {
            // The history was first: a hosted wallet may name the hash long after the send.
            if (TransactionManager.Remove(listed.hash))
                listed.SetStatus(Transaction.Status.SUCCESS_SYNCED, forceEvent: true);
            yield break;
        }
        var pull = Post("/transaction/pull", new() { ["hash"] = tx.hash, ["user"] = tx.isCorp ? tx.to : user.address });
        yield return pull.InBackground();
        if (!pull.Reply().IsValue("transaction") || Astravel.Core.user != user)
            yield break;
        if ((Corp.Find(tx.to) ?? Corp.all?.ElementAtOrDefault(tx.corpId)) is { currentHeadElections: not null } corp)
            yield return Wait.For(ElectionsUpdate(corp));
        Run(Refresh(user, null, isQuiet: true));
        // An overview that is under way may be older than the transaction.
        yield return Wait.Until(() => galaxyDownload is null or { completed: true });
        yield return Wait.For(LoadOverview(null, isQuiet: true));
    }

    Routine Refresh(Account account, Action? callback, bool isQuiet)
    {
        var download = account is Corp corp ? CorpUpdate(corp) : UserUpdate(account.address, User.Sign);
        yield return isQuiet ? download.InBackground() : download;
        if (download.Reply() is { } reply)
        {
            var isDone = false;
            Astravel.Core.ui?.SetBusy(true);
            try
            {
                account.Setup(reply, planetsDownload: true, () => isDone = true);
                yield return Wait.Until(() => isDone);
            }
            finally
            {
                Astravel.Core.ui?.SetBusy(false);
            }
        }
        callback?.Invoke();
    }

    Download Get(string path) => new(serverUrl + path);

    /// <summary>The order of the body's keys is part of the protocol, because the validation digests its exact text.</summary>
    Download Post(string path, JsonDict body, string? loadingName = null) =>
        new Download(serverUrl + path, body).SetValidation().SetLoadingName(loadingName);
}
