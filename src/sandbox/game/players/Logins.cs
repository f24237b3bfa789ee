using Nethereum.Signer;

namespace Sandbox;

/// <summary>Tells who sent a request: its token is that player's signature of the consent text.</summary>
public sealed class Logins : GameTopic
{
    public string consentText => string.Join('\n',
        "By clicking the Sign button I sign this text with my digital signature and confirm that:",
        "1. I own this digital wallet",
        $"2. I have read and agree to the Privacy Policy located on {world.Get<Pages>().Url("privacy")}",
        $"3. I have read and agree to the Terms of Use located on {world.Get<Pages>().Url("terms")}",
        $"4. I have read and agree to the rules of the game located on {world.Get<Pages>().Url("rules")}");

    /// <summary>The address that signed the request's token, or null when it has none that reads as a signature.</summary>
    public string? Signer(Incoming request)
    {
        if (request.Header("Token") is not { } token)
            return null;

        // The consent text names this run's port, so a token from an earlier run can only be known, not recovered.
        var known = Table<LoginRow>();
        var digest = Addresses.HashOf(token);
        if (known.Find(digest) is { } login)
            return login.address;

        var signer = Recover(token);
        if (signer != null && accounts[signer].hasProfile)
            known.Put(new LoginRow(digest, signer));
        return signer;
    }

    /// <summary>The address of the signed-in player.</summary>
    public string Player(Incoming request)
    {
        var signer = Signer(request);
        Refusal.Unless(signer != null && accounts[signer].hasProfile, "invalid user id", 401);
        return signer;
    }

    /// <summary>The request's "wallet", which must be the player's own or that of a corporation the player heads.</summary>
    public string Wallet(Incoming request)
    {
        var wallet = request.body.Address("wallet");
        Refusal.Unless(Controls(Player(request), wallet), "not the owner", 403);
        return wallet;
    }

    public bool Controls(string player, string owner) => player == owner || corporations.Find(owner)?.head == player;

    string? Recover(string token)
    {
        try
        {
            return new EthereumMessageSigner().EncodeUTF8AndEcRecover(consentText, token).ToLowerInvariant();
        }
        catch (Exception)
        {
            // The curve has no exception of its own for a text that is no signature.
            return null;
        }
    }

    sealed record LoginRow(string key, string address) : IRow;
}
