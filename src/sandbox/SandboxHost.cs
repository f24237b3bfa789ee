using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>A running sandbox: stand-ins for every service outside the game, behind one loopback port.</summary>
public sealed partial class SandboxHost : IDisposable
{
    readonly World world;
    readonly HttpServer server;

    SandboxHost(World world)
    {
        this.world = world;
        faults = new(world.options.clock);
        server = new HttpServer(world, faults);
    }

    /// <summary>The address that all services share, without a closing slash.</summary>
    public string url => world.url;

    public Faults faults { get; }

    /// <summary>All that is served: path patterns, and the nodes' methods written as "/node/matic eth_chainId".</summary>
    public IEnumerable<string> routes => world.routes.patterns.Where(pattern => pattern != NodeRpc.path)
        .Concat(world.chains.SelectMany(chain => NodeRpc.methodNames.Select(name => $"/node/{chain.kind.name} {name}")));

    /// <summary>What has arrived so far, oldest first, when the options ask for a record.</summary>
    public IReadOnlyList<Incoming> requests => [.. server.received];

    public TestAccount newcomer => Read(world => world.newcomer);
    public TestAccount veteran => Read(world => world.veteran);

    /// <summary>While set, transactions wait in the pool and no block is added.</summary>
    public bool miningPaused
    {
        get => Read(world => world.ethereum.paused);
        set => Change(world => world.ethereum.paused = world.matic.paused = value);
    }

    /// <summary>Opens the world, seeding it at the first start, and listens.</summary>
    /// <exception cref="IOException">The world cannot be opened, or the port is taken.</exception>
    public static SandboxHost Start(SandboxOptions options)
    {
        var host = new SandboxHost(new World(options));
        try
        {
            host.world.Open(listen: () => host.server.Start(options.port));
            return host;
        }
        catch (Exception error)
        {
            host.Dispose();
            if (error is SqliteException or JsonException)
                throw new IOException($"The world in {options.dataFolder} cannot be read or saved. {WorldFile.startAnew}", error);
            throw;
        }
    }

    /// <summary>The settings that point a game at this sandbox, in the form of the settings file.</summary>
    public JsonObject GameSettings() => (JsonObject)world.settings.DeepClone();

    /// <summary>Looks at the world as it stands now, between two requests.</summary>
    public T Read<T>(Func<World, T> look) => world.Enter(() => look(world));

    /// <summary>Changes the world between two requests: all of the change, or none when it throws.</summary>
    public void Change(Action<World> change) => world.Enter(() =>
    {
        change(world);
        return true;
    });

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }
}
