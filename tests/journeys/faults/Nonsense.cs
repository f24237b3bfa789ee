using System.Text.Json;
using System.Text.Json.Nodes;
using Sandbox;

namespace Tests;

/// <summary>Well-formed replies of the wrong shape, made from the true ones.</summary>
public static class Nonsense
{
    /// <summary>Keeps a reply's structure down to a depth, and gives everything below it another type.</summary>
    public static Fault Below(int depth) => Fault.Rewrite(reply => Misshape(reply, depth));

    static JsonNode Misshape(JsonNode? node, int depth) => node switch
    {
        JsonObject members when depth > 0 => new JsonObject(members.Select(member =>
            KeyValuePair.Create(member.Key, (JsonNode?)Misshape(member.Value, depth - 1)))),
        JsonArray items when depth > 0 => new JsonArray([.. items.Select(item => Misshape(item, depth - 1))]),
        _ => JsonNode.Parse(node?.GetValueKind() switch
        {
            JsonValueKind.Object => "[7, null]",
            JsonValueKind.Array or JsonValueKind.String => """{ "a": [] }""",
            _ => "\"many\"",
        })!,
    };
}
