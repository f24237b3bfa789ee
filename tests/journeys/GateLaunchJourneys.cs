/*
 * Plays the launch of a ship through a gate into another galaxy, from the press to the wallet, and
 * checks the price, the new planet and the reasons that close the launch button. A test prepares
 * the sandbox world, signs in as the veteran, reaches the screen with OpenGates and picks a
 * destination with Choose. Crews are set before the sign-in, so the client loads them with the
 * account. Checks then compare the screen's error tip and button, the wallet's transaction and the
 * sandbox's own holdings. All of it goes through one Journey, which is disposed after the test.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>The launch through a black hole into another galaxy.</summary>
public sealed class GateLaunchJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 0);

    /// <summary>
    /// Read from the sandbox at each use, so a value kept in a local is a snapshot and a later read
    /// shows what has changed since.
    /// </summary>
    Holdings veteran => journey.sandbox.HoldingsOf(journey.sandbox.veteran);

    ScreenPlanetLaunchGate screen => journey.ui.screens.planetLaunchGate;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_ship_flies_to_the_galaxy_that_was_on_screen_at_the_press()
    {
        journey.sandbox.FixFlights(FlightOutcome.Discovery);
        SetCrews(700);
        journey.SignInAsVeteran();
        var before = veteran;
        OpenGates(shipNumber: 4);
        journey.Look("launch_gate", settleSeconds: 2);
        Choose(Galaxy.Names.Plasma);
        journey.Click("upgradeShip");
        journey.WaitFor("upgradeShipDone");
        journey.Look("launch_gate_plasma");
        // Only the way to the third galaxy, Plasma, may be lit. A galaxy without a way gives null
        // here and counts as unlit.
        Assert.Equal([false, false, true], journey.ui.universe.galaxyView.holeWays.Select(way => way?.active == true));

        // The launch request is held while the choice moves on to Edge. The payment and the new
        // planet checked below then show that the galaxy was taken at the press and not when the
        // reply came.
        using (journey.sandbox.faults.Add("/ship/launch", Fault.hold))
        {
            journey.Click("launchTo");
            screen.ChooseGalaxy(Galaxy.all[(int)Galaxy.Names.Edge]);
        }
        var tx = journey.ConfirmInWallet();
        var exit = journey.sandbox.Planet(journey.sandbox.Planet("Threshold").gate!.leadsTo);
        // The rent of a gate is charged per thousand of crew, so 1000 people pay the exit's rent
        // once and 700 pay 0.7 of it. The crew is read after the upgrade, because that is the ship
        // that flies.
        Assert.Equal((exit.number, veteran.account.ships[4].resources[0] / 1000m * exit.rent), (tx.planetId, tx.money));
        journey.WaitForScreen(journey.ui.screens.spaceships);
        journey.WaitForSync();
        // Planets owned before the launch are left out, so exactly one new planet must remain, and
        // it must lie in Plasma.
        Assert.Equal((int)Galaxy.Names.Plasma, Assert.Single(veteran.planets, planet => !before.Owns(planet.number)).galaxy);
        Assert.Equal([journey.ui.screens.galaxy], journey.EscapeToGalaxy());
        Assert.Equal([true, false, false], journey.ui.universe.galaxyViews.Select(view => view.node.active));
    }

    [Fact]
    public void Each_refusal_names_its_reason_and_closes_the_launch()
    {
        SetCrews(1005);
        journey.SignInAsVeteran();
        OpenGates(shipNumber: 3);
        Assert.True(journey.CanClick("launchTo"));
        Choose(Galaxy.Names.Plasma);
        Expect("notEnoughShipRankToUseBlackHole".Localize(5));
        journey.Look("launch_gate_refused");

        Choose(Galaxy.Names.Edge);
        // These writes go to the client's own planet object and not to the sandbox, so the
        // refusals below come from the client's check. The date is set with the amount so that the
        // 99 counts from this moment.
        var (start, pad, _) = screen.flight!;
        (start.resourcesUpdated[0].value, start.updatedDate) = (99, Zet.ServerTime.now);
        // Choosing the same galaxy again makes the screen judge the altered planet before the
        // reason is read.
        Choose(Galaxy.Names.Edge);
        Expect("notEnoughPeopleToLaunch".Localize(start.number, 99, 1));
        start.resourcesVelosity[0].value = 9;
        Choose(Galaxy.Names.Edge);
        Expect("crewBeyondGate".Localize(start.number, 90, 100));

        // The pad is left out of the list, so the start has nothing to launch from even though its
        // gate still stands.
        Reopen(start);
        Expect("unavailablePlanetToLaunch".Localize(start.number));
        // With the pad back in the list, the missing gate is the only obstacle left to be named.
        start.gate = null;
        Reopen(start, pad);
        Expect("noGateToLaunch".Localize(start.number));

        Choose(Galaxy.Names.Plasma);
        Expect("noGateToGalaxy".Localize("Plasma"));
        journey.Look("launch_gate_none");
        Assert.False(journey.Sees("launchRent") || journey.Sees($"{start.nameLocalized} {start.number}"));
        // Expect pressed Enter at each refusal, so a zero here also proves that the key does not
        // get past the closed button.
        Assert.Equal(0, journey.RequestsTo("/ship/launch"));

        // Keeps the ship and replaces only the planets that the screen is opened with.
        void Reopen(params Planet[] holes) =>
            journey.Open(screen, new() { ["spaceship"] = screen.spaceship, ["blackHoles"] = holes });

        void Expect(string reason)
        {
            journey.Press(Key.Enter);
            Assert.Equal((reason, true, false), (screen.errorTip.text, screen.errorTip.active, screen.launchButton.interactable));
        }
    }

    [Theory]
    [InlineData("gift", "launchGateExitGiving", "launchGateExitGone")]
    [InlineData("auction", "launchGateExitSelling", "launchGateExitAuctioned")]
    public void An_own_exit_that_the_player_lets_go_takes_no_ship_through_the_gate(
        string letGo, string refusalWhileWaiting, string refusalOnceSynced)
    {
        SetCrews(700);
        var exit = journey.sandbox.Planet("Threshold").gate!.leadsTo;
        // The exit becomes the veteran's before he signs in, so his client knows it as his own,
        // and the name lets the test find it in the lists later.
        journey.sandbox.Change(world => world.Get<Planets>().Put(world.Get<Planets>()[exit] with
        {
            owner = journey.sandbox.veteran.address,
            name = "Far_Gate",
        }));
        journey.SignInAsVeteran();
        OpenGates(shipNumber: 4);
        Choose(Galaxy.Names.Plasma);
        Assert.True(journey.CanClick("launchTo") && !journey.Sees("launchRent"));

        if (letGo == "gift")
            journey.GiveAway("Far_Gate");
        else
            journey.PutUpForAuction("Far_Gate");
        journey.Press(Key.Escape);
        journey.WaitForScreen(screen);
        // The transfer is still waiting here, so the reason speaks of an exit being given or sold.
        // After the sync the same screen must name the finished state without a new choice.
        Expect(refusalWhileWaiting.Localize(exit));
        journey.Look($"launch_gate_exit_leaving_{letGo}");
        journey.WaitForSync();
        Expect(refusalOnceSynced.Localize(exit));
        journey.Look($"launch_gate_exit_{letGo}");
        Assert.Equal(0, journey.RequestsTo("/ship/launch"));

        void Expect(string reason) => Assert.Equal((reason, true, false),
            (screen.errorTip.text, screen.errorTip.active, screen.launchButton.interactable));
    }

    [Fact]
    public void An_exit_given_to_the_player_since_his_planets_were_loaded_takes_his_ship_as_his_own()
    {
        SetCrews(700);
        journey.SignInAsVeteran();
        var exit = journey.sandbox.Planet(journey.sandbox.Planet("Threshold").gate!.leadsTo);
        // The owner changes after the sign-in, so the client's loaded planets lack the exit, as
        // the null below confirms. Only the choice of the galaxy can teach the client that it is
        // his.
        journey.sandbox.Change(world => world.Get<Planets>().Put(exit with { owner = journey.sandbox.veteran.address }));
        Assert.Null(journey.user.GetPlanet(exit.galaxy, exit.number));

        OpenGates(shipNumber: 4);
        Choose(Galaxy.Names.Plasma);
        Assert.True(journey.CanClick("launchTo") && !screen.errorTip.active && !journey.Sees("launchRent"));
        Assert.True(journey.user.GetPlanet(exit.galaxy, exit.number)?.isMine);
        journey.Click("launchTo");
        var tx = journey.ConfirmInWallet();
        Assert.Equal((exit.number, 0m), (tx.planetId, tx.money));
        journey.WaitForScreen(journey.ui.screens.spaceships);
    }

    [Fact]
    public void The_Enter_that_picks_a_galaxy_launches_nothing()
    {
        SetCrews(700);
        journey.SignInAsVeteran();
        OpenGates(shipNumber: 4);
        journey.Advance(2);
        // Two steps to the right lead from the first galaxy to the third, Plasma. The Enter that
        // picks it also makes the launch button ready, and the same press must not reach that
        // button.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Enter })
            journey.Press(key);
        journey.Advance(1);
        Assert.Contains("Plasma", screen.launchButton.text);
        Assert.True(screen.launchButton.interactable);
        Assert.Equal(0, journey.RequestsTo("/ship/launch"));
    }

    /// <summary>
    /// Each ship gets a new dictionary with entry 0, the crew, replaced, and its other resources
    /// are kept.
    /// </summary>
    void SetCrews(long people) => journey.ChangeVeteran(account => account with
    {
        ships = [.. account.ships.Select(ship => ship with { resources = new(ship.resources) { [0] = people } })],
    });

    void OpenGates(int shipNumber)
    {
        journey.BeginLaunch(shipNumber);
        journey.Click("launchThroughGate");
        journey.WaitForScreen(screen);
    }

    /// <summary>
    /// The enum value serves as the index into galaxyViews, so the two must keep the same order.
    /// </summary>
    void Choose(Galaxy.Names galaxy) => journey.ClickAt(journey.PixelOf(journey.ui.universe.galaxyViews[(int)galaxy].node));
}
