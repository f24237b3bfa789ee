using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

public class SandboxRandomPlayTests : SandboxRig
{
    readonly Random dice = new(7);

    /// <summary>The rig checks at the end that no rule has failed, and that coins, tokens and shares add up.</summary>
    [Fact]
    public void NoSequenceOfCallsMakesOrLosesAnything()
    {
        SandboxClient[] players = [veteran, veteran, newcomer];
        var functions = newcomer.Get("/blockchain/api/contract/actual").json.AsArray()
            .Where(contract => (string?)contract!["bcId"] == "ETHEREUM")
            .SelectMany(contract => contract!["abi"]!.AsArray().Select(abi => (contract: (string)contract["name"]!, abi: abi!)))
            .ToList();
        var succeeded = new HashSet<string>();

        for (var step = 0; step < 600; step++)
        {
            var (player, (contract, abi)) = (dice.Pick(players), dice.Pick(functions));
            var arguments = abi["inputs"]!.AsArray().Select(input => Argument(input!)).ToArray();
            var order = contract == "corporation"
                ? player.CallCorporation(dice.Pick([0, 0, 0, 1]), (string)abi["name"]!, arguments)
                : player.Call($"{contract}.{abi["name"]}", arguments);
            var value = (bool)abi["payable"]! ? Math.Min(dice.Pick([0.01m, 0.05m, 1]), Of(player).ether / 2) : 0;
            if (Mine(player, order.Paying(Coins.Floor(value))).error == null)
                succeeded.Add($"{contract}.{abi["name"]}");
            time.Advance(TimeSpan.FromHours(dice.Pick([0, 0, 0, 9])));
        }

        Assert.True(succeeded.Count >= 20, $"Only these ever ran to their end: {string.Join(' ', succeeded)}");
        Assert.NotNull(Overview()["galaxies"]);
    }

    object Argument(JsonNode input) => ((string)input["type"]!, (string)input["name"]!) switch
    {
        ("address", "auctionAddress") => veteran.Call("sale.bid", 0).to,
        ("address", _) => Party(),
        ("address[]", _) => new[] { Party() },
        ("uint256[]", _) => new[] { Number() },
        ("bool", _) => dice.Chance(0.5),
        ("string", _) => $"Name {dice.Next(5)}",
        ("bytes", _) => new byte[65],
        (_, "planetId") => dice.Next(25, 65),
        (_, "corpId" or "bundle") => dice.Next(4),
        (_, var name) when name.EndsWith("rice") && dice.Chance(0.8) => Coins.ToWei(dice.Pick([0.003m, 1 / 3m, 1e9m])),
        _ => Number(),
    };

    string Party() => dice.Pick(
        [veteran.address, newcomer.address, Corporations.AddressOf(0), Residents.AddressOf("Amara"), Addresses.nobody]);

    BigInteger Number() => dice.Pick<BigInteger>([0, 1, 7, 33, 90, 86_400, long.MaxValue, BigInteger.Pow(2, 255)]);
}
