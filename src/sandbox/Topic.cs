using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>
/// One subject of the sandbox with its routes and rules. Every subclass is found and set up by the world.
/// All its code runs under the world's lock; what it puts in tables is saved before the reply leaves, or undone when it throws.
/// </summary>
public abstract class Topic
{
    protected internal World world { get; internal set; } = null!;

    /// <summary>The moment of the request, or of the block being mined, in milliseconds since 1970.</summary>
    protected long now => world.now;

    /// <summary>Adds the topic's routes and contracts; runs at every start.</summary>
    protected internal virtual void Setup(Routes routes) { }

    /// <summary>Fills a new world; runs at the first start only.</summary>
    protected internal virtual void Seed() { }

    /// <summary>Does what time alone brings about; runs before a request, at most once a minute.</summary>
    protected internal virtual void Upkeep() { }

    /// <summary>Adds what the game must know to reach this topic.</summary>
    protected internal virtual void Configure(JsonObject settings) { }

    /// <summary>Sets one setting by its path, such as "links.assetBundles", and leaves the rest of its section alone.</summary>
    protected static void Set(JsonObject settings, string path, object value)
    {
        var keys = path.Split('.');
        var section = keys[..^1].Aggregate(settings, (parent, key) => (parent[key] ??= new JsonObject()).AsObject());
        section[keys[^1]] = JsonSerializer.SerializeToNode(value);
    }

    protected Table<T> Table<T>() where T : class, IRow => world.database.Table<T>();
}
