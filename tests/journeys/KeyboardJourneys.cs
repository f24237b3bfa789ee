/*
 * Plays the game with keys alone, from the sign-up to the purchase of a planet far down a list,
 * and checks where the focus goes. Use is the common step: it tabs to a caption, presses Enter and
 * lets a second pass. The other tests check that the focus returns to its button after a popup,
 * and that it keeps its place in a list that grows and is refreshed.
 */
using Zet.Astravel;

namespace Tests;

/// <summary>Without a mouse. That Tab reaches every control of every screen is the random player's business.</summary>
public sealed class KeyboardJourneys : IDisposable
{
    /// <summary>
    /// The tutorial is on, so a hint has to be closed first, and 1500 planets give a list long
    /// enough to page through.
    /// </summary>
    readonly Journey journey = new(planetCount: 1500, configure: () => Core.build.tutorial = true);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_new_player_signs_up_and_buys_a_planet_from_deep_in_the_list()
    {
        journey.ExpectErrors(Errors.userNotFound);
        Use("closeHint");
        Use("navigationProfile");
        Use("walletSelect");
        journey.TabTo("Newcomer");
        journey.Look("keyboard_wallet");
        Use("Newcomer");
        journey.WaitForScreen(journey.ui.popups.userSignUp);
        journey.Type("Stella");
        journey.Press(Key.Tab);
        journey.Type("stella@example.com");
        journey.Press(Key.Enter);
        journey.WaitForScreen(journey.ui.screens.galaxy);

        Use("navigationPlanets");
        Use("planetsOnSale");
        journey.TabTo("anyRarity");
        journey.Press(Key.Down);
        journey.WaitForPlanetList();
        journey.TabTo($"{journey.listedPlanets[0]}");
        // Kept before the paging, to prove below that the focused card is not one of the first
        // eight.
        var firstRows = journey.listedPlanets;
        for (var page = 0; page < 4; page++)
        {
            journey.Press(Key.PageDown);
            journey.Advance(1);
        }
        journey.Look("keyboard_list");
        var card = Assert.IsType<PlanetView>(Focus.current);
        // Paging must carry the focus along, onto a card that can still be seen.
        Assert.False(card.visiblePixelRect.isEmpty);
        var number = card.planet.number;
        Assert.DoesNotContain(number, firstRows.Take(8));

        journey.Press(Key.Enter);
        journey.WaitForScreen(journey.ui.screens.planet);
        Use("buyFor");
        journey.Until(() => journey.CanClick("confirm"));
        // Enter is pressed without tabbing to the button, so the confirmation has to answer to the
        // key by itself.
        journey.Press(Key.Enter);
        journey.Until(() => journey.isIdle);
        journey.WaitForSync(keepsToasts: true);
        Assert.Equal(number, Assert.Single(journey.sandbox.HoldingsOf("Stella").planets).number);

        journey.TabTo("dismiss");
        journey.Look("keyboard_toast");
        Use("dismiss");
        Assert.False(journey.Sees("PlanetAuctionBuy_Success"));
    }

    [Fact]
    public void The_focus_names_an_icon_and_comes_back_from_a_popup()
    {
        journey.SignInAsVeteran();
        journey.TabTo("galaxyStars");
        // The first step only put the focus on the icon. This one waits for its name to appear as
        // text.
        journey.WaitFor("galaxyStars");

        journey.VisitPlanet("Haven");
        Use("rename");
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.planet);
        Assert.Same(journey.Find<Button>("rename"), Focus.current);
    }

    [Fact]
    public void Tab_walks_a_growing_list_to_its_end()
    {
        var list = new GrowingList<int>(Kit.Column(),
            row => new Button(ButtonStyle.card, key: null, null) { text = $"row {row}" }, emptyNote: new(), step: 20);
        // The trap keeps Tab inside this list, so the game's other controls do not come between
        // the rows.
        Scene.root.Add(new Canvas(Canvas.walletOrder, new KeyTrap(list)));
        list.Show([.. Enumerable.Range(1, 70)], fromTheTop: true);
        // With a step of 20, the 70 rows cannot all be there at the start, so the list has to grow
        // ahead of the focus. Each press must land on the next row and bring it into view.
        for (var row = 1; row <= 70; row++)
        {
            journey.Press(Key.Tab);
            Assert.Equal(($"row {row}", false), (Focus.current!.caption, Focus.current.visiblePixelRect.isEmpty));
            // A refresh makes new rows, and must not send the player back to the top.
            if (row == 30)
            {
                list.Show([.. Enumerable.Range(1, 70)], fromTheTop: false);
                journey.Frame();
                // The refresh replaced the focused row. This extra Tab lands on the new row 30, so
                // the next press in the loop reaches row 31 as expected.
                journey.Press(Key.Tab);
            }
        }
    }

    /// <summary>
    /// The caption must be reachable by Tab from where the focus is now.
    /// </summary>
    void Use(string caption)
    {
        journey.TabTo(caption);
        journey.Press(Key.Enter);
        journey.Advance(1);
    }
}
