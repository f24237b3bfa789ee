/*
 * Serves the web pages that the game's links open. Page builds the HTML, for AnalyticsSinks too,
 * and encodes the title and each line, so callers pass plain text and not markup. The explorer
 * routes find the chain named in the link, then print what it reports about a transaction or an
 * account. Nothing is stored here, so a page shows the state at the moment of the request.
 */
using System.Net;

namespace Sandbox;

/// <summary>Plain web pages behind the game's links: a block explorer for each chain, help and policies.</summary>
public sealed class Pages : Topic
{
    /// <summary>
    /// Goes into the page without encoding, so an ampersand or angle bracket here would be read as
    /// markup.
    /// </summary>
    const string playMoney = "This is a sandbox: a world on your own computer, whose coins and planets have no value.";

    /// <summary>
    /// Keyed by the last part of the link, in exact case: "Help" misses the entry "help" and gets
    /// the general text, with the requested name as its title. Each text becomes one paragraph.
    /// </summary>
    static readonly Dictionary<string, (string title, string text)> pages = new()
    {
        ["privacy"] = ("Privacy policy", "What you enter stays in the game's data folder. Nothing leaves this computer."),
        ["terms"] = ("Terms of use", "Play as you like. Never send real coins to an address that you see here."),
        ["rules"] = ("Rules of the game", "Buy a planet. Its people gather knowledge, knowledge invents spaceships, and "
            + "spaceships discover more planets. Factories make energy, and gates lead to other galaxies."),
        ["help"] = ("Help", "Drag to turn the galaxy, roll the wheel to zoom, and click a sector to see its planets. "
            + "The wallet's Newcomer account starts from nothing; its Veteran account owns some of everything."),
        ["faucet"] = ("Getting coins", "Every new address starts with coins on both chains."),
    };

    /// <summary>A page of text. Any name has one, so that no link of the game is dead.</summary>
    public string Url(string name) => $"{world.url}/pages/{name}";

    /// <summary>A page with a title and lines of plain text.</summary>
    public static Reply Page(string title, params string[] lines) => Reply.Text($"""
        <!doctype html>
        <meta charset="utf-8">
        <title>{WebUtility.HtmlEncode(title)} - Astravel sandbox</title>
        <body style="max-width: 46em; margin: 4em auto; font: 17px/1.5 sans-serif; background: #0b1020; color: #dde6f5">
        <h1>{WebUtility.HtmlEncode(title)}</h1>
        {string.Concat(lines.Select(line => $"<p>{WebUtility.HtmlEncode(line)}</p>"))}
        <p style="color: #8796b3">{playMoney}</p>
        """, "text/html");

    protected internal override void Setup(Routes routes)
    {
        routes.Get("/", _ => Page("Astravel sandbox", "The game's services are running at this address."));
        routes.Get("/pages/{name}", request => pages.TryGetValue(request["name"], out var page)
            ? Page(page.title, page.text)
            : Page(request["name"], "Outside the sandbox, this link leads to a page on the web."));
        routes.Get("/explorer/{chain}/tx/{hash}", request => Transaction(world.Chain(request["chain"]), request["hash"]));
        routes.Get("/explorer/{chain}/address/{address}", Address);
        // A token is shown as the account of its contract, with a balance and a count of sent
        // transactions, so one handler does for both routes.
        routes.Get("/explorer/{chain}/token/{address}", Address);
    }

    /// <summary>
    /// A receipt may tell of success or failure, and its error decides which. Without one, the
    /// chain is asked whether the hash is still pending; an unknown hash gets a page too, not an
    /// error. The receipt's date counts milliseconds since 1970 and prints in UTC, so 0 would read
    /// 1970-01-01 00:00:00Z.
    /// </summary>
    static Reply Transaction(ChainNode chain, string hash) => chain.Receipt(hash) is { } receipt
        ? Page("Transaction", hash,
            receipt.error == null ? "Succeeded" : $"Failed: {receipt.error}",
            $"Block {receipt.block}, {DateTimeOffset.FromUnixTimeMilliseconds(receipt.date):u}",
            $"From {receipt.transaction.from}",
            $"To {receipt.transaction.to}",
            $"Value {Coins.Print(receipt.transaction.value)} {chain.kind.coin}",
            $"Fee {Coins.Print(receipt.fee)} {chain.kind.coin}")
        : Page("Transaction", hash, chain.IsPending(hash) ? "Waiting for a block" : "This chain holds no such transaction.");

    Reply Address(Incoming request)
    {
        var chain = world.Chain(request["chain"]);
        // The page shows the parsed address and not the text of the link, so what is printed is
        // also what the two lookups use.
        var address = Addresses.Parse(request["address"]);
        // An account's nonce goes up by one with each transaction that it sends, so it doubles as
        // their count.
        return Page("Address", address,
            $"Balance {Coins.Print(chain.BalanceOf(address))} {chain.kind.coin}",
            $"Transactions sent: {chain.NonceOf(address)}");
    }
}
