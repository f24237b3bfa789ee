using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>One way for a route to go wrong.</summary>
public sealed record Fault
{
    Fault() { }

    /// <summary>The service is down: nothing is done, and the connection is cut.</summary>
    public static Fault unreachable { get; } = new() { instead = Reply.Error("unreachable", 503), cutsConnection = true };

    /// <summary>The request takes effect, but its reply is lost.</summary>
    public static Fault dropReply { get; } = new() { cutsConnection = true };

    /// <summary>The request takes effect, but half of its reply is missing.</summary>
    public static Fault garble { get; } =
        new() { spoil = reply => reply with { bytes = reply.bytes[..(reply.bytes.Length / 2)] } };

    /// <summary>The request waits until the fault is lifted.</summary>
    public static Fault hold { get; } = Delay(TimeSpan.FromDays(3650));

    internal Reply? instead { get; private init; }
    internal TimeSpan delay { get; private init; }
    internal bool cutsConnection { get; private init; }
    internal Func<Reply, Reply> spoil { get; private init; } = reply => reply;

    /// <summary>Nothing is done, and the reply is this error.</summary>
    public static Fault Refuse(int status = 500, string message = "internal error") =>
        new() { instead = Reply.Error(message, status) };

    /// <summary>Nothing is done, and the reply is this text.</summary>
    public static Fault Answer(string json) => new() { instead = Reply.Text(json, "application/json") };

    /// <summary>
    /// The request takes effect, but its JSON is changed on the way, and comes without the digest that would tell.
    /// </summary>
    public static Fault Rewrite(Func<JsonNode, JsonNode> change) => new()
    {
        spoil = reply => reply.contentType.StartsWith("application/json")
            ? Reply.Json(change(JsonNode.Parse(reply.bytes)!), reply.status)
            : Reply.Json(change(new JsonObject())),
    };

    /// <summary>The request waits that long on the sandbox's clock, or until the fault is lifted.</summary>
    public static Fault Delay(TimeSpan delay) => new() { delay = delay };
}
