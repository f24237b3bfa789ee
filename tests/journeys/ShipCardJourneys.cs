/*
 * Checks the layout of the light ship card with the widest content, in English and Russian. The
 * test first bends the sandbox world and the account, reloads the client, and then measures the
 * rectangles of the card's visible labels against the card's edge and against one another.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>What the narrow ship card must hold in every language.</summary>
public sealed class ShipCardJourneys
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void A_narrow_card_fits_stocks_of_millions_and_a_wait_of_days_apart_and_inside(SystemLanguage language)
    {
        using var journey = new Journey(language, planetCount: 300);
        journey.SignInAsVeteran();
        // The option is set directly, so its event is raised by hand to tell the listeners.
        Core.options.game.lightUI = true;
        Core.options.game.onLightUI.Raise();
        // The longest name, figures of seven places and a wait of three units, the days of three figures.
        var growing = journey.user.GetResources(Galaxy.current).Where(stock => stock.Value.velocity > 0)
            .Select(stock => stock.Key).MaxBy(kind => Vek.Localization.Get(kind.name).Length)!;
        journey.sandbox.Change(world => world.Get<Planets>().Of(world.veteran.address).ToList().ForEach(planet =>
            world.Get<Planets>().Put(planet with
            {
                deposits = [.. planet.deposits.Select(ore => ore.kind == growing.id ? new Deposit(ore.kind, 20_000, 1_000_000) : ore)],
            })));
        // The client must know the new deposits before the stock is read, as the ship's price is
        // reckoned from that stock's amount and growth.
        journey.ReloadAccount();
        var stock = journey.user.GetResources(Galaxy.current)[growing];
        // Velocity is growth per day, so the price is 124 days away less 100 units: just under 124
        // days, which shows as 123 days and some smaller units.
        journey.ChangeVeteran(account => account with
        {
            ships = [account.ships[0] with { resources = new() { [0] = 50, [growing.id] = stock.amount + stock.velocity * 124 - 100 } }],
        });
        journey.Click("navigationShips");
        journey.ReloadAccount();
        journey.Look($"ships_light_long_{language}");

        var card = journey.ui.screens.spaceships.spaceshipViews.Single();
        var inside = card.pixelRect.Grown(-12 * Canvas.pixelsPerUnit);
        var texts = card.planetResourceViews[1].FindAll<Label>().Where(label => label.isLive && label.plainText.Length > 0).ToList();
        Assert.Contains(texts, label => label.plainText.StartsWith(Vek.Localization.Get(TimeSpan.FromDays(123), 1)));
        // A label lies inside if cutting it to the inset card leaves its size the same, give or
        // take half a pixel.
        Assert.All(texts, label => Assert.True(!label.isTruncated && Vector2.Distance(inside.Intersect(label.pixelRect).size,
            label.pixelRect.size) < 0.5f, $"\"{label.plainText}\" is cut or nears the card's edge"));
        var gap = 4 * Canvas.pixelsPerUnit;
        foreach (var (one, other) in texts.SelectMany(one => texts.Where(other => other != one).Select(other => (one, other))))
        {
            var (a, b) = (one.pixelRect, other.pixelRect);
            // Labels may touch vertically but need the gap sideways: at 2 pixels per unit, one
            // ending at 100 needs its neighbour to begin at 108 or later.
            Assert.True(a.bottom <= b.y || b.bottom <= a.y || a.right + gap <= b.x || b.right + gap <= a.x,
                $"\"{one.plainText}\" meets \"{other.plainText}\"");
        }
    }
}
