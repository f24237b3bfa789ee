/*
 * Tests the game's player routes: sign-up and profile edits, the checks on who sends a request and
 * on its digest, resistance to malformed bodies, and the way mined transactions enter a player's
 * history. Refuses expects an error message from a route, Ask returns the content of a good
 * answer, and Post gives the raw answer where status, text or headers matter. The newcomer starts
 * without an account, so tests that need one sign up first.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

public class SandboxPlayerTests : SandboxRig
{
    [Fact]
    public void SigningUpNeedsAFreeNameAFreeEmailAndOnesOwnSignature()
    {
        var wallet = newcomer.address;
        Refuses("user not found", newcomer, "/user/me", new { wallet });
        // Names and emails are taken regardless of case: NOVA clashes with Nova, and the capital V
        // in the email does not make it new.
        Refuses("name already exists", newcomer, "/user/signup", SignUp("NOVA", "ada@example.org"));
        Refuses("email already exists", newcomer, "/user/signup", SignUp("Ada", "Veteran@example.com"));
        // The body is the newcomer's, wallet and token included, so the veteran cannot open an
        // account on another's behalf.
        Refuses("invalid user id", veteran, "/user/signup", SignUp("Ada", "ada@example.org"));

        var profile = newcomer.Ask("/user/signup", SignUp("Ada", "ada@example.org"));

        Assert.Equal((wallet, 10_000, "Nova"),
            ((string?)profile["wallet"], (int)profile["balance"]!, (string?)profile["referral"]));
        Refuses("user already exists", newcomer, "/user/signup", SignUp("Eve", "eve@example.org"));
        Assert.Equal(wallet, (string?)veteran.Ask("/user/find", new { name = "ada" })["wallet"]);
        Refuses("user not found", veteran, "/user/find", new { wallet = Addresses.Of("stranger") });

        // The address is sent in upper case while the profile must return it as the client knows
        // it, which shows that case does not matter in a wallet either.
        object SignUp(string name, string email) =>
            new { wallet = "0x" + wallet[2..].ToUpperInvariant(), newcomer.token, name, email, referral = "Nova" };
    }

    [Fact]
    public void AnEditIsAppliedWholeOrNotAtAll()
    {
        var wallet = veteran.address;
        // The email alone would be acceptable; the name is refused because players and
        // corporations share one set of names.
        Refuses("name already exists", veteran, "/user/me", new { wallet, email = "new@example.org", name = "Helix Mining" });

        // A null name means no change, so Veteran stays, and the new email starts out unchecked.
        var edited = veteran.Ask("/user/me", new { wallet, email = "new@example.org", name = (string?)null, newsletter = true });

        Assert.Equal(("Veteran", true, false),
            ((string?)edited["name"], (bool)edited["newsletter"]!, (bool)edited["emailChecked"]!));
    }

    [Fact]
    public void AWrongDigestOrAnotherPlayersTokenIsRefused()
    {
        newcomer.SignUp("Ada");
        var gift = new { amount = 5, wallet = veteran.address, to = newcomer.address };

        // The digest does not match the body, so the gift is refused although its sender and
        // content are valid.
        Refuses("corrupted", veteran, "/token/krl/gift", gift, digest: new string('0', 32));
        Refuses("not the owner", newcomer, "/token/krl/gift", gift);
        Refuses("not the owner", veteran, "/token/krl/gift", gift with { wallet = Corporations.AddressOf(1) });
        Refuses("invalid user id", newcomer, "/user/me", new { wallet = veteran.address, name = "Mine" });
        // From here on the newcomer's requests fail, so this has to follow the checks that need a
        // good token.
        newcomer.token = "0x1234";
        Refuses("invalid user id", newcomer, "/ship/invent", new { number = 0 });

        var answer = veteran.Post("/game/token/krl/gift", gift);
        var key = (string)sandbox.GameSettings()["build"]!["s"]!;
        // Answers are signed too: the header holds the MD5 of the exact response text followed by
        // the key from the game settings, so any change to the text after hashing would break it.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(answer.text + key))), answer.headers["Key"]);
        // Exactly 5 arrives, so none of the refused gifts was carried out.
        Assert.Equal(5, Of(newcomer).account.energy);
    }

    [Fact]
    public void MalformedRequestsNeverBreakARoute()
    {
        string[] paths =
        [
            "/user/me", "/user/signup", "/user/find", "/user/email", "/transaction/all", "/transaction/pull", "/corporation/load",
            "/corporation/checkname", "/corporation/marketplace", "/planet/load", "/planet/checkname", "/marketplace/all",
            "/terminal", "/push/subscribe", "/push/unsubscribe", "/ship/invent", "/ship/upgrade", "/ship/launch",
            "/ship/collectwrecks", "/factory/create", "/factory/upgrade", "/gate/create", "/gate/upgrade", "/factory/produce",
            "/factory/produceall", "/factory/test/produce", "/factory/test/produceall", "/token/krl/buy", "/token/krl/tokenize",
            "/token/krl/gift",
        ];
        string[] keys =
        [
            "name", "email", "number", "galaxyId", "planetNumber", "planetId", "shipId", "krl", "amount", "to", "hash", "user",
            "txId", "text", "sort", "position", "pageSize", "corporationNumber", "auctionStatus", "resources", "word",
        ];
        // Raw JSON fragments, pasted unquoted into the body, which is why the strings bring their
        // own quotes. They cover negative, zero, the largest long, a number beyond any integer
        // type, empty and invalid text, and wrong kinds of value.
        string[] values = ["-1", "0", "9223372036854775807", "1e99", "\"\"", "\"\\ud800\"", "[[]]", "{}"];

        Assert.All(paths, path =>
        {
            // Without a usable wallet a request must fail as the client's error. The text check
            // keeps a mistyped path from passing as a mere refusal.
            Assert.All(new[] { "", "[1]", "{\"wallet\":", "{}" }, body =>
            {
                var answer = veteran.Post("/game" + path, body);
                Assert.InRange(answer.status, 400, 499);
                Assert.DoesNotContain("no such path", answer.text);
            });
            foreach (var value in values)
            {
                // Puts the same value under every key at once, beside a valid wallet, so the
                // request gets past the body checks. Success is allowed here; only a status of 500
                // or more fails.
                var body = $"{{\"wallet\":\"{veteran.address}\",{string.Join(',', keys.Select(key => $"\"{key}\":{value}"))}}}";
                Assert.InRange(veteran.Post("/game" + path, body).status, 200, 499);
            }
        });
    }

    [Fact]
    public void APullListsAMinedTransactionOnceForEachParty()
    {
        var hash = newcomer.Submit(newcomer.Call("sale.bid", NumberOf("Bargain")).Paying(1));
        Assert.Null(Pull(newcomer));
        time.Advance(TimeSpan.FromSeconds(1));
        // The veteran is no party to the sale and gets nothing, and mining alone has written no
        // history: a party's pull does that.
        Assert.Null(Pull(veteran));
        Assert.Empty(Of(newcomer).history);

        // Pulling again returns the transaction each time but must not add a second line. The same
        // pull also records the seller's side, as Nova's history shows.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.NotNull(Pull(newcomer)));

        var line = Assert.Single(newcomer.Ask("/transaction/all", new { wallet = newcomer.address })["transactions"]!.AsArray())!;
        Assert.Equal((hash, "PlanetAuctionBuy", 2), ((string?)line["hash"], (string?)line["type"], (int)line["bcId"]!));
        // The content is JSON stored as a string inside the answer, so it is parsed a second time.
        Assert.Equal(NumberOf("Bargain"), (int)JsonNode.Parse((string)line["content"]!)!["planetId"]!);
        Assert.Equal("PlanetAuctionSell", Assert.Single(Of("Nova").history).type);

        JsonNode? Pull(SandboxClient user) => user.Ask("/transaction/pull", new { hash, user = user.address })["transaction"];
    }
}
