/*
 * Carries out what an owner can do with a planet and compares the result with the sandbox chain.
 * Several tests run for Haven, which the player owns, and for Headquarters, which a corporation
 * owns, because both must offer the same actions. A test opens a popup, fills its inputs and calls
 * Transact, then reads the planet back from the sandbox. Refused values are checked too, by the
 * reason shown and by the button or request that must be missing.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>Selling, renting out, renaming and giving a planet: the player's own, and a corporation's.</summary>
public sealed class PlanetActionJourneys
{
    [Theory]
    [InlineData("Haven")]
    [InlineData("Headquarters")]
    public void An_auction_is_started_and_cancelled_and_a_rent_is_set_and_cleared(string name)
    {
        using var journey = Journey.AsVeteranAt(name);
        journey.Click("sell");
        var usual = Galaxy.current.GetPlanetRecomendedPrice(Zet.Astravel.Planet.Rarity.Common);
        journey.WaitFor("recommendedPlaceholder".Localize(Zet.Utils.ToInvariant(usual * 1.5)));
        // With nothing typed yet there is nothing to start; the recommended price is just a
        // placeholder.
        Assert.False(journey.Find<Button>("startAuction").interactable);

        // Leaving an input brings it into its bounds.
        journey.Fill("auctionDuration", "400");
        journey.Fill("startPrice", "2.0004");
        journey.Fill("endPrice", ".5");
        journey.Look("planet_sell");
        journey.Transact("startAuction");
        var terms = journey.sandbox.Planet(name).auction!;
        // The inputs were corrected on being left: 400 days became 365, 2.0004 became 2, and .5
        // was read as 0.5.
        Assert.Equal((2, 0.5m, 365 * Millis.day), (terms.startPrice, terms.endPrice, terms.endDate - terms.startDate));
        journey.Transact("cancelAuction");
        Assert.Null(journey.sandbox.Planet(name).auction);

        journey.Click("rent");
        journey.Fill("rentPriceField", "2.5");
        journey.Transact("setRentPrice");
        Assert.Equal(2.5m, journey.sandbox.Planet(name).rent);

        // The popup opens with the price just set, and sending the same price again is not
        // offered.
        journey.Click("rent");
        journey.WaitFor("rentPriceUnchanged");
        journey.Look("planet_rent");
        Assert.False(journey.CanClick("setRentPrice"));
        // A rent of 0 means no rent, so the button for setting a price gives way to the one that
        // stops renting.
        journey.Fill("rentPriceField", "0");
        journey.Transact("stopRenting");
        Assert.Equal(0, journey.sandbox.Planet(name).rent);
    }

    [Theory]
    [InlineData(true, "0.5", "0,5", "0,001")]
    [InlineData(false, "0,5", "0.5", "0.001")]
    public void Typed_prices_reach_the_chain_exactly_in_any_region(bool isGerman, string start, string end, string rent)
    {
        // The region has to be in force before the game starts. A using variable may be null and
        // is then not disposed; otherwise the journey is disposed first and the region after it.
        using var region = isGerman ? new CommaRegion() : null;
        using var journey = Journey.AsVeteranAt("Haven");
        journey.Click("rent");
        journey.Fill("rentPriceField", rent);
        // ArgumentsOf skips the four bytes that select the method and cuts the rest into words of
        // 32 bytes, so index 1 is the second argument.
        Assert.Equal(10_000_000_000_000, ArgumentsOf(journey, journey.Transact("setRentPrice"))[1]);

        journey.Click("sell");
        journey.Fill("auctionDuration", "1");
        journey.Fill("startPrice", start);
        journey.Fill("endPrice", end);
        // Start and end use different decimal signs yet must both give half an ether, 5 × 10^17
        // wei. The words are cast to long, which throws above about 9.2 ether, so prices in this
        // test have to stay small.
        Assert.Equal([500_000_000_000_000_000, 500_000_000_000_000_000],
            ArgumentsOf(journey, journey.Transact("startAuction"))[1..3]);
    }

    [Fact]
    public void Enter_sends_no_value_that_leaving_the_input_would_have_corrected()
    {
        using var journey = Journey.AsVeteranAt("Haven");
        journey.Click("sell");
        // Starts with three valid values, so that in each case the one field under test is the
        // reason for the refusal. The loop puts "1" back for the same purpose.
        journey.Fill("startPrice", "1");
        journey.Fill("endPrice", "1");
        journey.Fill("auctionDuration", "1");
        (string field, string text, string refusal)[] cases =
        [
            ("endPrice", "0", "amountOutOfRange"), ("endPrice", ".", "amountOutOfRange"),
            ("endPrice", "0.0001", "amountOutOfRange"),
            ("startPrice", new('9', 24), "amountOutOfRange"), ("auctionDuration", "0", "countOutOfRange"),
            ("auctionDuration", "400", "countOutOfRange"), ("endPrice", "1.001", "priceStartLessThanPriceEnd"),
        ];
        foreach (var (field, text, refusal) in cases)
        {
            // Neighbouring cases expect the same words, so the old tip has to be gone before the
            // next one is awaited.
            journey.ui.popups.planetSell.errorTip.Hide();
            journey.Frame();
            journey.Fill(field, text);
            // Enter comes while the input still has the focus, before leaving it could turn 400
            // into 365. The raw value must be refused, not corrected and sent.
            journey.Press(Key.Enter);
            journey.WaitFor(refusal);
            journey.Fill(field, "1");
        }

        journey.Click("close");
        journey.Click("rent");
        foreach (var text in new[] { ".", "0.0001", new('9', 24) })
        {
            journey.Fill("rentPriceField", text);
            journey.Press(Key.Enter);
            journey.WaitFor("amountOutOfRange");
        }
        // No gas was estimated, so none of the refused values got as far as a transaction.
        Assert.Equal(0, journey.sandbox.requests.Count(request => request.text.Contains("eth_estimateGas")));
    }

    [Fact]
    public void A_black_hole_costs_more_than_nothing_and_at_most_a_hundred_dollars()
    {
        using var journey = Journey.AsVeteranAt("Abyss");
        journey.Click("rent");
        // Here the reason appears while typing, without a press of Enter. Of the two prices near
        // the limit, 0.051 is refused and 0.05 below is accepted.
        foreach (var (text, reason) in new[] { ("0", "blackHoleRentNotZero"), ("0.051", "blackHoleRentTooHigh") })
        {
            journey.Fill("rentPriceField", text);
            Assert.True(journey.Sees(reason) && !journey.CanClick("setRentPrice"), text);
        }
        journey.Fill("rentPriceField", "0.05");
        journey.Transact("setRentPrice");
        Assert.Equal(0.05m, journey.sandbox.Planet("Abyss").rent);
    }

    [Theory]
    [InlineData("Haven", 0.01)]
    [InlineData("Headquarters", 0)]
    public void A_planet_is_renamed_unless_the_name_is_taken_and_given_to_a_player_by_name(string name, decimal fee)
    {
        using var journey = Journey.AsVeteranAt(name);
        journey.ExpectErrors(Errors.userNotFound);
        // Kept because the planet can no longer be found by its old name once it is renamed.
        var number = journey.sandbox.Planet(name).number;
        journey.Click("rename");
        Assert.False(journey.Find<Button>("renameFor").interactable);
        journey.Fill("planetNewName", "Azure");
        journey.Press(Key.Enter);
        journey.WaitFor("planetWithThisNameAlreadyExistNumber".Localize(journey.sandbox.Planet("Azure").number));
        journey.Look("planet_rename");
        journey.Fill("planetNewName", "Новый Свет");
        // Renaming the player's own planet sends 0.01 with the transaction; the corporation's
        // planet is renamed for nothing.
        Assert.Equal(fee, journey.Transact("renameFor").money);
        Assert.Equal("Новый Свет", journey.sandbox.Planet(number).name);
        journey.WaitFor("Новый Свет");

        journey.Click("gift");
        journey.Fill("recipient", "Nobody at all");
        journey.Click("gift");
        journey.WaitFor("playerWithThisNameNotFound");
        // The owner depends on the case: the player for Haven, the corporation for Headquarters.
        // Either way a gift to the present owner is refused.
        journey.Fill("recipient", name == "Haven" ? journey.user.name! : "Helix Mining");
        journey.Click("gift");
        journey.WaitFor("giftToOwner");
        journey.Fill("recipient", "Nova");
        journey.Transact("gift");
        Assert.True(journey.sandbox.HoldingsOf("Nova").Owns(number));
        journey.Until(() => !journey.CanClick("gift"));
    }

    [Fact]
    public void The_rename_and_rent_popups_start_from_the_name_and_price_as_the_planet_shows_them()
    {
        using var journey = new Journey(starts: false);
        // The stored name has an underscore where the game shows a space. The popup has to start
        // from the shown form, or an untouched name would look like a new one.
        journey.sandbox.Change(world => world.Get<Planets>().Put(world.Get<Planets>().Named("Haven")! with { name = "Lot_Nine" }));
        journey.Start();
        journey.SignInAsVeteran();
        var planet = journey.VisitPlanet("Lot Nine").planet;
        journey.Click("rename");
        Assert.Equal("Lot Nine", journey.Find<TextInput>("planetNewName").text);
        // A leading space does not make a new name.
        journey.Fill("planetNewName", " Lot Nine");
        Assert.False(journey.Find<Button>("renameFor").interactable);
        journey.Look("planet_rename_stored");

        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.planet);
        // Set in the client alone, to give the popup a price with four decimals. It must appear
        // unrounded and count as unchanged.
        planet.rentPrice = 0.0015m;
        journey.Click("rent");
        Assert.Equal("0.0015", journey.Find<TextInput>("rentPriceField").text);
        Assert.True(journey.Sees("rentPriceUnchanged") && !journey.Sees("amountOutOfRange"));
        Assert.False(journey.CanClick("setRentPrice"));
    }

    [Theory]
    [InlineData("Haven")]
    [InlineData("Headquarters")]
    public void An_unknown_address_gets_the_planet_at_the_second_press(string name)
    {
        const string stranger = "0x00000000000000000000000000000000000abcde";
        using var journey = Journey.AsVeteranAt(name);
        journey.ExpectErrors(Errors.userNotFound);
        journey.Click("gift");
        // The player's own address is refused in both cases, although Headquarters belongs to the
        // corporation.
        journey.Fill("recipient", journey.sandbox.veteran.address);
        Assert.False(journey.CanClick("gift"));
        journey.Fill("recipient", stranger);
        // The first press sends nothing: it finds no player at the address, warns, and offers
        // giftAnyway for the second.
        journey.Click("gift");
        journey.WaitFor("playerWithThisAccountNotFound");
        journey.Look("planet_gift");
        journey.Transact("giftAnyway");
        Assert.Equal(stranger, journey.sandbox.Planet(name).owner);
    }

    [Fact]
    public void A_galaxy_without_a_price_offers_no_rename()
    {
        using var journey = Journey.AsVeteranAt("Outpost");
        journey.Click("rename");
        journey.WaitFor("renameFor".Localize(journey.ui.screens.planet.planet.PriceText(5)));
        // Leaves one price in the table, so that Outpost's galaxy has none. Returning to the
        // planet must then hide the renaming but keep the gift.
        Core.balance.planets.renamePrice = [0.01];
        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.planet);
        Assert.True(journey.CanClick("gift") && !journey.Sees("rename"));
    }

    /// <summary>The words of the call, from the bytes that the node received.</summary>
    static long[] ArgumentsOf(Journey journey, Tx tx) =>
    [
        .. journey.sandbox.Read(world => world.ethereum.Transaction(tx.hash!)!).data[4..].Chunk(32)
            .Select(word => (long)new BigInteger(word, isUnsigned: true, isBigEndian: true)),
    ];
}
