using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Sandbox;

/// <summary>A request as it arrived. Header names match in any letter case.</summary>
public sealed class Incoming(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] bytes)
{
    Fields? fields;

    public string method { get; } = method;
    public string path { get; } = path;
    public string query { get; } = query;
    public IReadOnlyDictionary<string, string> headers { get; } = headers;
    public byte[] bytes { get; } = bytes;
    public string text => Encoding.UTF8.GetString(bytes);

    /// <summary>The body as a JSON object; any other body is refused.</summary>
    public Fields body => fields ??= Fields.Parse(bytes);

    internal Dictionary<string, string> segments { get; } = [];

    /// <summary>The path segment that the route calls {name}.</summary>
    public string this[string name] => segments[name];

    /// <summary>Whether this asks for one of <see cref="SandboxHost.routes"/>.</summary>
    public bool IsFor(string route) => route.Split(' ') is [var pattern, .. var nodeMethod]
        && Routes.Matches(pattern.Split('/'), path.Split('/')) && nodeMethod.All(name => text.Contains($"\"{name}\""));

    public int Number(string segment) =>
        int.TryParse(this[segment], out var number) ? number : throw new Refusal($"invalid {segment}");

    public string? Header(string name) => headers.GetValueOrDefault(name);

    public string? Query(string name) => QueryHelpers.ParseQuery(query).GetValueOrDefault(name);

    public override string ToString() => $"{method} {path}{query}";
}
