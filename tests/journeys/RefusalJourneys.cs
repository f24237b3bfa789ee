using System.Text.Json.Nodes;
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>How a refusal of the server is judged by what the player is then told.</summary>
public sealed class RefusalJourneys
{
    [Theory]
    // The terminal's own tip, and the common popup in the game's words.
    [InlineData(429, "too many attempts", null)]
    [InlineData(400, "invalid receiver", null)]
    // The server's message as it came, and a refusal that the game lets pass in silence.
    [InlineData(400, "reactor offline", "is shown \"reactor offline\"")]
    [InlineData(404, "user not found", "is told nothing")]
    public void A_refusal_is_fair_only_when_the_player_is_told_it_in_the_game_s_words(int status, string message,
        string? fault)
    {
        using var journey = Journey.AsVeteranAt("khorat");
        journey.ExpectErrors(message);
        journey.Click("terminal");
        journey.sandbox.faults.Add("/terminal", Fault.Refuse(status, message), times: 1);
        journey.Fill("terminalCode", "⭐");
        journey.Click("terminalSubmit");

        var (judge, read, heard) = (new RefusalJudge(), 0, 0);
        string? found = null;
        for (var frame = 0; frame < RefusalJudge.patience * 2 && found is null && (heard == 0 || judge.isWaiting); frame++)
        {
            journey.AdvanceDrawn(1);
            var refusals = journey.log.Skip(read).Select(entry => RefusalJudge.Read(entry.text));
            foreach (var refusal in refusals.OfType<RefusalJudge.Refusal>())
            {
                judge.Hear(refusal);
                heard++;
            }
            read = journey.log.Count;
            found = judge.Judge(RefusalJudge.Reading(journey.ui), journey.ui.isBlock);
        }
        Assert.Equal(1, heard);
        if (fault is null)
            Assert.Null(found);
        else
            Assert.Contains(fault, found ?? "no fault");
    }

    [Fact]
    public void A_waiting_transaction_excuses_only_the_refusals_of_what_it_is_about()
    {
        using var journey = new Journey();
        var gift = new Tx(Tx.Type.PlanetSend, Blockchain.byDefault, new JsonDict { ["planetId"] = 7, ["wallet"] = "0xAbC1" });
        (string request, bool isExplained)[] cases =
        [
            ("""{"galaxyId":1,"planetNumber":7,"krl":3}""", true),
            ("""{"to":"0xabc1","amount":5}""", true),
            ("""{"galaxyId":1,"planetNumber":8,"krl":7}""", false),
            ("""{"name":"Nova"}""", false),
        ];
        Assert.All(cases, each => Assert.Equal(each.isExplained, RefusalJudge.IsExplained(
            new("/game/factory/create", 400, "not the owner", "HTTP 400", JsonNode.Parse(each.request) as JsonObject), [gift])));
    }
}
