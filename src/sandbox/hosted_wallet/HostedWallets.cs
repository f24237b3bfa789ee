/*
 * Plays an identity realm and a wallet API on the sandbox's routes. Signing in and registering
 * both run through OpenSession, which stores a session row under a hash and hands the client the
 * token itself. Later reads send that token back in the Authorization header; Read resolves it to
 * a user through UserOf and wraps the result. Wallets have no rows: their ids, addresses and keys
 * are worked out again from the user's row.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Nethereum.Signer;

namespace Sandbox;

/// <summary>The hosted wallet service: it keeps its customers' keys, and signs for whoever holds a session.</summary>
public sealed partial class HostedWallets : Topic
{
    const string clientId = "sandbox";
    const string identity = "/hosted/identity";
    const string realm = identity + "/auth/realms/Hosted";
    const string api = "/hosted/api";
    const int shortestPassword = 8;

    public bool hasCustomers => users.all.Any();

    Table<HostedUserRow> users => Table<HostedUserRow>();
    Table<HostedSessionRow> sessions => Table<HostedSessionRow>();

    protected internal override void Setup(Routes routes)
    {
        routes.Get(realm + "/.well-known/openid-configuration", _ => new
        {
            token_endpoint = world.url + realm + "/token",
            registration_endpoint = world.url + realm + "/register",
            userinfo_endpoint = world.url + api + "/api/profile",
        });
        routes.Post(realm + "/token", request => OpenSession(request, SignIn));
        routes.Post(realm + "/register", request => OpenSession(request, Register));
        routes.Post(realm + "/protocol/openid-connect/logout", request =>
        {
            sessions.Remove(SessionKey(request));
            return new { success = true };
        });
        routes.Get(api + "/api/profile", request => Read(request, user => new { userId = $"{user.id}", email = user.key }));
        // A user's wallets differ by chain but share one address, because the key depends on the
        // user alone.
        routes.Get(api + "/api/wallets", request => Read(request, user => user.chains.Select(chain =>
            new { id = WalletId(user, chain), secretType = chain.ToUpperInvariant(), address = AddressOf(user) })));
        routes.Get(api + "/api/wallets/{id}/balance", request => Read(request, user =>
            new { rawBalance = $"{Coins.ToWei(ChainOf(user, request["id"]).BalanceOf(AddressOf(user)))}" }));
        SetupRequests(routes);
    }

    protected internal override void Configure(JsonObject settings)
    {
        var hosts = new JsonObject
        {
            ["clientId"] = clientId,
            ["identityUrl"] = world.url + identity,
            ["connectionUrl"] = world.url + connect,
            ["apiUrl"] = world.url + api,
        };
        // A JsonNode can have just one parent, so the second use of hosts has to be a clone.
        settings["hostedWallet"] = new JsonObject
        {
            ["webUrl"] = world.Get<Pages>().Url("hosted-wallet"),
            ["testSettings"] = hosts,
            ["releaseSettings"] = hosts.DeepClone(),
        };
    }

    protected internal override void Upkeep()
    {
        // ToList ends the query before the first removal, so the table is not changed while it is
        // being read. UserOf refuses these rows by the same limit even before they are removed.
        foreach (var session in sessions.all.Where(row => row.expires < now).ToList())
            sessions.Remove(session.key);
        foreach (var request in requests.all.Where(row => row.expires + Millis.day < now).ToList())
            requests.Remove(request.key);
    }

    /// <summary>
    /// SignIn recomputes this, so changing the rounds, algorithm or length would lock out users
    /// whose hashes are already stored.
    /// </summary>
    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, 20_000, HashAlgorithmName.SHA256, 32);

    /// <summary>
    /// The whole header value is hashed, so it has to be "Bearer " plus the token, exactly as
    /// OpenSession hashed it.
    /// </summary>
    static string SessionKey(Incoming request) => Addresses.HashOf(request.Header("Authorization") ?? "");

    static string WalletId(HostedUserRow user, string chain) => $"{chain}-{user.id}";

    /// <summary>
    /// The email is normalised before identify runs, so registration and sign-in look up the same
    /// key. A failing identify throws, and no session is stored.
    /// </summary>
    object OpenSession(Incoming request, Func<string, string, HostedUserRow> identify)
    {
        Refusal.Unless(request.body.Text("client_id") == clientId, "unknown client");
        var user = identify(request.body.Text("email").Trim().ToLowerInvariant(), request.body.Text("password"));
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        sessions.Put(new HostedSessionRow(Addresses.HashOf("Bearer " + token), user.key, now + 30 * Millis.day));
        return new { access_token = token };
    }

    HostedUserRow SignIn(string email, string password) =>
        users.Find(email) is { } user && CryptographicOperations.FixedTimeEquals(Hash(password, user.salt), user.passwordHash)
            ? user
            : throw new Refusal("hostedWrongPassword", 403);

    HostedUserRow Register(string email, string password)
    {
        Refusal.Unless(email.Split('@') is [{ Length: > 0 }, var host] && host.Contains('.'), "hostedEmailInvalid");
        Refusal.Unless(password.Length >= shortestPassword, "hostedPasswordShort");
        Refusal.Unless(users.Find(email) == null, "hostedEmailTaken", 409);
        var salt = RandomNumberGenerator.GetBytes(16);
        return users.Put(new HostedUserRow(email, world.Next("hosted users"), salt, Hash(password, salt), []));
    }

    /// <summary>
    /// A session still counts at the very moment it expires. The lookup needs no null check because
    /// OpenSession stores the key of an existing user.
    /// </summary>
    HostedUserRow UserOf(Incoming request) => sessions.Find(SessionKey(request)) is { } session && session.expires >= now
        ? users.Find(session.email)!
        : throw new Refusal("no session", 401);

    object Read(Incoming request, Func<HostedUserRow, object> read) => new { success = true, result = read(UserOf(request)) };

    /// <summary>
    /// Ids are rebuilt and compared, not parsed, and just for this user's chains, so another user's
    /// wallet id ends in a 404.
    /// </summary>
    ChainNode ChainOf(HostedUserRow user, string walletId) =>
        world.Chain(user.chains.FirstOrDefault(chain => WalletId(user, chain) == walletId)
            ?? throw Refusal.NotFound("AccountDoesNotExist"));

    /// <summary>
    /// The secret's name is built from the user's id, so that name must not change if users are to
    /// keep their addresses.
    /// </summary>
    EthECKey KeyOf(HostedUserRow user) => new(world.Secret($"hosted key {user.id}"));

    string AddressOf(HostedUserRow user) => KeyOf(user).GetPublicAddress().ToLowerInvariant();
}
