/*
 * Serves the profile requests, with the data itself held by Accounts. Signing up turns an address
 * into a player and then goes through Edit, the same path that reads and changes an existing
 * profile. OwnWallet proves that the request's signer is the wallet it names, and Known demands
 * that the wallet has a profile; most handlers combine them. Push subscriptions are kept apart, in
 * a table of their own.
 */
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>Signing up, reading and editing a profile, and looking a player up.</summary>
public sealed class Profiles : GameTopic
{
    protected internal override void Setup(Routes routes)
    {
        Post("/user/signup", SignUp);
        Post("/user/me", request => Edit(Known(OwnWallet(request)), request));
        Post("/user/find", Find);
        Post("/user/email", ConfirmEmail);
        Post("/push/subscribe", request => Subscribe(request, request.body.Object("subscription").json.GetRawText()));
        Post("/push/unsubscribe", request => Subscribe(request, null));
    }

    /// <summary>
    /// OwnWallet is used here without Known, because the account has no profile until this method
    /// gives it one.
    /// </summary>
    object SignUp(Incoming request)
    {
        var address = OwnWallet(request);
        Refusal.Unless(request.body.Text("token") == request.Header("Token"), "invalid user id", 401);
        Refusal.Unless(!accounts[address].hasProfile, "user already exists", 409);
        Refusal.Unless(request.body.Find("name") != null && request.body.Find("email") != null, "name and email are required");
        // A new player knows enough for a first ship, so that the game opens with no waiting.
        accounts.Change(address, account => account with
        {
            kind = AccountKind.Player,
            createdDate = now,
            knowledge = account.knowledge + Shipyard.KnowledgeFor(0),
        });
        // The signer is asked for again on purpose: Logins remembers a token only for an account
        // with a profile, which this one lacked when OwnWallet ran.
        return Edit(logins.Player(request), request);
    }

    // A field that is null stays as it is, so reading a profile is an edit of nothing.
    JsonObject Edit(string address, Incoming request)
    {
        var body = request.body;
        // Only a different address goes to SetEmail, which clears emailChecked. A client that
        // sends its whole profile back therefore keeps its confirmation.
        if (body.OptionalText("email")?.Trim() is { } email && email != accounts[address].email)
            SetEmail(address, email);
        if (body.OptionalText("name") is { } name)
            accounts.Rename(address, name);
        var account = accounts.Change(address, account => account with
        {
            newsletter = body.OptionalBool("newsletter") ?? account.newsletter,
            referral = body.OptionalText("referral") ?? account.referral,
            language = body.OptionalText("language") ?? account.language,
        });

        var profile = accounts.Describe(address);
        profile["email"] = account.email;
        profile["emailChecked"] = account.emailChecked;
        profile["newsletter"] = account.newsletter;
        profile["referral"] = account.referral;
        return profile;
    }

    void SetEmail(string address, string email)
    {
        Refusal.Unless(email.Split('@') is [_, var host] && host.Contains('.'), "invalid email");
        // The account itself is left out, so players may change the case of their own address
        // although the comparison ignores case.
        var others = accounts.all.Where(other => other.address != address);
        Refusal.Unless(!others.Any(other => email.Equals(other.email, StringComparison.OrdinalIgnoreCase)),
            "email already exists", 409);
        accounts.Change(address, account => account with { email = email, emailChecked = false });
    }

    object Find(Incoming request)
    {
        // A non-empty wallet wins over the name. An address without a row reads as an empty
        // account of kind Stranger, so it ends in the same 404 as an unknown name.
        var found = request.body.OptionalText("wallet") is { Length: > 0 }
            ? accounts[request.body.Address("wallet")]
            : accounts.Named(request.body.Text("name"));
        Refusal.Unless(found is { kind: not AccountKind.Stranger }, "user not found", 404);
        return accounts.Mention(found.address)!;
    }

    // No mail leaves the sandbox, so asking for the letter counts as following its link.
    object ConfirmEmail(Incoming request)
    {
        accounts.Change(Known(OwnWallet(request)), account => account with { emailChecked = true });
        return new { success = true };
    }

    object Subscribe(Incoming request, string? subscription)
    {
        // Keyed by wallet, so an address has one subscription at a time; unsubscribing stores null
        // in its place.
        Table<PushRow>().Put(new PushRow(Known(request.body.Address("wallet")), subscription));
        return new { success = true };
    }

    string OwnWallet(Incoming request)
    {
        var wallet = request.body.Address("wallet");
        Refusal.Unless(logins.Signer(request) == wallet, "invalid user id", 401);
        return wallet;
    }

    /// <summary>
    /// Returns the address it was given, so that it can wrap an argument. Residents pass as well as
    /// players.
    /// </summary>
    string Known(string address) => accounts[address].hasProfile ? address : throw Refusal.NotFound("user not found");

    sealed record PushRow(string key, string? subscription) : IRow;
}
