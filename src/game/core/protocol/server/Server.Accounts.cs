/*
 * Builds the requests for player profiles, mail, push messages, corporations and contests. Sign-up
 * and profile sync take the signature as an argument, while other requests that need a token send
 * the stored User.Sign through SetToken. Editing the profile goes through Act, so a lost reply
 * leads to a reload of the account. The Expecting checks decide which replies count as success,
 * and code such as Refresh and ElectionsUpdate then reads the record from the reply.
 */
using Vek;

namespace Zet.Astravel;

// Requests about players and corporations. Like all builders, they return a request that has not been started.
public sealed partial class Server
{
    /// <summary>The signature is the one being tried, which need not be stored yet.</summary>
    public Download UserUpdate(string? account, string? sign) => Post("/user/me", new()
    {
        ["wallet"] = account,
        ["email"] = null,
        ["name"] = null,
        ["newsletter"] = null,
        ["language"] = language,
    }, "Player's profile sync").SetRequestHeader("Token", sign).SetRequestHeaderVersionCode().Expecting(IsAccount);

    /// <summary>
    /// The signature goes out twice, in the body and as the Token header. The header is set from
    /// the argument because SetToken would send User.Sign instead.
    /// </summary>
    public Download UserSignUp(string account, string sign, string? email, string? name, bool newsletter, bool emailChecked) =>
        Post("/user/signup", new()
        {
            ["wallet"] = account,
            ["token"] = sign,
            ["email"] = email,
            ["name"] = name,
            ["newsletter"] = newsletter,
            ["emailChecked"] = emailChecked,
            ["language"] = language,
            ["referral"] = User.referrerLocal,
        }, "Player's profile creating").SetRequestHeader("Token", sign).SetRequestHeaderVersionCode()
            .Expecting(IsAccount);

    /// <summary>Null leaves a property as it is.</summary>
    public Download UserSerProperties(string account, string? name, string? email, string? referrer, bool? newsletter) =>
        Act("/user/me", new()
        {
            ["wallet"] = account,
            ["email"] = email,
            ["name"] = name,
            ["referral"] = referrer,
            ["newsletter"] = newsletter,
            ["language"] = language,
        }, "Player's profile editing").SetRequestHeaderVersionCode().Expecting(IsAccount);

    /// <summary>By address or by name; the other is null.</summary>
    public Download UserFind(string? account, string? name) =>
        Post("/user/find", new() { ["wallet"] = account, ["name"] = name }, "Player searching");

    public Download EmailConfirmationResend() =>
        Post("/user/email", new() { ["wallet"] = Astravel.Core.user?.address, ["email"] = Astravel.Core.user?.email }).SetToken();

    /// <summary>
    /// An empty history passes, but a filled one needs at least one object with a text "type". One
    /// odd record among good ones is therefore tolerated, while a list of nothing but odd records
    /// fails.
    /// </summary>
    public Download UserTransactionsGet(string account) => Post("/transaction/all", new() { ["wallet"] = account })
        .Expecting(request => request.responseDict.TryGetList("transactions", out var lines)
            && (lines.Count == 0 || lines.Exists(line => (line as JsonDict)?.GetValueOrDefault("type") is string)));

    public Download PushSubscribe(string account, JsonDict subscription) =>
        Post("/push/subscribe", new() { ["wallet"] = account, ["subscription"] = subscription });

    public Download PushUnsubscribe(string wallet) => Post("/push/unsubscribe", new() { ["wallet"] = wallet });

    /// <summary>With the player's token, the elections say whether the player has voted.</summary>
    public Download CorpUpdate(Corp corp)
    {
        var download = Post("/corporation/load", new() { ["number"] = corp.id }).Expecting(IsAccount);
        // Signed out, the corporation is still asked for, only without a Token header.
        return Astravel.Core.user is null ? download : download.SetToken();
    }

    /// <summary>
    /// Expecting tests that "valid" is a bool, not that it is true, so a rejected name is also a
    /// successful reply and the caller must read the value.
    /// </summary>
    public Download CorpCheckname(string name) =>
        Post("/corporation/checkname", new() { ["name"] = name }, "Corp's name checking").Expecting<bool>("valid");

    public Download ContestGet(int id) => Get($"/lottery/{id}").Expecting(request => request.responseDict.TryGetInt("id", out _));

    /// <summary>
    /// Serves players and corporations alike, as both records carry a "wallet". A missing reply, a
    /// missing key and an empty address all give false.
    /// </summary>
    static bool IsAccount(Download request) => request.responseDict?.GetValueOrDefault("wallet") is string { Length: > 0 };
}
