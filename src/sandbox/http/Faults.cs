namespace Sandbox;

/// <summary>The faults that a test has laid on routes.</summary>
public sealed class Faults
{
    readonly List<Rule> rules = [];

    /// <summary>Lays a fault until the result is disposed.</summary>
    /// <param name="route">Any part of a path ("/user/me", "/node/"; "/" is everything), or a node's method.</param>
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

    internal Rule? Strike(Incoming request)
    {
        lock (rules)
        {
            var rule = rules.Find(rule => !rule.lifted && rule.timesLeft > 0 && rule.Covers(request));
            rule?.timesLeft -= 1;
            return rule;
        }
    }

    internal sealed class Rule(string route, Fault fault) : IDisposable
    {
        public volatile bool lifted;
        public int timesLeft;

        public Fault fault { get; } = fault;

        public bool Covers(Incoming request) =>
            request.path.Contains(route) || (request.path.StartsWith("/node/") && request.text.Contains($"\"{route}\""));

        public void Dispose() => lifted = true;
    }
}
