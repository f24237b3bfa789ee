/*
 * Gives the sandbox's veteran 10,000 extra planets, then times scrolling on the profile and on the
 * planet list, and reports the slower of the two. The planets are stored before the sign-in, so
 * both screens open on the enlarged collection.
 */
using Sandbox;

namespace Bench;

/// <summary>The slower of the profile and the scrolling list, for a player with 10,000 planets.</summary>
sealed class RichFrame : Benchmark
{
    const int planetCount = 10_000;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        game.sandbox.Change(EnrichVeteran);
        game.SignInAsVeteran();

        game.ui.ScreenShow(game.ui.screens.user);
        game.Settle();
        var profile = game.FrameWhileScrolling();

        // OpenList pulls rows until it has this many, so the search for the veteran's address has
        // to match at least planetCount planets.
        game.OpenList(rows: planetCount, new() { ["search"] = game.sandbox.veteran.address });
        yield return ("rich.frame_ms", Math.Max(profile, game.FrameWhileScrolling()));
    }

    static void EnrichVeteran(World world)
    {
        var (planets, dice, home) = (world.Get<Planets>(), world.Dice(), GalaxyMap.home);
        for (var i = 0; i < planetCount; i++)
        {
            // A roll of 0 to 6 gives Common, 7 or 8 Rare, and the rest Epic.
            var rarity = dice.Next(10) switch { < 7 => PlanetRarity.Common, < 9 => PlanetRarity.Rare, _ => PlanetRarity.Epic };
            var planet = planets.Make(world.veteran.address, rarity, home, home.RandomSector(dice), dice, days: 10);
            world.database.Table<PlanetRow>().Put(planet);
        }
    }
}
