/*
 * Drives the energy screen through collecting, converting and giving, then compares the sandbox's
 * own books with the expected sums. Tests that need a loaded screen begin with an EnergyJourney,
 * whose constructor ends there; those about the planet load or a newcomer use a plain Journey,
 * because they must hold, fail or change something earlier. A stock reads as energy, KRL and KRL
 * on sale. The veteran begins with 1500 energy and 300 KRL, and the fixed numbers below count from
 * these.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>Collecting energy, converting it and giving it away.</summary>
public sealed class EnergyJourneys
{
    /// <summary>
    /// The steps build on each other's balances. For the veteran, 1500 energy and 300 KRL become
    /// 1506 and 300 by collecting, 1406 and 400 by the first conversion, 1806 and 0 by the second,
    /// and 1766 energy after the gift.
    /// </summary>
    [Theory]
    [InlineData(false, 6, "/factory/produceall")]
    [InlineData(true, 2, "/factory/produce")]
    public void Energy_is_collected_converted_both_ways_and_given(bool forCorporation, int made, string collectPath)
    {
        using var journey = new EnergyJourney(forCorporation);
        var (energy, krl, _) = journey.stock;
        journey.Look(forCorporation ? "energy_corporation" : "energy");
        Assert.Equal(!forCorporation, journey.CanClick("giftKrl"));
        Assert.Equal(!forCorporation, journey.CanClick("energyShopBuy"));

        journey.WaitFor($"{made} / {made}");
        journey.Click("energyCollect");
        // The addition inside the string also raises the local, so the later sums include what was
        // collected.
        journey.WaitFor($"{energy += made}");
        journey.WaitFor("energyNextIn");
        Assert.False(journey.CanClick("energyCollect"));
        Assert.Equal(1, journey.RequestsTo(collectPath));

        journey.Click("convertToKrl");
        journey.Fill("energyAmount", "100");
        journey.Look("energy_convert");
        journey.Click("energyConvert");
        journey.ConfirmInWallet();
        journey.WaitForScreen(journey.ui.screens.energy);
        // This must come before the sync: while the conversion is still pending, none of the four
        // buttons that spend tokens may be open.
        Assert.DoesNotContain(["convertToKrl", "convertToEnergy", "giftEnergy", "giftKrl"], journey.CanClick);
        journey.WaitForSync();
        Assert.Equal((energy - 100, krl + 100, 0), journey.stock);

        journey.Click("convertToEnergy");
        journey.Fill("energyAmount", "5000");
        journey.Press(Key.Enter);
        // 5000 is more than the account has, so Enter is refused. The amount is not typed again,
        // yet the commit converts the whole KRL balance, which shows that the refusal left the
        // largest possible amount in the input.
        journey.WaitFor("countOutOfRange");
        journey.Commit("energyConvert");
        Assert.Equal((energy + krl, 0, 0), journey.stock);
        Assert.False(journey.CanClick("convertToEnergy"));

        journey.Click("giftEnergy");
        journey.Fill("energyAmount", "40");
        journey.Fill("recipient", "Nova");
        journey.Look("energy_gift");
        journey.Press(Key.Enter);
        journey.WaitForScreen(journey.ui.screens.energy);
        journey.WaitFor($"{energy + krl - 40}");
        Assert.Equal(40, journey.sandbox.HoldingsOf("Nova").account.energy);

        // Lets 300 seconds pass at one go, after which collecting must open again within two more.
        journey.Frame(seconds: 300);
        journey.Until(() => journey.CanClick("energyCollect"), seconds: 2);
    }

    /// <summary>
    /// The giver's own address closes the button at once, whereas his name is refused only after a
    /// press. An unknown name gets no way on, but an unknown address may be confirmed with a second
    /// button. The amount of 25 has to survive all three refusals, as it is typed once.
    /// </summary>
    [Fact]
    public void Tokens_go_to_an_unknown_address_at_the_second_press_and_never_to_an_unknown_name_or_the_giver()
    {
        const string stranger = "0x00000000000000000000000000000000000000aa";
        using var journey = new EnergyJourney();
        // Announced beforehand, since the lookups of unknown receivers report this error.
        journey.ExpectErrors(Errors.userNotFound);
        journey.Click("giftKrl");
        journey.Fill("energyAmount", "25");
        journey.Fill("recipient", journey.sandbox.veteran.address);
        Assert.False(journey.CanClick("gift"));
        foreach (var (receiver, refusal) in new[]
        {
            (journey.user.name!, "giftToOwner"),
            ("Nobody", "playerWithThisNameNotFound"),
            (stranger, "playerWithThisAccountNotFound"),
        })
        {
            journey.Fill("recipient", receiver);
            journey.Click("gift");
            journey.WaitFor(refusal);
        }
        journey.Commit("giftAnyway");
        Assert.Equal((275, 25), (journey.stock.krl, journey.sandbox.HoldingsOf(stranger).account.krl));
    }

    /// <summary>
    /// Each case holds the first request that its popup makes, so that there is time to tamper with
    /// the inputs before the transaction goes out.
    /// </summary>
    [Theory]
    [InlineData("convertToKrl", "/token/krl/tokenize")]
    [InlineData("giftKrl", "/user/find")]
    public void What_is_sent_is_what_stood_in_the_inputs_at_the_press(string popup, string slowRoute)
    {
        using var journey = new EnergyJourney();
        journey.Click(popup);
        journey.Fill("energyAmount", "7");
        if (popup == "giftKrl")
            journey.Fill("recipient", "Nova");
        // Collected before the press, so that the same inputs can still be written to while the
        // request is held.
        var inputs = journey.ui.current!.view.FindAll<TextInput>();
        journey.WhileHolding(slowRoute, () =>
        {
            journey.Press(Key.Enter);
            // The second Enter must start nothing, which the count of one request at the end
            // proves.
            journey.Press(Key.Enter);
            inputs.ForEach(input => input.text = "200");
        });
        journey.ConfirmInWallet();
        journey.WaitForSync();

        // Seven tokens moved, not 200: a gift leaves 300 - 7 = 293 KRL, a conversion leaves 1493
        // energy and 307 KRL.
        Assert.Equal(popup == "giftKrl" ? (1500, 293, 0) : (1493, 307, 0), journey.stock);
        Assert.Equal(popup == "giftKrl" ? 7 : 0, journey.sandbox.HoldingsOf("Nova").account.krl);
        Assert.Equal(1, journey.RequestsTo(slowRoute));
    }

    [Fact]
    public void A_transaction_that_fails_on_the_chain_opens_its_buttons_again()
    {
        using var journey = new EnergyJourney();
        // Without mining the transaction stays pending, which leaves time to change the balance
        // under it.
        journey.sandbox.miningPaused = true;
        journey.Click("convertToKrl");
        journey.Fill("energyAmount", "1500");
        journey.Click("energyConvert");
        journey.ConfirmInWallet();
        journey.WaitForScreen(journey.ui.screens.energy);
        // The conversion needs all 1500 energy. Burning one leaves 1499, so it fails once mining
        // goes on, and only the burnt unit is missing at the end.
        journey.sandbox.Change(world => world.Get<EnergyLedger>().Burn(journey.user.address, 1));
        journey.sandbox.miningPaused = false;

        journey.Until(() => journey.CanClick("convertToKrl"));
        Assert.Equal((1499, 300, 0), journey.stock);
    }

    /// <summary>
    /// The held route keeps the planet load under way while the screen is opened, left and opened
    /// again. The reply must then reach the second opening, or the factories would stay at loading.
    /// </summary>
    [Fact]
    public void Leaving_and_coming_back_during_the_planet_load_still_shows_the_factories()
    {
        using var journey = new Journey(planetCount: 0);
        journey.SignInAsVeteran();
        journey.WhileHolding("/marketplace/all", () =>
        {
            journey.VisitCorporation("Helix Mining");
            journey.Click("energy");
            journey.WaitForScreen(journey.ui.screens.energy);
            journey.Click("back");
            journey.WaitForScreen(journey.ui.screens.corp);
            journey.Click("energy");
            journey.WaitForScreen(journey.ui.screens.energy);
            journey.WaitFor("energyFactoriesLoading");
        });
        journey.WaitFor("2 / 2");
        Assert.True(journey.CanClick("energyCollect"));
    }

    [Fact]
    public void A_failed_planet_load_is_reported_once_and_repeated_at_the_next_opening()
    {
        using var journey = new Journey(planetCount: 0);
        journey.SignInAsVeteran();
        journey.ExpectErrors("internal error", "PlanetsUpdate");
        // The fault lasts for this block only, so the load that the energy button starts
        // afterwards can succeed.
        using (journey.sandbox.faults.Add("/marketplace/all", Fault.Refuse()))
        {
            journey.ui.ShowCorp(0);
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Press(Key.Escape);
            // Two more seconds give a repeated error the time to show; the corporation screen must
            // still be on top.
            journey.Advance(2);
            Assert.True(journey.ui.screens.corp.isCurrent);
        }
        journey.Click("energy");
        journey.WaitFor("2 / 2");
    }

    [Fact]
    public void A_newcomer_can_only_buy_and_the_shop_closes_when_the_market_opens()
    {
        // The journey is not started yet, because the opening date has to be in the sandbox before
        // the game reads it.
        using var journey = new Journey(planetCount: 0, starts: false);
        // The date counts in milliseconds: 600,000 of them are the 600 seconds that the frame
        // below lets pass.
        journey.sandbox.Change(world => world.Get<EnergyMarket>().fixedOpenDate = world.now + 600_000);
        journey.Start();
        journey.SignUpAsNewcomer();
        journey.DismissToasts();
        journey.Click("navigationProfile");
        journey.Click("energy");
        journey.WaitForScreen(journey.ui.screens.energy);
        journey.Look("energy_empty");
        string[] buttons = ["convertToKrl", "convertToEnergy", "giftEnergy", "giftKrl", "sell", "energyCollect", "energyShopBuy"];
        // The filter keeps the order of the list, and one name must remain of the seven.
        Assert.Equal(["energyShopBuy"], buttons.Where(journey.CanClick));
        Assert.True(journey.Sees("opensIn") && journey.Sees("energyFactoriesNone"));

        journey.Frame(seconds: 600);
        journey.Until(() => !journey.Sees("opensIn"), seconds: 2);
        // Opening and closing the market's popup shows that buying now goes there; the shop's view
        // must be gone on the return.
        journey.Click("marketplaceBuy");
        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.energy);
        Assert.False(journey.ui.screens.energy.shopView.active);
    }
}
