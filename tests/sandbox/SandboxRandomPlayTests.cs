/*
 * Plays 900 random contract calls against the sandbox to find a sequence that breaks its
 * bookkeeping. Functions come from the published contract descriptions, Argument makes values to
 * suit their types and names, and Mine runs each call, which may well revert. The calls that
 * succeed are collected, so the run can show that it reached enough of the contracts.
 */
using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

public class SandboxRandomPlayTests : SandboxRig
{
    /// <summary>
    /// The fixed seed repeats the same run, so a failure can be replayed; an extra draw anywhere
    /// shifts the calls after it.
    /// </summary>
    readonly Random dice = new(7);
    readonly Dictionary<int, int[]> planetsOnMatic = [];

    /// <summary>The rig checks at the end that no rule has failed, and that coins, tokens and shares add up.</summary>
    [Fact]
    public void NoSequenceOfCallsMakesOrLosesAnything()
    {
        SandboxClient[] players = [veteran, veteran, newcomer];
        var functions = newcomer.Get("/blockchain/api/contract/actual").json.AsArray()
            .SelectMany(contract => contract!["abi"]!.AsArray().Select(abi =>
                (contract: (string)contract["name"]!, galaxy: GalaxyMap.all[(int?)contract["galaxyId"] ?? 0], abi: abi!)))
            .ToList();
        var succeeded = new HashSet<string>();
        foreach (var galaxy in new[] { GalaxyMap.edge, GalaxyMap.plasma })
            planetsOnMatic[galaxy.id] = sandbox.Read(world => world.Get<Planets>().In(galaxy).Select(planet => planet.number).ToArray());

        for (var step = 0; step < 900; step++)
        {
            var (player, (contract, galaxy, abi)) = (dice.Pick(players), dice.Pick(functions));
            var arguments = abi["inputs"]!.AsArray().Select(input => Argument(input!, galaxy)).ToArray();
            // Corporation functions must go through the corporation itself; number 0 is picked
            // three times in four.
            var order = contract == "corporation"
                ? player.CallCorporation(dice.Pick([0, 0, 0, 1]), (string)abi["name"]!, arguments)
                : player.Call(galaxy, $"{contract}.{abi["name"]}", arguments);
            var (coins, scale) = galaxy.chain == ChainKind.ethereum ? (Of(player).ether, 1) : (Of(player).matic, 100);
            // Never more than half the balance, which leaves coins for the fee. Matic amounts are
            // a hundred times larger, so 0.05 becomes 5.
            var value = (bool)abi["payable"]! ? Math.Min(scale * dice.Pick([0.01m, 0.05m, 1]), coins / 2) : 0;
            if (Mine(player, order.Paying(Coins.Floor(value))).error == null)
                succeeded.Add($"{contract}.{abi["name"]} in {galaxy.name}");
            time.Advance(TimeSpan.FromHours(dice.Pick([0, 0, 0, 9])));
        }

        var onMatic = succeeded.Where(name => !name.EndsWith(" in Home") && !name.StartsWith("discovery.launches"));
        // Were nearly every call to revert, the run would prove nothing, so it demands 20
        // different successes, counted per function and galaxy, and two outside Home.
        Assert.True(succeeded.Count >= 20 && onMatic.Count() >= 2, $"Only these ever ran to their end: {string.Join(' ', succeeded)}");
        Assert.NotNull(Overview()["galaxies"]);
    }

    /// <summary>
    /// The first matching arm wins, so special names stand before general types. A price is
    /// plausible four times in five and otherwise falls through to Number. Home planet numbers run
    /// from 25 to 64, as the upper bound is exclusive.
    /// </summary>
    object Argument(JsonNode input, GalaxyMap galaxy) => ((string)input["type"]!, (string)input["name"]!) switch
    {
        ("address", "auctionAddress") => veteran.Call("sale.bid", 0).to,
        ("address", _) => Party(),
        ("address[]", _) => new[] { Party() },
        ("uint256[]", _) => new[] { Number() },
        ("bool", _) => dice.Chance(0.5),
        ("string", _) => $"Name {dice.Next(5)}",
        ("bytes", _) => new byte[65],
        (_, "planetId") when galaxy != GalaxyMap.home => dice.Pick(planetsOnMatic[galaxy.id]),
        (_, "planetId") => dice.Next(25, 65),
        (_, "corpId" or "bundle") => dice.Next(4),
        (_, var name) when name.EndsWith("rice") && dice.Chance(0.8) => Coins.ToWei(dice.Pick([0.003m, 1 / 3m, 1e9m])),
        _ => Number(),
    };

    string Party() => dice.Pick(
        [veteran.address, newcomer.address, Corporations.AddressOf(0), Residents.AddressOf("Amara"), Addresses.nobody]);

    /// <summary>
    /// Mixes everyday numbers with extremes: 2^255 fits a uint256 but no long, so the contracts
    /// must cope with overflow.
    /// </summary>
    BigInteger Number() => dice.Pick<BigInteger>([0, 1, 7, 33, 90, 86_400, long.MaxValue, BigInteger.Pow(2, 255)]);
}
