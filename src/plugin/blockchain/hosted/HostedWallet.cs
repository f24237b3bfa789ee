/*
 * Logs the player in to a hosted wallet service, reads the account and signs messages through the
 * HostedNative bridge that OnLoad attaches. Login, AccountGetInfo and MessageSign run their
 * requests inside Exclusively, which holds _pending so that a second operation is refused as busy.
 * Read and Connect build the URL, and Ask makes the call, waits and stores the reply in the shared
 * answer field. The next Ask overwrites that field, so a step must take what it needs before
 * asking again. AccountGetInfo and MessageSign depend on the wallet id that SignIn stored.
 */
namespace Vek.BlockchainPlugin;

/// <summary>
/// The wallet whose keys a service holds: the game never sees them. Every opening event is followed by its closing event,
/// whatever goes wrong, because the game keeps its loader up between the two.
/// </summary>
public sealed partial class HostedWallet : Wallet
{
    const string busyError = "hostedBusy";

    HostedNative api = null!;
    /// <summary>
    /// True while Exclusively runs a request chain. Login and Check read it before they start one,
    /// since two chains at once would overwrite each other's answer.
    /// </summary>
    bool _pending;
    HostedNativeResult answer = null!;

    /// <summary>The service's web application, the same on every platform.</summary>
    public override string downloadUrl => AppSettings.Get<HostedWalletSettings>().webUrl;

    static Settings settings =>
        AppSettings.Get<HostedWalletSettings>() is var all && config.production ? all.releaseSettings : all.testSettings;

    public override Routine Login(Blockchain blockchain, string? requestedAddress, Action<Result>? callback = null)
    {
        RaiseLoginOpened();
        // The refusal is prepared first: busy for a supported chain, unsupported for another. It
        // stands unless SignIn runs and replaces it through the callback.
        var result = Failure(supportedBlockchains.Contains(blockchain) ? busyError : Errors.BlockchainUnsupported);
        if (supportedBlockchains.Contains(blockchain) && !_pending)
            yield return Wait.For(Exclusively(SignIn(blockchain, outcome => result = outcome)));
        // An empty requested address accepts whichever account signed in. Otherwise the addresses
        // must match apart from case, so "0xAB" and "0xab" count as the same.
        if (result.success && !requestedAddress.IsEmpty()
            && !requestedAddress.IsEqualIgnoreCase(result.data.GetString("account")))
        {
            result = Failure(Errors.AccountWrong);
            result.errorLocalized = Errors.AccountWrong.Localize(nameToView, requestedAddress);
        }
        RaiseLoginClosed(blockchain, result);
        callback?.Invoke(result);
    }

    public override Routine Logout(Blockchain blockchain, Action<Result>? callback = null)
    {
        // Also without a login: the bridge's session outlives a restart, and the next player must not inherit it.
        api.Logout(settings.logoutUrl);
        loginedAccounts.Remove(blockchain);
        callback?.Invoke(new Result().SetSuccess());
        yield break;
    }

    /// <summary>Answers the profile and the balance of the account that is logged in, whatever the address.</summary>
    public override Routine AccountGetInfo(Blockchain blockchain, string? address, Action<Result>? callback = null)
    {
        // Null means that the requests may run. Otherwise this is already the failure to report,
        // and the bridge is not called.
        var result = Check(blockchain);
        if (result is null)
            yield return Wait.For(Exclusively(ReadAccount(blockchain, outcome => result = outcome)));
        if (result!.success)
            RaiseAccountInfoUpdated(blockchain, result);
        else
            RaiseError(blockchain, result);
        callback?.Invoke(result);
    }

    public override Routine MessageSign(Blockchain blockchain, string message, Action<Result>? callback = null)
    {
        RaiseSignOpened();
        var result = Check(blockchain);
        if (result is null)
        {
            // The same word serves as URL ending and, in capitals, as body type: NEO gives
            // "neo_message" and "NEO_MESSAGE", while a chain named Abc gives "abc_raw" and
            // "ABC_RAW".
            var form = blockchain is NEO ? "neo_message" : LowerName(blockchain) + "_raw";
            // The lookup cannot miss, because Check has just found an account with an id for this
            // chain.
            var walletId = loginedAccounts[blockchain].id;
            JsonDict body = new() { ["data"] = message, ["type"] = form.ToUpperInvariant(), ["walletId"] = walletId };
            yield return Wait.For(Exclusively(Connect("/transaction/sign/" + form, body)));
            result = answer.ToSignMessageResult();
        }
        RaiseSignClosed(blockchain, result);
        callback?.Invoke(result);
    }

    protected override void OnLoad()
    {
        name = Names.Hosted;
        nameToView = "Hosted Wallet";
        // Depends on the name set above, which is what each chain's list of supported wallets is
        // searched for.
        supportedBlockchains = [.. Blockchain.all.Where(chain => GetSupportedWallets(chain).Contains(name))];
        api = node.Attach<HostedNative>(
            AndroidBridge.currentActivity is { } activity ? new HostedNativeAndroid(activity) : new HostedNativeDesktop());
    }

    /// <summary>
    /// Invariant casing keeps the names sent to the service the same under every system language;
    /// Turkish rules, for one, would turn "I" into a dotless letter.
    /// </summary>
    static string LowerName(Blockchain blockchain) => blockchain.name.ToString().ToLowerInvariant();

    static string SecretType(Blockchain blockchain) => blockchain.name.ToString().ToUpperInvariant();

    /// <summary>Why no request can be made for the chain now; null when one can.</summary>
    Result? Check(Blockchain blockchain)
    {
        // An account without a wallet id counts as not logged in, since both signing and the
        // balance request need that id.
        var isLogged = loginedAccounts.GetValueOrDefault(blockchain)?.id is not null;
        if (isLogged && !_pending)
            return null;
        Utils.LogWarning(_pending ? "HostedWallet - Pending" : "HostedWallet - isn't logged");
        return Failure(_pending ? busyError : Errors.NotLoggedIn);
    }

    Routine SignIn(Blockchain blockchain, Action<Result> callback)
    {
        // The old login goes first, so a sign-in that fails or is cancelled leaves no account
        // behind for this chain.
        loginedAccounts.Remove(blockchain);
        // Init has to succeed before Login, because the bridge learns the service's addresses and
        // the client id from it.
        yield return Wait.For(Ask(reply => api.Init(
            settings.discoveryUrl, settings.clientId, settings.authRedirectOrDefault, settings.actionRedirectUri, reply)));
        if (!answer.IsError)
            yield return Wait.For(Ask(api.Login));

        JsonDict? wallet = null;
        // Reads the wallet list until it has one for this chain. If the first read finds none, the
        // manage request lets the player create it and the list is read again. An error in either
        // request, a cancel included, ends the loop with wallet still null, and answer then holds
        // that error for the login result.
        while (!answer.IsError && wallet is null)
        {
            yield return Wait.For(Read("/api/wallets"));
            answer.Payload.TryGetList("result", out var wallets);
            wallet = wallets?.OfType<JsonDict>().FirstOrDefault(entry => entry.GetString("secretType") == SecretType(blockchain));
            if (wallet is null && !answer.IsError)
                yield return Wait.For(Connect("/wallets/manage", new() { ["chain"] = LowerName(blockchain) }));
        }

        var result = answer.ToLoginResult(wallet);
        // A successful reply is still refused when the wallet has no id or its address is not
        // valid for the chain, so loginedAccounts takes only entries that later requests can use.
        if (result.success && (!wallet.IsValue("id") || !blockchain.IsValidAddress(wallet.GetString("address"))))
            result = Failure(Errors.Unknown);
        if (result.success)
            loginedAccounts[blockchain] = new Account(blockchain, wallet.GetString("address")) { id = wallet.GetString("id") };
        callback(result);
    }

    Routine ReadAccount(Blockchain blockchain, Action<Result> callback)
    {
        // Taken before the first request, because Ask clears loginedAccounts when the session has
        // expired. Escaping keeps the id a single path segment: "a/b" becomes "a%2Fb".
        var walletId = Uri.EscapeDataString(loginedAccounts[blockchain].id!);
        yield return Wait.For(Read("/api/profile"));
        // Built from the profile now, as the balance request below replaces answer.
        var result = answer.ToGetInfoResult();
        if (result.success)
        {
            yield return Wait.For(Read($"/api/wallets/{walletId}/balance"));
            // Without a "result" dictionary the profile is still reported as a success, only with
            // no "balance" entry set here.
            if (answer.Payload.TryGetDict("result", out var balances))
                result.data!["balance"] = balances.GetValueOrDefault(blockchain is NEO ? "rawGasBalance" : "rawBalance");
        }
        callback(result);
    }

    /// <summary>
    /// Sets the flag but does not test it, so callers must check _pending first. The finally block
    /// lowers it even when a request throws; otherwise every later operation would be refused as
    /// busy.
    /// </summary>
    Routine Exclusively(Routine requests)
    {
        _pending = true;
        try
        {
            yield return Wait.For(requests);
        }
        finally
        {
            _pending = false;
        }
    }

    Routine Read(string path) => Ask(reply => api.DoHostedApi(settings.apiUrl + path, reply));

    Routine Connect(string path, JsonDict body) =>
        Ask(reply => api.DoHostedConnection(settings.connectionUrl + path, Json.Serialize(body), reply));

    /// <summary>Makes one call of the bridge and leaves its result in <see cref="answer"/>.</summary>
    Routine Ask(Action<Action<HostedNativeResult>> call)
    {
        HostedNativeResult? arrived = null;
        // Only the first reply counts; a repeated callback cannot change a result that is already
        // being used. The bridge may also call back at once, before the wait begins. There is no
        // time limit, so a bridge must always answer.
        call(result => arrived ??= result);
        yield return Wait.Until(() => arrived is not null);
        answer = arrived!;
        // With the logins forgotten, the game's next action signs in anew instead of failing in the same way.
        if (answer.Error == HostedNativeResult.ErrorCode.ReauthorizationRequired)
            loginedAccounts.Clear();
    }
}
