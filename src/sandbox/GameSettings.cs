/*
 * Writes the addresses of the sandbox's services, along with its test accounts, into the settings
 * JSON for the game. Most addresses are built on world.url or come from Pages. Configure hands
 * each value to Topic.Set, which creates missing sections along the dotted path and replaces only
 * the last key.
 */
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The settings that lead the game to the game server, the chains and the web pages.</summary>
public sealed class GameSettings : GameTopic
{
    /// <summary>
    /// Each name is used twice, as the key under "links" and as the page name given to pages.Url,
    /// so renaming one changes both.
    /// </summary>
    static readonly string[] linkPages =
        ["vkGroup", "fbGroup", "fbGroupShort", "twitter", "youtube", "landingPage", "contactsPage"];

    protected internal override void Configure(JsonObject settings)
    {
        var pages = world.Get<Pages>();
        Set(settings, "build.s", validationKey);
        Set(settings, "gameServer.serverUrl", world.url + root);
        Set(settings, "app.blockchainServerTest", world.url + BlockchainServer.root);
        Set(settings, "app.defaultMobileRedirectUrl", pages.Url("game"));
        Set(settings, "exchangeRates.serverTest", $"{world.url}/rates");
        Set(settings, "exchangeRates.sourceName", "the sandbox");

        Set(settings, "consent.privacyPolicy", pages.Url("privacy"));
        Set(settings, "consent.termsOfUse", pages.Url("terms"));
        Set(settings, "consent.gameRules", pages.Url("rules"));
        Set(settings, "links.checkConnection", world.url);
        Set(settings, "links.supportEmail", "support@astravel.example");
        Set(settings, "links.helpPages", new { English = pages.Url("help"), Russian = pages.Url("help") });
        foreach (var name in linkPages)
            Set(settings, $"links.{name}", pages.Url(name));

        Set(settings, "blockchain.keyStorePassPhrase", world.Secret("keyStorePassPhrase"));
        Set(settings, "blockchain.getCurrencyUrl", pages.Url("faucet"));
        // Only the name and private key are written; the address is left out.
        Set(settings, "blockchain.testAccounts",
            new[] { world.newcomer, world.veteran }.Select(account => new { account.name, account.privateKey }));
        foreach (var chain in world.chains.Select(chain => chain.kind))
        {
            Set(settings, $"blockchain.{chain.name}.gasPriceUrl", $"{world.url}/gas/{chain.name}");
            // Set replaces the whole "test" object, while gasPriceUrl beside it stays. The cast to
            // double keeps fractions of a second: 1500 ms becomes 1.5, where whole-number division
            // would give 1.
            Set(settings, $"blockchain.{chain.name}.test", new
            {
                id = $"{chain.chainId}",
                blockTime = ChainNode.blockTime / (double)Millis.second,
                nodeUrls = new[] { $"{world.url}/node/{chain.name}" },
                explorerUrl = $"{world.url}/explorer/{chain.name}",
                getCurrencyUrl = pages.Url("faucet"),
            });
        }
    }
}
