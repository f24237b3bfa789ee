using System.Text.Json;
using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

/// <summary>Replies of the right types with absurd values, made from the true ones.</summary>
public static class Absurdity
{
    // The last two are the first and the last millisecond that a date can hold.
    static readonly long[] numbers =
        [-1, 0, 1, 255, 100_000, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue, -62135596800000, 253402300799999];

    static readonly string[] quantities = ["0x0", "0x7fffffff", "0xffffffffffffffff", "0x" + new string('f', 64)];
    static readonly string[] texts = ["", new('W', 5000), string.Concat(Enumerable.Repeat("{0} <b> ", 500))];

    /// <summary>The same seed spoils the same reply in the same way, in whatever order the requests come.</summary>
    public static Fault Seeded(int seed) => Fault.Rewrite(reply =>
    {
        var random = new Random(seed);
        // Light damage gets past the first checks, and heavy damage brings several absurd values together.
        return Spoil(reply, random, oneIn: 2 << random.Next(4))!;
    });

    static JsonNode? Spoil(JsonNode? node, Random random, int oneIn)
    {
        var isStruck = random.Next(oneIn) == 0;
        switch (node)
        {
            case JsonObject members:
                return new JsonObject(members.Select(each => KeyValuePair.Create(each.Key, Spoil(each.Value, random, oneIn))));
            case JsonArray items:
                var copies = isStruck ? random.GetItems([0, 2, 2], 1)[0] : 1;
                return new JsonArray(
                    [.. Enumerable.Repeat(items, copies).SelectMany(all => all).Select(item => Spoil(item, random, oneIn))]);
            case JsonValue when isStruck && node.GetValueKind() == JsonValueKind.Number:
                return random.GetItems(numbers, 1)[0];
            case JsonValue when isStruck && node.GetValueKind() == JsonValueKind.String:
                var isQuantity = node.ToString() is ['0', 'x', ..] and { Length: < 40 };
                return random.GetItems(isQuantity ? quantities : texts, 1)[0];
            default:
                return node?.DeepClone();
        }
    }
}
