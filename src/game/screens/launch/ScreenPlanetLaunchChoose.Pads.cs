/*
 * Fills the pad step for a chosen sector. SelectPlanetShow stores the choice and draws the
 * player's own pads at once, then asks the server for rented ones if the sector has them;
 * OnRentedPadsFound stores the answer and draws again. ShowPads works only from the stored sector,
 * rentedPads and isQuerying, so a refresh can call it without a new request.
 */
namespace Zet.Astravel;

// The pads of the chosen sector: the player's own, and a handful of the cheapest for rent.
public sealed partial class ScreenPlanetLaunchChoose
{
    const int mostRentedPads = 10;

    List<Planet> rentedPads = [];
    Job? padQuery;
    bool isQuerying;

    /// <summary>Null while the player is still choosing one.</summary>
    public Sector? sector { get; private set; }

    public IEnumerable<PlanetView> planetViews => planetGrid.children.OfType<PlanetView>();

    public void PlanetView_OnClick(Planet planet) =>
        ui.ScreenShow(ui.screens.planetLaunch, new JsonDict { ["spaceship"] = spaceship, ["planet"] = planet });

    /// <summary>Without a sector it goes back to the map.</summary>
    void SelectPlanetShow(Sector? chosen)
    {
        // Ends the former query before the state is replaced, since a late answer would be listed
        // under the new sector.
        padQuery?.Stop();
        (sector, rentedPads, isQuerying) = (chosen, [], chosen is not null && HasPadsForRent(chosen));
        ShowPads();
        if (chosen is null || !isQuerying)
            return;
        // A null answer becomes an empty list, so that isQuerying is still cleared and the spinner
        // goes.
        padQuery = Run(server.PlanetsGet(
            new() { rent = RentStatus.Available, galaxy = chosen.galaxy, x = chosen.x, y = chosen.y, people = crew },
            AuctionSort.NewestFirst, 0, pageSize, (found, _) => OnRentedPadsFound(found ?? [])));
    }

    // Drawn at random, so that the cheapest owner does not get every launch.
    void OnRentedPadsFound(List<Planet?> found)
    {
        // The draw comes before the sort: out of 40 fitting offers, ten random ones are kept and
        // only those are ordered by price. They need not be the ten cheapest.
        var offers = Utils.Shuffle(found).OfType<Planet>().Where(pad => pad is { isMine: false, isBlackHole: false });
        (rentedPads, isQuerying) = ([.. offers.Take(mostRentedPads).OrderBy(pad => pad.rentPrice)], false);
        ShowPads();
    }

    void ShowPads()
    {
        (selectSector.active, selectPlanet.active) = (sector is null, sector is not null);
        // IsListed applies the filter for unavailable pads to own planets only.
        var ownPads = ownPlanets.Where(planet => planet.sector == sector && !planet.isBlackHole && IsListed(planet));
        planetGrid.DestroyChildren();
        foreach (var pad in ownPads.Concat(rentedPads))
            AddPlanet(pad);
        (padSpinner.active, noPadsNote.active) = (isQuerying, !isQuerying && !planetViews.Any());
        selectPlanetTitleText.text = choosePlanetKey.Localize(sector);
    }

    void AddPlanet(Planet planet)
    {
        planet.UpdateResourcesCurrent();
        // An unusable pad still gets a card that tells why, but no click handler.
        var isUsable = IsUsable(planet);
        var card = new PlanetView(stored.lightUI) { needsHandler = true }
            .Setup(planet, planet.GetRentPrice(spaceship), nameIcons: false, isUsable ? PlanetView_OnClick : null);
        card.resViews[0].SetText(Resource.people.ToStringIconValue(planet.resources[0].value, crew));
        card.noteText.text = LaunchPad.BarOf(planet) switch
        {
            LaunchPad.Bar.Giving or LaunchPad.Bar.Selling => Tx.GetLocalizedTypePending(BlockchainManager.LeavingType(planet)!),
            LaunchPad.Bar.OnAuction => "launchPadOnAuction".Localize(),
            _ => (isUsable ? "launchPadFree" : "launchPadFewPeople").Localize(),
        };
        card.noteText.color = isUsable ? Theme.accent : Theme.secondary;
        planetGrid.Add(card);
    }
}
