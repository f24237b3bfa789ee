/*
 * Checks the launch of a ship from a pad: the rent and who receives it, the permit that the server
 * returns, the film, and the screen that comes after it. The constructor fixes the outcome of
 * flights and signs in as the veteran, so each test begins with a loaded account. From there a
 * test calls BeginLaunch and then ChoosePad before it can launch. Expected rents come from RentOf,
 * which reads the sandbox and not the client.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>The launch from a pad.</summary>
public sealed class LaunchJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 0);

    public LaunchJourneys()
    {
        journey.sandbox.FixFlights(FlightOutcome.Discovery);
        journey.SignInAsVeteran();
    }

    Holdings veteran => journey.sandbox.HoldingsOf(journey.sandbox.veteran);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void An_upgraded_ship_pays_the_owner_of_a_rented_pad_for_its_larger_crew()
    {
        // Both are taken before the launch, so the checks at the end can measure what it has
        // changed.
        var (before, ownerBefore) = (veteran, journey.sandbox.HoldingsOf("Nova").ether);
        journey.BeginLaunch(3);
        var screen = journey.ChoosePad("Waystation");
        var oldPrice = screen.priceText.text;

        // Once a popup has been over the screen, it no longer has its parameters.
        journey.Click("launchShip");
        journey.Click("cancel");
        // A popup is put over the screen and closed again on purpose, so the upgrade below has to
        // work on a screen whose parameters are gone.
        journey.ui.ErrorShow("timeout");
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        journey.Click("upgradeShip");
        journey.WaitFor("upgradeShipDone");
        journey.Look("launch_rented", settleSeconds: 3);
        Assert.False(journey.CanClick("upgradeShip"));
        Assert.NotEqual(oldPrice, screen.priceText.text);
        Assert.Equal((1, before.account.energy - 1), (veteran.account.ships[3].krl, veteran.account.energy));

        journey.Press(Key.Enter);
        // Worked out after the upgrade, so it counts the larger crew. The wallet must ask for this
        // and not for the old price.
        var rent = RentOf(3);
        Assert.Equal(rent, journey.ConfirmInWallet().money);
        journey.ReloadAccount();
        // Reloading the account in the middle of the launch must not end the film or bring the
        // price back.
        Assert.NotNull(Scene.Find<ShipLaunchCinematic>());
        Assert.False(journey.Sees("launchCost"));
        journey.WaitForScreen(journey.ui.screens.spaceships);
        journey.WaitForSync();
        // The owner of the pad receives 95 percent of the rent: of 10 paid, 9.5 arrive.
        Assert.Equal(rent * 0.95m, journey.sandbox.HoldingsOf("Nova").ether - ownerBefore);
        Assert.Equal(before.planets.Length + 1, veteran.planets.Length);
        Assert.Equal((null, journey.ui.mainCamera), (Scene.Find<Cinematic>(), Camera.current));
    }

    [Fact]
    public void The_ship_of_the_permit_is_the_one_that_flies_and_is_paid_for()
    {
        journey.BeginLaunch(0);
        journey.ChoosePad("Waystation");

        var later = Time.utcNow.AddHours(1);
        var onlyDate = $$"""{"date":{{Zet.Deserialize.ToTimestamp(later)}}}""";
        // Each reply lacks something that a permit needs: the first has only a date, the second
        // has no ship, and the third has an empty one. All must be refused as corrupted, with no
        // payment.
        foreach (var reply in new[] { onlyDate, """{"psw":"0x01"}""", """{"psw":"0x01","spaceship":{}}""" })
        {
            LaunchAnsweredWith(reply);
            journey.WaitFor("corrupted");
            // Even a refused reply sets the server clock by its date. The minute of slack keeps
            // the check from depending on the exact instant.
            Assert.True(reply != onlyDate || Zet.ServerTime.now > later.AddMinutes(-1));
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Press(Key.Escape);
        }

        // The crew changes in the sandbox alone and the client is not reloaded. The payment has to
        // follow the ship in the server's permit, here 333 people or 3.33 rents.
        journey.ChangeVeteran(account => account with
        {
            ships = [account.ships[0] with { resources = new() { [0] = 333 } }, .. account.ships[1..]],
        });
        journey.Click("launchShip");
        Assert.Equal(RentOf(0), journey.ConfirmInWallet().money);
        journey.WaitForSync();
    }

    [Theory]
    [InlineData("the film is not ready")]
    [InlineData("a popup outlasts the film")]
    [InlineData("another screen cuts the film short")]
    public void The_ship_list_always_follows_a_launch(string mishap)
    {
        journey.BeginLaunch(0);
        journey.ChoosePad("Haven");
        // Stopping the film before the launch leaves nothing to play, and the ship list must still
        // come.
        if (mishap == "the film is not ready")
            Scene.Find<ShipLaunchCinematic>()!.Stop();
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        if (mishap != "the film is not ready")
        {
            if (mishap == "a popup outlasts the film")
                journey.ui.ErrorShow("timeout");
            else
                journey.VisitPlanet("Quarry");
            // Long enough for the film to end. The list must not push aside what the player has in
            // front of him, and it comes once Escape has closed that.
            journey.Advance(8);
            Assert.False(journey.ui.screens.spaceships.isCurrent);
            journey.Press(Key.Escape);
        }
        journey.WaitForScreen(journey.ui.screens.spaceships);
        Assert.Equal([journey.ui.screens.galaxy], journey.EscapeToGalaxy());
    }

    [Fact]
    public void An_upgrade_that_outgrows_the_pad_stops_the_launch_and_says_why()
    {
        var crew = veteran.account.ships[4].resources[0];
        // The pad gets exactly as many people as the crew needs, so the launch is open at first
        // and any growth of the crew closes it. The date is set to now so that the amount counts
        // from this moment.
        journey.ChangePlanet("Haven", row => row with
        {
            deposits = [row.deposits[0] with { amount = crew }, .. row.deposits[1..]],
            updatedDate = journey.time.GetUtcNow().ToUnixTimeMilliseconds(),
        });
        journey.ReloadAccount();
        journey.BeginLaunch(4);
        journey.ChoosePad("Haven");
        Assert.True(journey.CanClick("launchShip"));
        journey.Click("upgradeShip");
        journey.WaitFor("notEnoughPeopleToLaunch");
        journey.Look("launch_few_people", settleSeconds: 3);
        Assert.False(journey.CanClick("launchShip"));
    }

    void LaunchAnsweredWith(string reply)
    {
        // The fault answers a single request, so the next launch gets a real permit or the next
        // prepared reply.
        journey.sandbox.faults.Add("/ship/launch", Fault.Answer(reply), times: 1);
        journey.Click("launchShip");
    }

    /// <summary>
    /// A pad charges its rent per hundred of crew, so 250 people pay 2.5 times the rent. The crew
    /// is read at the call, so call it after an upgrade to include the growth.
    /// </summary>
    decimal RentOf(int ship) => veteran.account.ships[ship].resources[0] / 100m * journey.sandbox.Planet("Waystation").rent;
}
