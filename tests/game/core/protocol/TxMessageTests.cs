/*
 * Tests the texts that players read about transactions, in both languages, for single cases and
 * for each type that Tx.Type declares. Read builds a Tx from a type, a status and a JSON fragment,
 * the way a server record arrives, and GetLocalizedMessage turns it into text. The language is set
 * before the messages are made, because the text is looked up when it is asked for. The two broad
 * tests look for faults by pattern, so a new type is covered without a new case.
 */
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;
using static Tests.ModelApp;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

public sealed class TxMessageTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Ships count from zero, so spaceshipId 0 is ship #1, while planet numbers are shown as they
    /// are. The same rent arrives as 0.3 per person before the server has it and as 30000
    /// afterwards, and both must read Ξ30 per 100 people. A currencyAmount has 18 decimals, so 5
    /// followed by 17 zeros is 0.5. An unknown corporation or type falls back to a general wording.
    /// </summary>
    [Theory]
    [InlineData("PlanetDiscovery", SUCCESS, """ "spaceshipId": 0, "planetId": 7 """, "Launch of ship #1 from planet #7")]
    [InlineData("PlanetDiscovery", SUCCESS_SYNCED, """ "spaceshipId": 0, "planetId": 9 """, "Ship #1 discovered planet #9")]
    [InlineData("PlanetDiscovery", SUCCESS_SYNCED, """ "spaceshipId": 2 """, "Ship #3 was lost in space")]
    [InlineData("PlanetDiscovery", SUCCESS_SYNCED, """ "spaceshipId": 2, "shipWrecks": 4 """,
        "Ship #3 crashed. Wrecks to collect: 4")]
    [InlineData("PlanetSetRent", PENDING, """ "planetId": 7, "priceDouble": "0.3" """,
        "Renting out planet #7 at Ξ30 per 100 people")]
    [InlineData("PlanetSetRent", SUCCESS_SYNCED, """ "planetId": 7, "rentPrice": 30000 """,
        "Renting out planet #7 at Ξ30 per 100 people")]
    [InlineData("PlanetSetRent", PENDING, """ "planetId": 7, "priceDouble": "0" """, "Taking planet #7 off rent")]
    [InlineData("PlanetGetRent", SUCCESS_SYNCED, """ "planetId": 7, "price": 2500 """,
        "Rent for a launch from planet #7: Ξ0.0025")]
    [InlineData("PlanetSend", PENDING, $""" "planetId": 7, "wallet": "{other}" """, "Gift of planet #7 to 0x2222...2222")]
    [InlineData("CorpShareSell", SUCCESS_SYNCED, """ "corpId": 99, "amount": 250 """, "Sale of 2.5% of a corporation")]
    [InlineData("CurrencyGetPromo", SUCCESS_SYNCED, """ "currencyAmount": "500000000000000000" """, "Ξ0.5 received")]
    [InlineData("KrlMarketplaceBuy", PENDING, """ "amounts": [2, 3], "tokenized": true """, "Purchase: KRL × 5")]
    [InlineData("KrlBought", PENDING, """ "amount": 4 """, "Purchase: Energy × 4")]
    [InlineData("KrlSend", PENDING, $""" "amount": 4, "to": "{other}" """, "Gift of 4 KRL to 0x2222...2222")]
    [InlineData("LotteryFinished", PENDING, "", "Contest prize: Ξ2.25")]
    [InlineData("LotteryFinished", SUCCESS_SYNCED, """ "price": 2250, "name": "Ann" """, "Ann won Ξ2.25")]
    [InlineData("FromTheFuture", SUCCESS_SYNCED, """ "sector": [5, 3, 4] """, "Transaction")]
    public void AMessageSaysWhatTheContentHolds(string type, Transaction.Status status, string content, string message)
    {
        // Within this region the messages must still write a decimal point, as in Ξ0.0025.
        using var region = new CommaRegion();
        // A pending contest has no prize in its content, so the message works it out from here: 10
        // × 250 tickets × 90% = 2250, shown as Ξ2.25.
        Contest.Setup(List("""[{ "ticketPrice": 10, "ticketAmount": 250, "winnerShare": 9000, "prize": {} }]"""));
        Assert.Equal(message, Read(type, status, content).GetLocalizedMessage());
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void EveryTypeHasItsTextsAndNoNameBecomesMarkup(SystemLanguage language)
    {
        // No data, wrecks alone, and a full set whose name tries to bring in a size tag.
        string[] contents =
        [
            "",
            """ "shipWrecks": 1, "shipWrecksState": 1 """,
            """ "planetId": 7, "amount": 1, "price": 1, "name": "<size=99>x", "sector": [0, 1, 2] """,
        ];
        Transaction.Status[] statuses = [PENDING, SUCCESS_SYNCED];
        Localization.SetLanguage(language);
        foreach (var type in typeof(Tx.Type).GetFields().Select(field => (string)field.GetValue(null)!))
        {
            Assert.EndsWith("...", Tx.GetLocalizedTypePending(type));
            // Rejects leftover braces and underscores, a size tag that got through, and a message
            // that is only the text for unknown transactions.
            foreach (var tx in contents.SelectMany(content => statuses.Select(status => Read(type, status, content))))
                Assert.DoesNotMatch($"[{{}}_]|<size|^{"unknownTransaction".Localize()}$", tx.GetLocalizedMessage());
        }
    }

    /// <summary>
    /// A toast shows the same text while the transaction waits, after it fails and once it is done, and a name or a
    /// number that the transaction does not hold yet must not leave it hanging on a preposition or a sign.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "to|from|for|of|at|by|in|on|with")]
    [InlineData(SystemLanguage.Russian, "для|от|в|во|с|со|за|на|по|к|из|у|о|об")]
    public void AMessageWithoutANameOrNumberStillReadsWhole(SystemLanguage language, string prepositions)
    {
        // Finds a text that ends on a preposition, a colon, an opening quote or a dash, has a
        // number sign without a number, starts with punctuation, or holds empty quotes, double
        // spaces or a space before punctuation. "Gift of planet #" would match because nothing
        // follows the sign.
        var hanging = new System.Text.RegularExpressions.Regex(
            $@"(^|\s)({prepositions})$|[:«(\s—-]$|[#№](\s|$)|^[\s—:,.]|«»|\s\s|\s[.,:]", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        // Either nothing is known, or the numbers are there but the names and addresses are
        // missing.
        string[] contents = ["", """ "planetId": 7, "corpId": 0, "amount": 250, "price": 1 """];
        Transaction.Status[] statuses = [PENDING, FAIL, SUCCESS_SYNCED];
        Localization.SetLanguage(language);
        // The type goes in front of each message for the report only; it is cut off again at the
        // first ": " before the pattern is tried.
        var found = typeof(Tx.Type).GetFields().Select(field => (string)field.GetValue(null)!)
            .SelectMany(type => contents.SelectMany(content => statuses.Select(status => (type, Read(type, status, content)))))
            .Select(pair => $"{pair.type}: {pair.Item2.GetLocalizedMessage()}")
            .Where(message => hanging.IsMatch(message[(message.IndexOf(": ") + 2)..]))
            .Distinct().ToList();
        // Lists the faulty messages together, so one run shows them all.
        Assert.True(found is [], string.Join('\n', found));
    }

    /// <summary>
    /// The fragment is wrapped in braces, so an empty one becomes "{}". The content is passed as
    /// JSON text inside the record, not as a nested object.
    /// </summary>
    static Tx Read(string type, Transaction.Status status, string content) =>
        new(new JsonDict { ["type"] = type, ["status"] = (long)status, ["content"] = $"{{{content}}}" }.ToClass<Transaction>()!);
}
