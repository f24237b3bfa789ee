/*
 * Carries out the bridge's calls over HTTP and shows its own sheets for sign-in and consent. Init
 * loads the service's endpoints and must come before Login, which reuses a stored session or asks
 * for a password. Later requests send that session, kept in ProtectedPreferences under sessionKey,
 * and a 401 reply deletes it so that the next login asks again. DoHostedConnection may get a
 * proposal back, which the player then confirms or aborts in AskForConsent.
 */
using static Vek.BlockchainPlugin.HostedNativeResult;
using Type = Vek.BlockchainPlugin.HostedNativeResult.Type;

namespace Vek.BlockchainPlugin;

/// <summary>The bridge where no SDK of the service exists: it speaks HTTP itself and shows sheets of its own.</summary>
public sealed class HostedNativeDesktop : HostedNative
{
    /// <summary>
    /// The discovery document that Init fetched; sign-in takes its user info, token and
    /// registration addresses from it.
    /// </summary>
    JsonDict? endpoints;
    string clientId = "";
    string sessionKey = "";

    /// <summary>
    /// Read from storage on each use, so a deletion or a new login takes effect at once. An empty
    /// string means that there is no session.
    /// </summary>
    string session => ProtectedPreferences.GetString(sessionKey);

    /// <summary>The redirect addresses are not needed: the player never leaves the game.</summary>
    public override void Init(string discoveryUrl, string clientId, string authRedirectUri, string actionRedirectUri,
        Action<HostedNativeResult> callback)
    {
        (this.clientId, sessionKey) = (clientId, SessionKey(discoveryUrl));
        Run(Fetch(new HostedRequest(discoveryUrl), Type.Normal, result =>
        {
            // Stored before the callback, since the caller goes on to Login as soon as it hears of
            // the success.
            endpoints = result.Payload;
            callback(result);
        }));
    }

    public override void Login(Action<HostedNativeResult> callback) => Run(SignIn(callback));

    public override void DoHostedConnection(string url, string data, Action<HostedNativeResult> callback) =>
        Run(Connect(url, data, callback));

    public override void DoHostedApi(string url, Action<HostedNativeResult> callback) =>
        Run(Fetch(new HostedRequest(url, session), Type.Api, callback));

    public override void Logout(string url)
    {
        // Logout can come before Init, so the key is derived from the given URL. Only the host
        // counts, so the discovery and logout addresses of one environment lead to the same
        // session.
        sessionKey = SessionKey(url);
        if (session == "")
            return;
        // The request already holds the token, so the stored copy can be deleted without waiting
        // for the reply, and the player is logged out here even if the service cannot be reached.
        Run(new HostedRequest(url, session, "{}").Send());
        ProtectedPreferences.Delete(sessionKey);
    }

    public override void Settle(string identityUrl, string ticket, Action<HostedNativeResult> callback)
    {
        sessionKey = SessionKey(identityUrl);
        if (session == "")
        {
            callback(Answer(Type.Connection, ErrorCode.ReauthorizationRequired));
            return;
        }
        // The ticket is the request's abort address. A request that the service does not know was not carried out.
        var abort = new HostedRequest(ticket, session, "{}");
        // A 404 is an answer without a reply, so its NetworkError becomes Cancel. After a timeout
        // isAnswered is false and NetworkError stays, since the outcome is still unknown.
        Run(Fetch(abort, Type.Connection, result => callback(
            abort.isAnswered && result.Error == ErrorCode.NetworkError ? Answer(Type.Connection, ErrorCode.Cancel) : result)));
    }

    // A session of one environment is never shown to another.
    static string SessionKey(string identityUrl) => "Vek.BlockchainPlugin.HostedWallet.session."
        + (Uri.TryCreate(identityUrl, UriKind.Absolute, out var uri) ? uri.Host : "");

    static HostedNativeResult Answer(Type type, ErrorCode error, string? message = null, JsonDict? payload = null) =>
        new(Json.Serialize(new JsonDict { ["error"] = (int)error, ["errorMsg"] = message, ["payload"] = payload }), type);

    /// <summary>
    /// Valid only after Send has finished. A 401 also deletes the stored session, which makes the
    /// next SignIn go to the password sheet.
    /// </summary>
    HostedNativeResult AnswerOf(HostedRequest request, Type type)
    {
        if (!request.isUnauthorized)
            return Answer(type, request.reply is null ? ErrorCode.NetworkError : ErrorCode.None, request.error, request.reply);
        ProtectedPreferences.Delete(sessionKey);
        return Answer(type, ErrorCode.ReauthorizationRequired);
    }

    Routine Fetch(HostedRequest request, Type type, Action<HostedNativeResult> callback)
    {
        yield return Wait.For(request.Send());
        callback(AnswerOf(request, type));
    }

    Routine SignIn(Action<HostedNativeResult> callback)
    {
        // This starting value sends a player without a session straight to the password sheet. A
        // stored session is tried first, and only its refusal leads there; a network error is
        // returned as it is and the session is kept.
        var result = Answer(Type.Normal, ErrorCode.ReauthorizationRequired);
        var probe = new HostedRequest(endpoints.GetString("userinfo_endpoint", ""), session);
        if (session != "")
            yield return Wait.For(Fetch(probe, Type.Normal, known => result = known));
        if (result.Error == ErrorCode.ReauthorizationRequired)
        {
            yield return Wait.For(AskForPassword());
            // AskForPassword returns nothing, so whether a session is stored now tells success
            // from giving up.
            result = Answer(Type.Normal, session == "" ? ErrorCode.Cancel : ErrorCode.None);
        }
        callback(result);
    }

    /// <summary>Ends with a session, or without one when the player gives up.</summary>
    Routine AskForPassword()
    {
        using var sheet = new HostedSignInSheet();
        while (session == "")
        {
            yield return sheet.Ask();
            if (!sheet.isAccepted)
                yield break;
            // Both endpoints get the same body and must reply with an access token, so a
            // registration signs the player in as well.
            var url = endpoints.GetString(sheet.isRegistering ? "registration_endpoint" : "token_endpoint", "");
            JsonDict body = new() { ["client_id"] = clientId, ["email"] = sheet.email, ["password"] = sheet.password };
            var request = new HostedRequest(url, body: Json.Serialize(body));
            yield return Wait.For(request.Send());
            // Storing the token is what ends the loop. Without one the error is shown and the same
            // sheet asks again, with its input kept.
            if (request.reply.TryGetString("access_token", out var token) && token != "")
                ProtectedPreferences.Set(sessionKey, token);
            else
                sheet.ShowError(request.error ?? Wallet.Errors.Unknown);
        }
    }

    Routine Connect(string url, string data, Action<HostedNativeResult> callback)
    {
        var request = new HostedRequest(url, session, data);
        yield return Wait.For(request.Send());
        var result = AnswerOf(request, Type.Connection);
        // A reply that is no complete proposal is passed on as the result; otherwise the player's
        // decision replaces it.
        if (HostedProposal.Read(request.reply) is { } proposal)
            yield return Wait.For(AskForConsent(proposal, decided => result = decided));
        callback(result);
    }

    /// <summary>
    /// A confirmation whose reply is lost may have gone through. The service decides a request only once and repeats its
    /// answer, so from then on confirming and cancelling both find out what happened, and nothing is paid twice.
    /// </summary>
    Routine AskForConsent(HostedProposal proposal, Action<HostedNativeResult> callback)
    {
        using var sheet = new HostedConsentSheet(proposal);
        // False for the first question, true once a confirmation has gone unanswered.
        for (var isInDoubt = false; ; isInDoubt = true)
        {
            yield return sheet.Ask();
            var request = new HostedRequest(sheet.isAccepted ? proposal.confirmUrl : proposal.abortUrl, session, "{}");
            // Cancelling normally sends the abort without waiting and reports Cancel. For a
            // transaction in doubt that could be untrue, so the abort is awaited below like a
            // confirmation.
            if (!sheet.isAccepted && !(isInDoubt && proposal.call is not null))
            {
                Run(request.Send());
                callback(Answer(Type.Connection, ErrorCode.Cancel));
                yield break;
            }
            // The abort address is handed over before the first confirmation is sent, so that
            // Settle can later clear up a lost reply. If it could not be saved, nothing is sent.
            // Without a keepTicket handler the comparison with false fails and the confirmation
            // goes ahead.
            if (!isInDoubt && proposal.call is not null && keepTicket?.Invoke(proposal.abortUrl) == false)
            {
                callback(Answer(Type.Connection, ErrorCode.NetworkError, Wallet.Errors.TransactionNotSaved));
                yield break;
            }
            yield return Wait.For(request.Send());
            // Ends on any answer, or when the player cancelled in doubt and the abort went
            // unanswered too, which is reported as TransactionUnanswered. An unanswered
            // confirmation falls through, shows the error and asks again.
            if (request.isAnswered || !sheet.isAccepted)
            {
                callback(request.isAnswered
                    ? AnswerOf(request, Type.Connection)
                    : Answer(Type.Connection, ErrorCode.NetworkError, Wallet.Errors.TransactionUnanswered));
                yield break;
            }
            sheet.ShowError("hostedNoAnswer");
        }
    }
}
