using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>All state of a sandbox and the topics that act on it, behind one lock.</summary>
public sealed class World(SandboxOptions options) : IDisposable
{
    readonly Lock gate = new();
    readonly Dictionary<Type, Topic> topicsByType = [];
    long nextUpkeep;
    Task catchingUp = Task.CompletedTask;

    public SandboxOptions options { get; } = options;
    public Database database { get; } = new(options.dataFolder);
    public string url { get; internal set; } = "";

    /// <summary>What leads a game here, in the form of the settings file. It stays the same once the world is open.</summary>
    internal JsonObject settings { get; private set; } = [];

    /// <summary>The moment of the request, or of the block being mined, in milliseconds since 1970.</summary>
    public long now { get; internal set; }

    public ChainNode ethereum => field ??= new ChainNode(this, ChainKind.ethereum);
    public ChainNode matic => field ??= new ChainNode(this, ChainKind.matic);
    public ChainNode[] chains => field ??= [ethereum, matic];

    /// <summary>Has coins and no profile yet.</summary>
    public TestAccount newcomer => TestAccount.Named("Newcomer", database);

    /// <summary>Owns some of everything.</summary>
    public TestAccount veteran => TestAccount.Named("Veteran", database);

    /// <summary>Runs the contracts: the only one who may take their earnings out.</summary>
    public TestAccount treasurer => TestAccount.Named("Treasurer", database);

    internal Routes routes { get; } = new();
    internal IEnumerable<Topic> topics => topicsByType.Values;

    public T Get<T>() where T : Topic => (T)topicsByType[typeof(T)];

    /// <summary>The chain of that name, in any letter case.</summary>
    public ChainNode Chain(string name) =>
        chains.FirstOrDefault(chain => chain.kind.name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw Refusal.NotFound("unknown blockchain");

    /// <summary>A random text that is made when first asked for and stays the same for this world.</summary>
    public string Secret(string name)
    {
        var secrets = database.Table<SecretRow>();
        return (secrets.Find(name) ?? secrets.Put(new SecretRow(name, RandomNumberGenerator.GetHexString(64, true)))).value;
    }

    /// <summary>The next number of a series, from 0.</summary>
    public int Next(string series)
    {
        var counters = database.Table<CounterRow>();
        return counters.Put(new CounterRow(series, (counters.Find(series)?.last ?? -1) + 1)).last;
    }

    /// <summary>Fresh dice. Two worlds that were played alike roll alike.</summary>
    public Random Dice() => new(BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes(Next("dice")))));

    public void Dispose()
    {
        // Unlike a request, the closing of the file goes on after a failed catch-up.
        Task.WaitAny(catchingUp);
        lock (gate)
            database.Dispose();
    }

    /// <summary>
    /// Loads or seeds the world while the web server starts beside it. A loaded world then catches up with the time that it
    /// missed beside the caller, which can meanwhile read <see cref="settings"/>; a request waits until that is done.
    /// </summary>
    internal void Open(Func<string> listen)
    {
        lock (gate)
        {
            var listening = Task.Factory.StartNew(listen, TaskCreationOptions.LongRunning);
            try
            {
                SetUpTopics();
                if (database.Table<CounterRow>().Find("worlds") == null)
                {
                    Seed();
                    database.Transact(CatchUp);
                }
            }
            finally
            {
                url = listening.GetAwaiter().GetResult();
            }
            settings = database.Transact(Configure);
        }
        var openedAt = options.clock.GetUtcNow();
        catchingUp = Task.Factory.StartNew(() =>
        {
            lock (gate)
                database.Transact(() => CatchUp(openedAt));
        }, TaskCreationOptions.LongRunning);
    }

    /// <summary>Brings the world up to the clock, then does the work as a whole or not at all.</summary>
    internal T Enter<T>(Func<T> work)
    {
        WaitForCatchUp();
        lock (gate)
        {
            database.Transact(CatchUp);
            return database.Transact(work);
        }
    }

    void SetUpTopics()
    {
        var types = typeof(Topic).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Topic)) && !type.IsAbstract);
        foreach (var type in types.OrderBy(type => type.Name, StringComparer.Ordinal))
            (topicsByType[type] = (Topic)Activator.CreateInstance(type)!).world = this;
        foreach (var topic in topics)
            topic.Setup(routes);
    }

    void Seed()
    {
        now = options.clock.GetUtcNow().ToUnixTimeMilliseconds();
        Next("worlds");
        foreach (var chain in chains)
            chain.Seed();
        foreach (var topic in topics)
            topic.Seed();
        // Made now, because a key that a refused request made would be undone with it.
        _ = (newcomer, treasurer);
    }

    // Nothing runs between requests, so an idle sandbox costs nothing and a test's clock needs no timers.
    bool CatchUp() => CatchUp(options.clock.GetUtcNow());

    bool CatchUp(DateTimeOffset moment)
    {
        now = moment.ToUnixTimeMilliseconds();
        foreach (var chain in chains)
            chain.Mine();
        if (now < nextUpkeep)
            return false;

        nextUpkeep = now + Millis.minute;
        foreach (var topic in topics)
            topic.Upkeep();
        return true;
    }

    JsonObject Configure()
    {
        var gathered = new JsonObject();
        foreach (var topic in topics)
            topic.Configure(gathered);
        return gathered;
    }

    // A failed catch-up fails every request that follows, as it would have failed each of their own.
    void WaitForCatchUp() => catchingUp.GetAwaiter().GetResult();

    sealed record SecretRow(string key, string value) : IRow;

    sealed record CounterRow(string key, int last) : IRow;
}
