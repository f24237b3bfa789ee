using System.Text.Json.Nodes;
using static Sandbox.PlanetRarity;

namespace Sandbox;

/// <summary>Collecting the wrecks of a lost ship, which its line in the history stands for.</summary>
public sealed class Salvage : GameTopic
{
    const int energyPerWreck = 2;

    /// <summary>The resources that the transport needs. The game works out the same from the same number.</summary>
    public static Dictionary<int, long> Cost(int shipNumber, int wrecks)
    {
        var number = shipNumber + wrecks;
        var isEven = number % 2 == 0;
        PlanetRarity[] rarities = isEven ? [Rare, Rare, Epic, Legendary] : [Rare, Epic, Epic, Epic];
        return ResourceKinds.Draw(rarities, (_, left) => left[number % left.Length]).Index().ToDictionary(
            item => item.Item,
            item =>
            {
                var usual = tuning.spaceshipWrecks.resValuesByRarity[(int)rarities[item.Index]];
                return usual + usual / 100 * (isEven ? 1 : -1) * ((number + 3 * item.Index) % 9);
            });
    }

    protected internal override void Setup(Routes routes) => Post("/ship/collectwrecks", Collect);

    object Collect(Incoming request)
    {
        var player = logins.Player(request);
        var hash = request.body.Text("txId").ToLowerInvariant();
        var line = history.Of(player).FirstOrDefault(row => row.hash == hash && row.type == "PlanetDiscovery");
        Refusal.Unless(line != null, "wrecks not found", 404);
        var content = JsonNode.Parse(line.content)!;
        var wrecks = (int?)content["shipWrecks"] ?? 0;
        Refusal.Unless(wrecks > 0, "wrecks not found", 404);
        Refusal.Unless(content["shipWrecksState"] == null, "the wrecks are collected already", 409);

        // The request does not say which galaxy the player chose, so the cheapest one that can pay does.
        var cost = Cost((int)content["spaceshipId"]!, wrecks);
        var site = (int)content["galaxyId"]!;
        var payer = GalaxyMap.all.Select(galaxy => galaxy.id).Prepend(site)
            .FirstOrDefault(id => planets.CanAfford(player, id, cost), site);
        planets.Spend(player, payer, cost);
        energy.Burn(player, wrecks * energyPerWreck * (payer == site ? 1 : 2));

        content["shipWrecksState"] = 1;
        history.Amend(line with { content = content.ToJsonString() });
        return new { accounts.Change(player, account => account with { wrecks = account.wrecks + wrecks }).wrecks };
    }
}
