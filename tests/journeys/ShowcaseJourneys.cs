/*
 * Plays the game against a sandbox server and checks the pictures of a player's crypto assets:
 * which planets show them, how they stand on the screen, and which listed tokens are kept. The
 * tests read the pictures from the live scene and steer the server's answers through faults laid
 * on the listing path, whose requests they also count. Visit is the shared step that changes
 * planet, lets a second pass and checks the number of pictures. Scene and Core are reached
 * statically, so a Journey has to be running before either is read.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>The player's collectibles, floating over the player's planets.</summary>
public sealed class ShowcaseJourneys
{
    const string listing = "/api/v1/assets";

    /// <summary>
    /// Searches the scene anew at each access and returns a finished list, so a stored result
    /// outlives the views it names. The sorting lets two such lists be compared without regard to
    /// the order of the scene.
    /// </summary>
    static List<string> floating => [.. Scene.FindAll<CryptoAssetView>().Select(view => view.name).Order()];

    [Fact]
    public void Each_own_planet_keeps_two_pictures_until_the_player_signs_out()
    {
        using var journey = Journey.AsVeteranAt("Haven");
        journey.Until(() => floating.Count == 2);
        var first = floating;
        journey.Advance(4);
        journey.Look("showcase");
        // Picture and camera must look in opposing directions: forwards of (0, 0, 1) and (0, 0,
        // -1) give a dot product of -1, while a picture seen from behind gives a positive one.
        Assert.All(Scene.FindAll<CryptoAssetView>(),
            view => Assert.True(Vector3.Dot(view.node.forward, journey.ui.mainCamera.forward) < 0,
                "The picture faces the camera"));

        // The two planets share no picture, and the return to Haven brings back the same names, so
        // the spread over the planets must be repeatable and not drawn afresh at each visit.
        Assert.Empty(first.Intersect(Visit(journey, "Quarry", 2)));
        Assert.Equal(first, Visit(journey, "Haven", 2));
        foreach (var bare in new[] { "Headquarters", "Abyss", "Azure" })
            Visit(journey, bare, 0);
        // Five visits have followed the arrival at Haven, yet the total is three, so a visit must
        // not request the listing again.
        Assert.Equal(3, journey.RequestsTo(listing));

        // Over the landmark, where the turning globe never hides them.
        Visit(journey, "khorat", 2);
        var legend = journey.ui.universe.planetModel!;
        Assert.InRange(legend.cryptoAssets.worldPosition.Y - legend.node.worldPosition.Y, 1.2f, 1.6f);

        Visit(journey, "Haven", 2);
        Core.main.UserReset();
        // No frame passes after the reset, so the views must be gone from the scene by the time
        // UserReset returns. The next check covers the manager's own records, which are looked up
        // by the planet's number as text.
        Assert.Empty(floating);
        Assert.Empty(Core.cryptoAssetManager.GetAssetsByPlanetName($"{journey.sandbox.Planet("Haven").number}"));
    }

    [Fact]
    public void Two_pictures_over_a_planet_stand_apart_however_the_camera_turns_and_zooms()
    {
        using var journey = Journey.AsVeteranAt("Haven");
        journey.Until(() => floating.Count == 2);
        var planet = journey.PixelOf(journey.ui.universe.planetModel!.node);
        journey.MoveTo(planet);
        // As the planet opens, then nearest and farthest; each after turns and at both ends of the pitch.
        foreach (var notches in new[] { 0, 20, -40 })
        {
            // The notches add up, since nothing resets the view between passes: -40 takes back the
            // 20 before it and goes as far again beyond the start.
            journey.Wheel(notches);
            // Drags add up as well: two turns, then one pull to an end of the pitch and one of
            // twice the length to the other end. They are in canvas units, hence the scaling to
            // pixels below.
            foreach (var drag in new Vector2[] { new(0), new(420, 0), new(420, 0), new(0, 900), new(0, -1800) })
            {
                journey.Drag(planet, planet + drag * Canvas.pixelsPerUnit);
                // Four samples 1.5 seconds apart watch each position for six seconds, so an
                // overlap that only comes with later movement is caught too.
                for (var settled = 0; settled < 4; settled++)
                {
                    journey.Advance(1.5);
                    var (first, second) = (Outline(journey, 0), Outline(journey, 1));
                    // AreApart tries the normals of the lines between corners. On an axis where
                    // one outline spans 0 to 10 and the other 13 to 20, 10 + 2 < 13 holds and they
                    // are apart; a start at 11 would fail. Comparing one way is enough, because
                    // each pair of corners gives its normal in both directions.
                    Assert.True(AreApart(first, second, margin: 2),
                        $"The pictures [{string.Join(", ", first)}] and [{string.Join(", ", second)}] overlap");
                }
            }
        }
        journey.Look("showcase_far");
    }

    /// <summary>The corners of a picture on the screen, in pixels.</summary>
    static Vector2[] Outline(Journey journey, int index)
    {
        // The index follows the order of the scene search, so both outlines have to be taken in
        // the same frame to be sure of two different pictures.
        var picture = Scene.FindAll<CryptoAssetView>()[index].node.Find<MeshRenderer>()!;
        return [.. picture.mesh.vertices.ToArray().Select(corner =>
            journey.ui.universe.view.WorldToPixels(Vector3.Transform(corner.position, picture.worldMatrix))!.Value)];
    }

    /// <summary>Whether a line keeps two convex outlines apart: one across a side of either, or across any two corners.</summary>
    static bool AreApart(Vector2[] a, Vector2[] b, float margin) => new[] { a, b }
        .SelectMany(shape => shape.SelectMany(from => shape.Select(to => to - from)))
        .Where(side => side.LengthSquared() > 1)
        .Select(side => Vector2.Normalize(new(-side.Y, side.X)))
        .Any(axis => a.Max(corner => Vector2.Dot(corner, axis)) + margin < b.Min(corner => Vector2.Dot(corner, axis)));

    [Fact]
    public void Nothing_pops_up_while_the_marketplace_is_down()
    {
        using var journey = new Journey();
        // Laid before the sign-in, so that the first listing request already meets it, and without
        // a limit, so that later ones do too.
        journey.sandbox.faults.Add(listing, Fault.Refuse());
        journey.SignInAsVeteran();
        Visit(journey, "Haven", 0);
        Assert.True(journey.RequestsTo(listing) == 3 && journey.ui.screens.planet.isCurrent && journey.isIdle);
    }

    [Fact]
    public void Overlapping_loads_share_one_listing_and_a_new_address_drops_the_old()
    {
        using var journey = new Journey();
        List<int> counts = [];
        // The three downloads start with no frame between them, so the later ones arrive while the
        // first is still under way.
        foreach (var account in new[] { journey.sandbox.newcomer, journey.sandbox.veteran, journey.sandbox.veteran })
            Core.cryptoAssetManager.Download(account.address, assets => counts.Add(assets.Count));
        journey.Until(() => counts.Count == 3);
        // The overtaken newcomer's callback still runs, with an empty list, so no caller waits
        // forever. Both calls for the veteran get the full count.
        Assert.Equal([0, 3 * Collectibles.perCollection, 3 * Collectibles.perCollection], counts);
    }

    [Fact]
    public void Only_sound_tokens_are_kept_and_only_bitmaps_on_the_web_are_fetched()
    {
        using var journey = new Journey();
        var picture = $"{journey.sandbox.url}/collectibles/pictures/1/7/preview";
        // Four entries must be dropped: a bare number, a token without a contract, one whose id is
        // a number and one of an unlisted game. The first request uses this answer up.
        journey.sandbox.faults.Add(listing, Fault.Answer($$"""
            {"assets": [7, {"token_id": "0"}, {{Token("Axie", "5", "x.png")}}, {{Token("Other", "\"1\"", "x.png")}},
                {{Token("BlockchainCuties", "\"renamed\"", picture + ".svga")}},
                {{Token("CryptoKitties", "\"vector\"", picture + ".svg")}},
                {{Token("Axie", "\"local\"", "file:///etc/secret.png")}}]}
            """), times: 1);
        // Later requests get a number where the list should be, which must not cost the tokens
        // already kept.
        journey.sandbox.faults.Add(listing, Fault.Answer("""{"assets": 3}"""));
        List<Asset>? kept = null;
        List<Asset> loaded = [];
        Core.cryptoAssetManager.Download(journey.sandbox.veteran.address, assets => kept = assets);
        journey.Until(() => kept is not null);
        // All three kept tokens are asked for their picture, but only "renamed" may deliver:
        // ".svga" must not be taken for ".svg", and a file address must not be opened.
        kept!.ForEach(asset => asset.DownloadSprite(loaded.Add));
        journey.Advance(1);

        Assert.Equal(["renamed", "vector", "local"], kept.Select(asset => asset.id));
        Assert.Equal(0.512f, Assert.Single(loaded).sprite!.size.Y, precision: 4);

        // The id goes in as raw JSON, so callers bring their own quotes: 5 becomes a number and
        // "1" a string.
        static string Token(string game, string id, string url) =>
            $$"""{"asset_contract": {"name": "{{game}}"}, "token_id": {{id}}, "image_preview_url": "{{url}}"}""";
    }

    static List<string> Visit(Journey journey, string name, int pictures)
    {
        journey.VisitPlanet(name);
        journey.Advance(1);
        Assert.Equal(pictures, floating.Count);
        return floating;
    }
}
