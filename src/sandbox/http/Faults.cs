namespace Sandbox;

/// <summary>The faults that a test has laid on routes.</summary>
public sealed class Faults(TimeProvider clock)
{
    readonly List<Rule> rules = [];
    readonly List<Strike> strikes = [];

    /// <summary>The requests that have met a fault so far, oldest first.</summary>
    public IReadOnlyList<Strike> struck
    {
        get
        {
            lock (rules)
                return [.. strikes];
        }
    }

    /// <summary>Lays a fault until the result is disposed.</summary>
    /// <param name="route">
    /// One of <see cref="SandboxHost.routes"/>, any part of a path ("/user/me"; "/" is everything), or a node's method.
    /// </param>
    /// <param name="fault">What goes wrong.</param>
    /// <param name="times">How many requests it strikes.</param>
    public IDisposable Add(string route, Fault fault, int times = int.MaxValue)
    {
        var rule = new Rule(route, fault) { timesLeft = times };
        lock (rules)
            rules.Add(rule);
        return rule;
    }

    public void Clear()
    {
        lock (rules)
        {
            rules.ForEach(rule => rule.Dispose());
            rules.Clear();
        }
    }

    internal Strike? Meet(Incoming request)
    {
        lock (rules)
        {
            if (rules.Find(rule => !rule.lifted && rule.timesLeft > 0 && rule.Covers(request)) is not { } rule)
                return null;
            rule.timesLeft--;
            strikes.Add(new(request, rule, clock));
            return strikes[^1];
        }
    }

    /// <summary>A request that has met a fault.</summary>
    public sealed class Strike
    {
        readonly Rule rule;
        readonly TimeProvider clock;
        readonly DateTimeOffset due;

        internal Strike(Incoming request, Rule rule, TimeProvider clock) =>
            (this.request, this.rule, this.clock, due) = (request, rule, clock, clock.GetUtcNow() + rule.fault.delay);

        public Incoming request { get; }

        /// <summary>No reply will come until the clock moves on or the fault is lifted.</summary>
        public bool isHeld => !rule.lifted && clock.GetUtcNow() < due;

        internal Fault fault => rule.fault;
    }

    internal sealed class Rule(string route, Fault fault) : IDisposable
    {
        public volatile bool lifted;
        public int timesLeft;

        public Fault fault { get; } = fault;

        public bool Covers(Incoming request) =>
            request.IsFor(route) || request.path.Contains(route) || request.IsFor($"{NodeRpc.path} {route}");

        public void Dispose() => lifted = true;
    }
}
