/*
 * Builds the scenarios about planets, ships, energy and corporations, grouped in arrays, with
 * small helpers for steps that several of them share. Unless a scenario sets its own preparation,
 * it starts as the veteran, so the names and the amounts here must agree with what that account
 * holds in the sandbox. Being done is judged by what the game shows or holds afterwards, not by
 * the clicks having worked. The steps start from the galaxy and may be played a second time after
 * a failure, so they must not rely on a screen left open.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

// Planets, ships, energy and corporations.
public static partial class Scenarios
{
    static Scenario[] planets =>
    [
        new("browse", ["/game/marketplace/all"], journey => journey.Click("navigationPlanets", "planetsOnSale"),
            journey => journey.ui.screens.planets.isCurrent && journey.listedPlanets.Count > 0) { failureNote = "tryAgain" },
        new("follow a link", ["/game/planet/load"], journey => journey.VisitPlanet("Azure"), journey => journey.Sees("buyFor")),
        new("see a legend", ["/bundles/android/{file}"], journey => journey.VisitPlanet("khorat"),
            journey => journey.ui.universe.planetModel is { unitScale: not 1 }) { isQuiet = true },
        new("see collectibles", ["/collectibles/api/v1/assets", "/collectibles/pictures/{kind}/{id}/preview.png"],
            journey => journey.VisitPlanet("Haven"), _ => Scene.FindAll<CryptoAssetView>().Count == 2) { isQuiet = true },
        new("rename a planet", ["/game/planet/checkname"], journey =>
        {
            // The new name serves twice: it is typed here, and the scenario is done when the
            // account has a planet called Hearth. Change both together.
            Visit(journey, "Haven", "rename");
            journey.Fill("planetNewName", "Hearth");
            Confirm(journey, "renameFor");
        }, journey => journey.user.GetPlanet("Hearth") is not null),
        new("give a planet", ["/game/user/find"], journey =>
        {
            // Done means that Haven has left the account, so the account must own Haven at the
            // start, or the scenario would count as done before its first step.
            Visit(journey, "Haven", "gift");
            journey.Fill("recipient", "Nova");
            Confirm(journey, "gift");
        }, journey => journey.user.GetPlanet("Haven") is null),
        new("answer a terminal", ["/game/terminal"],
            journey => Visit(journey, "khorat", "terminal", "glyphFire", "glyphVolcano", "glyphDragon", "terminalSubmit"),
            journey => journey.Sees("terminalFragment")) { failureNote = "terminalGarbled" },
        new("watch a contest", ["/game/lottery/{id}"], journey => journey.Click("contestDetails"),
            journey => journey.ui.popups.contest is { isCurrent: true } popup && popup.views.Any())
        {
            // OutageJourney takes this text, when it is in sight, as the player having been told,
            // even though no error popup is up.
            failureNote = "contestTicketsNotLoaded",
        },
        Building("/game/factory/create", "Quarry", "build", planet => planet.factory is not null),
        Building("/game/factory/upgrade", "Forge", "upgrade", planet => planet.factory?.level == 1),
        Building("/game/gate/create", "Abyss", "build", planet => planet.gate is not null),
        Building("/game/gate/upgrade", "Threshold", "upgrade", planet => planet.gate?.level == 1),
    ];

    /// <summary>
    /// The expected numbers are exact on purpose of the comparison: an upgrade takes the energy
    /// from 1500 to 1499, and one carried out twice would go past that and not count as done.
    /// </summary>
    static Scenario[] ships =>
    [
        new("invent", ["/game/ship/invent"], journey => journey.Click("navigationShips", "inventShip"),
            journey => journey.user.spaceships.Count == 6),
        new("find a pad", ["/game/rentheatmap/{galaxy}", "/game/marketplace/all"], journey => ToPad(journey, "Waystation"),
            journey => journey.ui.screens.planetLaunch.isCurrent),
        new("upgrade a ship", ["/game/ship/upgrade", "/game/user/me"], journey =>
        {
            // Choosing a pad leads to the launch screen, which is where the ship can be upgraded.
            ToPad(journey, "Haven");
            journey.Click("upgradeShip");
        }, journey => journey.user.energy == 1499),
        new("launch", ["/game/ship/launch"], Launch, HasFlown),
        new("launch with a hosted wallet", ["/blockchain/api/blockchain/{chain}/transaction/estimate"], Launch, HasFlown)
        {
            prepare = journey =>
            {
                // The order matters. Entering creates the user whose address the sandbox needs,
                // the sandbox then gives that address Haven and a ship, which Launch relies on,
                // and the reload lets the game learn of a change made behind its back.
                journey.EnterByHostedWallet();
                journey.sandbox.Change(world =>
                {
                    world.Get<Planets>().HandOver(world.Get<Planets>().Named("Haven")!, journey.user.address);
                    world.Get<Shipyard>().Add(journey.user.address, 0, world.now);
                });
                journey.ReloadAccount();
            },
        },
        new("collect wrecks", ["/game/ship/collectwrecks"], journey =>
        {
            // The row is sought only once the history is on screen. First throws if no transaction
            // has wrecks to collect, so the veteran's history must hold one.
            journey.Click("navigationHistory");
            journey.Click(journey.WaitForScreen(journey.ui.screens.transactions).views.First(row => row.tx.shipWrecks > 0));
            journey.Click("collectWrecks");
        }, journey => journey.user.spaceshipWrecks == 19),
    ];

    /// <summary>
    /// The totals follow from the 40 that EnterAmount types and from the veteran's holdings: giving
    /// energy away leaves 1500 - 40 = 1460. Giving it twice would leave 1420, so a repeated request
    /// does not pass for a single one. Emptying a factory is only asked to bring the energy above
    /// 1500, whatever the yield.
    /// </summary>
    static Scenario[] energy =>
    [
        new("empty a factory", ["/game/factory/produce"],
            journey => Visit(journey, "Foundry", "buildings", "openBuilding", "energyCollect"),
            journey => journey.user.energy > 1500),
        new("empty all factories", ["/game/factory/produceall"],
            journey => journey.Click("navigationProfile", "energy", "energyCollect"), journey => journey.user.energy > 1500),
        new("make tokens", ["/game/token/krl/tokenize"], journey =>
        {
            EnterAmount(journey, "convertToKrl");
            Confirm(journey, "energyConvert");
        }, journey => journey.user.krl == 340),
        new("buy tokens", ["/game/token/krl/buy"], journey =>
        {
            EnterAmount(journey, "marketplaceBuy");
            Confirm(journey, "buyAsKrl");
        }, journey => journey.user.krl == 340),
        new("give energy", ["/game/token/krl/gift"], journey =>
        {
            // The recipient is filled in after the amount, in the popup that EnterAmount has
            // opened, and Enter sends the gift in place of a click on a button.
            EnterAmount(journey, "giftEnergy");
            journey.Fill("recipient", "Nova");
            journey.Press(Key.Enter);
        }, journey => journey.user.energy == 1460),
    ];

    static Scenario[] corporations =>
    [
        new("list shareholders", ["/game/corporation/marketplace"], journey => journey.VisitCorporation("Orbital Freight"),
            journey => journey.ui.screens.corp.isCurrent && journey.shareRows.Count > 0) { restarts = true },
        new("see an election", ["/game/corporation/load"], journey =>
        {
            journey.VisitCorporation("Orbital Freight");
            journey.Click("elections");
        }, journey => journey.CanClick("vote")) { failureNote = "electionsNotLoaded" },
        new("rename a corporation", ["/game/corporation/checkname", "/game/transaction/pull", "/game/heatmap"], journey =>
        {
            // The corporation is visited by its old name, but the result is read through
            // Corp.Get(0), since the name is the very thing that changes. The game must also be
            // synchronised, so the new name showing early is not enough.
            journey.VisitCorporation("Helix Mining");
            journey.Click("rename");
            journey.Fill("corpNewName", "Helix");
            Confirm(journey, "rename");
        }, _ => Corp.Get(0)!.name == "Helix" && isSynchronised),
    ];

    /// <summary>
    /// Makes the name from the button and the planet, such as "upgrade on Threshold", which tells
    /// apart the scenarios that press the same button. A planet missing from the account counts as
    /// not built.
    /// </summary>
    static Scenario Building(string route, string name, string button, Func<Planet, bool> isBuilt) =>
        new($"{button} on {name}", [route], journey => Visit(journey, name, "buildings", "openBuilding", button),
            journey => journey.user.GetPlanet(name) is { } planet && isBuilt(planet));

    /// <summary>
    /// The clicks are made in the order given, from the planet's screen onwards: "buildings",
    /// "openBuilding", "build" opens the list, then the building, then presses its button.
    /// </summary>
    static void Visit(Journey journey, string planet, params string[] clicks)
    {
        journey.VisitPlanet(planet);
        journey.Click(clicks);
    }

    /// <summary>
    /// Takes the first ship, so the account must have at least one. It stops at the launch screen
    /// without launching, which lets other scenarios go on from there.
    /// </summary>
    static void ToPad(Journey journey, string pad)
    {
        journey.BeginLaunch(0);
        journey.ChoosePad(pad);
    }

    static void Launch(Journey journey)
    {
        ToPad(journey, "Haven");
        Confirm(journey, "launchShip");
    }

    /// <summary>
    /// The hour keeps older discoveries in the account's history from counting as this flight, and
    /// is far longer than the few minutes that an outage is played for.
    /// </summary>
    static bool HasFlown(Journey journey) =>
        journey.user.transactions.Exists(tx => tx.type == Tx.Type.PlanetDiscovery && tx.date > Time.utcNow.AddHours(-1));

    /// <summary>
    /// The popup is named by the button that opens it from the energy view. The amount is only
    /// typed, and the caller has to confirm it; the totals expected by the energy scenarios depend
    /// on this 40.
    /// </summary>
    static void EnterAmount(Journey journey, string popup)
    {
        journey.Click("navigationProfile", "energy", popup);
        journey.Fill("energyAmount", "40");
    }
}
