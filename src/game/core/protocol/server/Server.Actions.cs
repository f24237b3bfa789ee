/*
 * Builds the requests with which a player looks up planets, flies ships, constructs buildings and
 * moves energy. Those that change an account go through Act, which adds the token and, when the
 * reply is lost, reloads the player and the corporation found under the body's "wallet". Permits,
 * quotes and the terminal use Post with SetToken and have no such reload. PlanetReload differs
 * from the builders: it is a routine that waits for its own request and hands over the result.
 */
using Vek;

namespace Zet.Astravel;

// Requests about planets, ships, buildings and energy.
public sealed partial class Server
{
    public Download PlanetGet(int galaxyId, int planetId) =>
        Post("/planet/load", new() { ["galaxyId"] = galaxyId, ["number"] = planetId }).SetRequestHeader("language", language)
            .Expecting(IsPlanet);

    /// <summary>Asks quietly for a newer record of a planet, and calls back only with one.</summary>
    public Routine PlanetReload(Planet planet, Action<Planet> onFresh)
    {
        var request = PlanetGet(planet.sector.galaxy.id, planet.number).IgnoreError().InBackground();
        yield return request;
        // A failed request or an unreadable record ends the routine without a call, so nothing may
        // wait for onFresh.
        if (request.Reply()?.ToClass<Planet>() is { } fresh)
            onFresh(fresh);
    }

    /// <summary>
    /// A reply with "valid" set to false still succeeds; the verdict is in the value.
    /// </summary>
    public Download PlanetCheckname(string name) =>
        Post("/planet/checkname", new() { ["name"] = name }, "Planet's name checking").Expecting<bool>("valid");

    /// <summary>Only the digest of the answer leaves the device.</summary>
    public Download PlanetTerminal(Planet planet, string text) => Post("/terminal", new()
    {
        ["galaxyId"] = planet.sector.galaxy.id,
        ["planetNumber"] = planet.number,
        ["planetName"] = planet.name,
        ["text"] = Vek.Utils.MD5(text),
    }, "Interaction with the terminal").SetToken().Expecting<string>("response");

    /// <summary>
    /// Two answers count as success: a number under "expectedKnowledge", or a "spaceship" object
    /// with a "number" of its own.
    /// </summary>
    public Download ShipInvent(int shipNextNumber) =>
        Act("/ship/invent", new() { ["number"] = shipNextNumber }, "Spaceship inventing").Expecting(request =>
            request.responseDict.TryGetLong("expectedKnowledge", out _)
            || (request.responseDict.TryGetDict("spaceship", out var ship) && ship.TryGetInt("number", out _)));

    public Download ShipUpgrade(Spaceship ship) =>
        Act("/ship/upgrade", new() { ["number"] = ship.number, ["krl"] = 1 }, "Spaceship upgrading");

    /// <summary>Asks for the permit that the discovery transaction carries.</summary>
    public Download ShipLaunch(Spaceship ship, Planet planet) => Post("/ship/launch", new()
    {
        ["shipId"] = ship.number,
        ["planetId"] = planet.number,
        ["galaxyId"] = planet.sector.galaxy.id,
    }, "Spaceship launching").SetToken();

    public Download ShipWrecksCollect(Vek.BlockchainPlugin.Transaction tx) =>
        Act("/ship/collectwrecks", new() { ["txId"] = tx.hash }, "Spaceship wrecks collecting");

    /// <summary>
    /// Kind and step together make the path: a gate that the planet lacks goes to /gate/create, a
    /// factory that it already has to /factory/upgrade.
    /// </summary>
    public Download BuildingConstruct(Balance.Buildings.BuildingData buildingData, Planet planet, long energy)
    {
        var kind = buildingData is Balance.Buildings.GateData ? "gate" : "factory";
        // Decided from the planet as it is known here when the request is built, so an outdated
        // planet can pick the wrong step.
        var step = planet.GetBuilding(buildingData) is null ? "create" : "upgrade";
        // "krl" is added after the three keys of Owned, and that order matters because the
        // validation digests the body's text.
        return Act($"/{kind}/{step}", new(Owned(planet)) { ["krl"] = energy }, "Building construction").Expecting(IsPlanet);
    }

    /// <summary>A quote from the market; the purchase itself is a transaction.</summary>
    public Download EnergyBuy(string account, long amount) =>
        Post("/token/krl/buy", new() { ["wallet"] = account, ["amount"] = amount }, "Energy purchasing").SetToken();

    /// <summary>Asks for the permit that the tokenizing transaction carries.</summary>
    public Download EnergyTokenize(string account, long amount) =>
        Post("/token/krl/tokenize", new() { ["wallet"] = account, ["amount"] = amount }, "Energy tokenize").SetToken();

    /// <summary>
    /// "wallet" names the giver, so a lost reply reloads the giving side and not the receiver.
    /// </summary>
    public Download EnergyGift(string from, string to, long amount) =>
        Act("/token/krl/gift", new() { ["amount"] = amount, ["wallet"] = from, ["to"] = to }, "Energy gift");

    public Download EnergyCollect(Planet planet, bool debug = false) => Collect("produce", Owned(planet), debug);

    /// <summary>From all of an account's factories in a galaxy.</summary>
    public Download EnergyCollect(Galaxy galaxy, string account, bool debug = false) => Collect("produceall", new()
    {
        ["galaxyId"] = galaxy.id,
        ["time"] = Deserialize.ToTimestamp(ServerTime.now),
        ["wallet"] = account,
    }, debug);

    static bool IsPlanet(Download request) => request.responseDict.TryGetInt("number", out _);

    /// <summary>
    /// The wallet is the owner's, not necessarily the player's: for a corporation's planet it lets
    /// Act find the corporation to reload after a lost reply.
    /// </summary>
    static JsonDict Owned(Planet planet) =>
        new() { ["galaxyId"] = planet.sector.galaxy.id, ["planetNumber"] = planet.number, ["wallet"] = planet.owner.address };

    /// <summary>
    /// The debug flag changes only the path, for example from /factory/produce to
    /// /factory/test/produce; body, token and the reload after a lost reply stay the same.
    /// </summary>
    Download Collect(string action, JsonDict body, bool debug) =>
        Act(debug ? $"/factory/test/{action}" : $"/factory/{action}", body, "Energy collecting");
}
