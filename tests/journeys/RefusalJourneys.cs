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
    public void A_second_wrong_code_is_answered_again_while_the_first_answer_still_stands()
    {
        // The random player judges every drawn frame, as it does in its play.
        using var player = new RandomPlayer(RandomPlayer.Role.Veteran, seed: 1);
        player.Start();
        player.SignInAsVeteran();
        player.VisitPlanet("khorat");
        player.Click("terminal");
        foreach (var code in new[] { "⭐", "⭐🔥" })
        {
            player.Fill("terminalCode", code);
            player.Click("terminalSubmit");
            player.WaitFor("terminalWrong");
        }
        // Twice the game's time to answer, at twenty frames a second.
        player.Advance(RefusalJudge.patience / 10.0);
    }

    [Fact]
    public void A_refusal_that_comes_again_while_its_popup_stands_is_told_anew()
    {
        using var player = new RandomPlayer(RandomPlayer.Role.Veteran, seed: 1);
        player.Start();
        player.SignInAsVeteran();
        var planet = player.VisitPlanet("khorat").planet;
        player.ExpectErrors("invalid receiver");
        player.sandbox.faults.Add("/terminal", Fault.Refuse(400, "invalid receiver"), times: 2);
        player.Click("terminal");
        player.Fill("terminalCode", "⭐");
        player.Click("terminalSubmit");
        player.Until(() => player.ui.commonPopup.isCurrent && player.isIdle);
        // The same request again, as a second press that the popup did not stop would send it, while the words stand.
        Core.server.PlanetTerminal(planet, "⭐").Run();
        player.Advance(RefusalJudge.patience / 10.0);
        Assert.True(player.ui.commonPopup.isCurrent);
    }

    [Fact]
    public void Only_what_comes_after_a_refusal_answers_it_and_never_the_server_s_words()
    {
        using var journey = new Journey();
        var (tip, popup) = (new object(), new object());
        var words = Localization.Get("energyNoneOnSale")!;
        var standing = new RefusalJudge.Told(words, tip);
        var other = new RefusalJudge.Told(Localization.Get("playerWithThisNameNotFound")!, popup);
        // The refusal comes after the first frame; the last frame stands until the judge has its answer.
        (string message, RefusalJudge.Told[][] frames, string? fault)[] cases =
        [
            ("no", [[standing], [standing]], "is told nothing"),
            ("no", [[standing, other], [other]], "is told nothing"),
            ("no", [[standing], [], [standing]], null),
            ("no", [[other], [other, standing]], null),
            ("no", [[], []], "is told nothing"),
            // A template's parameter would take the server's words whole, or a part of them.
            ("not so much is on sale", [[], [new("not so much is on sale", tip)]], "is shown"),
            ("the contest is won already", [[], [new("the contest is won already on sale", tip)]], "is shown"),
            // The game's own words may hold what the server said.
            (words.Split('.')[0], [[], [standing]], null),
        ];
        Assert.All(cases, each => Assert.Equal(each.fault is null, Judged(each.message, each.frames) is not { } fault
            || !fault.Contains(each.fault!)));

        static string? Judged(string message, RefusalJudge.Told[][] frames)
        {
            var judge = new RefusalJudge();
            judge.Judge(frames[0], isBlocked: false);
            judge.Hear(new("/game/energy/buy", 400, message, "HTTP 400", null));
            string? fault = null;
            for (var frame = 1; fault is null && judge.isWaiting; frame++)
                fault = judge.Judge(frames[Math.Min(frame, frames.Length - 1)], isBlocked: false);
            return fault;
        }
    }

    [Fact]
    public void A_waiting_toast_whose_dots_cycle_answers_no_refusal()
    {
        using var journey = new Journey();
        journey.ui.notifications.NotificationCreate("buying", new("PlanetAuctionBuy_Pending".Localize(), ""));
        journey.AdvanceDrawn(1);
        var judge = new RefusalJudge();
        judge.Judge(RefusalJudge.Reading(journey.ui), journey.ui.isBlock);
        judge.Hear(new("/game/planet/auction/buy", 400, "no", "HTTP 400", null));
        string? fault = null;
        // The game's time to answer holds several turns of the dots, each second.
        while (fault is null && judge.isWaiting)
        {
            journey.AdvanceDrawn(1);
            fault = judge.Judge(RefusalJudge.Reading(journey.ui), journey.ui.isBlock);
        }
        Assert.Contains("is told nothing", fault ?? "no fault");
    }

    [Fact]
    public void A_refusal_heard_as_the_play_ends_is_judged_all_the_same()
    {
        using var player = new RandomPlayer(RandomPlayer.Role.Visitor, seed: 1);
        // Heard in the first frame of a play that ends within the game's time to answer.
        Engine.Logger.Error("Download /game/energy/buy - Error (protocol). Code: 400. HTTP 400\nRequest: {}"
            + "\nResponse: {\"message\":\"reactor offline\"}");
        var failure = Assert.ThrowsAny<Exception>(() => player.Play(0));
        Assert.Contains("told nothing of the refusal: /game/energy/buy", failure.ToString());
    }

    [Fact]
    public void A_waiting_transaction_excuses_only_the_refusals_of_what_it_is_about()
    {
        using var journey = new Journey();
        var gift = new Tx(Tx.Type.PlanetSend, Blockchain.byDefault,
            new JsonDict { ["galaxyId"] = 1, ["planetId"] = 7, ["wallet"] = "0xAbC1" });
        var flight = new Tx(Tx.Type.PlanetDiscovery, Blockchain.byDefault,
            new JsonDict { ["galaxyId"] = 1, ["planetId"] = 9, ["spaceshipId"] = 2 });
        (string route, string request, bool isExplained)[] cases =
        [
            ("/game/factory/create", """{"galaxyId":1,"planetNumber":7,"krl":3}""", true),
            ("/game/factory/create", """{"to":"0xabc1","amount":5}""", true),
            ("/game/factory/create", """{"galaxyId":1,"planetNumber":8,"krl":7}""", false),
            ("/game/factory/create", """{"galaxyId":2,"planetNumber":7,"krl":7}""", false),
            // A ship's or a corporation's number, and the player's own wallet.
            ("/game/factory/create", """{"number":7}""", false),
            ("/game/factory/create", """{"number":2}""", false),
            ("/game/factory/create", """{"wallet":"0xabc1","name":"Nova"}""", false),
            // The shipyard names its ship by the bare number: the ship in flight, and never a planet of that number.
            ("/game/ship/upgrade", """{"number":2,"krl":1}""", true),
            ("/game/ship/invent", """{"number":2}""", true),
            ("/game/ship/upgrade", """{"number":3,"krl":1}""", false),
            ("/game/ship/upgrade", """{"galaxyId":1,"number":7,"krl":1}""", false),
        ];
        Assert.All(cases, each => Assert.Equal(each.isExplained, RefusalJudge.IsExplained(
            new(each.route, 400, "not the owner", "HTTP 400", JsonNode.Parse(each.request) as JsonObject), [gift, flight])));
    }
}
