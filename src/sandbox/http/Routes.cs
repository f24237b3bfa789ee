/*
 * Keeps routes in the order they were added and sends a request to the first whose method and
 * pattern fit. Patterns and paths are both split at slashes and compared segment by segment, with
 * letter case counting. Incoming.IsFor uses the same Matches.
 */
namespace Sandbox;

/// <summary>The paths that the sandbox answers. A segment written {name} matches any text; the first match wins.</summary>
public sealed class Routes
{
    readonly List<(string method, string[] pattern, Func<Incoming, object> handle)> routes = [];

    internal IEnumerable<string> patterns => routes.Select(route => string.Join('/', route.pattern));

    public void Get(string pattern, Func<Incoming, object> handle) => Add("GET", pattern, handle);

    public void Post(string pattern, Func<Incoming, object> handle) => Add("POST", pattern, handle);

    public void Add(string method, string pattern, Func<Incoming, object> handle) =>
        routes.Add((method, pattern.Split('/'), handle));

    internal Reply Answer(Incoming request)
    {
        var path = request.path.Split('/');
        foreach (var (method, pattern, handle) in routes)
        {
            if (method != request.method || !Matches(pattern, path))
                continue;

            // The braces are cut off, so {id} against "x-7" stores "x-7" under "id", ready before
            // the handler reads it.
            foreach (var (name, value) in pattern.Zip(path).Where(pair => IsVariable(pair.First)))
                request.segments[name[1..^1]] = value;
            return Reply.Of(handle(request));
        }
        throw Refusal.NotFound("no such path");
    }

    /// <summary>
    /// Zip stops at the shorter side, so without the length test a longer path would match its own
    /// beginning.
    /// </summary>
    internal static bool Matches(string[] pattern, string[] path) =>
        pattern.Length == path.Length && pattern.Zip(path).All(pair => IsVariable(pair.First) || pair.First == pair.Second);

    static bool IsVariable(string segment) => segment.StartsWith('{');
}
