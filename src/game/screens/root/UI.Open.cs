/*
 * Turns ids, from links, lists or transactions, into an open screen. PlanetView takes the player's
 * own planet if it can and otherwise goes through LoadPlanet, whose callback continues later; both
 * ways end in ScreenShowPlanet. TxActivate chooses among these by the status, type and ids of a
 * transaction.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// Opening a planet, or whatever a transaction was about, from anywhere.
public sealed partial class UI
{
    /// <summary>Opens any planet; one that is not the player's is loaded first.</summary>
    public void PlanetView(int galaxyId, int planetNumber, int spaceshipId = -1, string? giftTo = null)
    {
        if (user?.GetPlanet(galaxyId, planetNumber) is { } own)
            ScreenShowPlanet(own, spaceshipId, giftTo);
        else
            LoadPlanet(galaxyId, planetNumber, planet => ScreenShowPlanet(planet, spaceshipId, giftTo));
    }

    public void ScreenShowPlanet(Planet planet, int spaceshipId = -1, string? giftTo = null)
    {
        // The optional keys are left out, not set to null, when there is no such ship or no
        // recipient.
        JsonDict shown = new() { ["planet"] = planet };
        if (ShipOf(spaceshipId) is { } ship)
            shown["spaceship"] = ship;
        if (!giftTo.IsEmpty())
            shown["giftTo"] = giftTo;
        WhenIdle(() => ScreenShow(screens.planet, shown));
    }

    public void ScreenShowPlanetDestroy(int galaxyId, int planetNumber) => LoadPlanet(galaxyId, planetNumber,
        planet => WhenIdle(() => ScreenShow(screens.planetDestroy, new JsonDict { ["planet"] = planet })));

    /// <param name="owner">A name or an address.</param>
    public void ShowPlanetsOf(string? owner, Galaxy galaxy) =>
        ScreenShow(screens.planets, new JsonDict { ["search"] = owner, ["galaxy"] = galaxy });

    public void ShowCorp(int corpId) => ScreenShow(screens.corp, new JsonDict { ["corpId"] = corpId });

    /// <summary>Shows the outcome of a synchronised transaction; failing that, its page in the block explorer.</summary>
    public void TxActivate(Tx tx)
    {
        switch (tx)
        {
            // Must stay first: the cases below rely on a synchronised transaction.
            case { status: not Transaction.Status.SUCCESS_SYNCED }:
                tx.OpenUrl();
                break;
            // Stands before the next case, which would also match. With 2 wrecks and no
            // "shipWrecksState" the collecting popup opens; once that key is there, the same
            // transaction leads to its planet.
            case { type: Tx.Type.PlanetDiscovery, shipWrecks: > 0 } when !tx.content.ContainsKey("shipWrecksState"):
                ScreenShow(popups.shipWrecksCollect, new JsonDict { ["tx"] = tx });
                break;
            case { type: Tx.Type.PlanetDiscovery, planetId: >= 0, shipId: >= 0 }:
                PlanetView(tx.galaxyId, tx.planetId, tx.shipId);
                break;
            // A ship that the player does not have falls through to the cases by id.
            case { type: Tx.Type.SpaceshipInvention } when ShipOf(tx.shipId) is { } ship:
                ScreenShow(screens.spaceship, ship);
                break;
            case { type: Tx.Type.PlanetDestroy, planetId: >= 0 }:
                ScreenShowPlanetDestroy(tx.galaxyId, tx.planetId);
                break;
            // Comes before the planet case, so a transaction with both ids opens the corp.
            case { corpId: >= 0 }:
                ShowCorp(tx.corpId);
                break;
            case { planetId: >= 0 }:
                PlanetView(tx.galaxyId, tx.planetId);
                break;
            default:
                tx.OpenUrl();
                break;
        }
    }

    /// <summary>
    /// The id is a position in the player's list. The default of -1, a position past the end, or
    /// nobody signed in gives null.
    /// </summary>
    static Spaceship? ShipOf(int spaceshipId) => user?.spaceships.ElementAtOrDefault(spaceshipId);

    void LoadPlanet(int galaxyId, int planetNumber, Action<Planet> onLoaded) =>
        Astravel.Core.server.PlanetGet(galaxyId, planetNumber).SetLoadingName("Planet loading").SetCallback(request =>
        {
            // A successful answer that holds no planet is reported as corrupted. A failed request
            // is left to OnRequestError, which hears of it through Download.onError. In neither
            // case does onLoaded run.
            if (request.Reply()?.ToClass<Planet>() is { } planet)
                onLoaded(planet);
            else if (request.success)
                ErrorShow(Download.Errors.corrupted);
        }).Run();
}
