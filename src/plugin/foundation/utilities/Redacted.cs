using System.Collections;
using System.Text.RegularExpressions;

namespace Vek;

/// <summary>Data made fit for the log, which players send in: no credentials, digests or e-mail addresses.</summary>
public static partial class Redacted
{
    const string mask = "***";
    const int longestJson = 2000;
    const int longestValue = 40;

    /// <summary>A value tree as JSON, cut short, with its secret members masked.</summary>
    public static string Json(object? tree)
    {
        var text = Vek.Json.Serialize(Masked(tree));
        return text.Length <= longestJson ? text : $"{text[..longestJson]}... ({text.Length} characters)";
    }

    /// <summary>A single value of unknown meaning. A long one may be a key, so only its length is told.</summary>
    public static string Value(object? value) =>
        Utils.ToText(Masked(value)) is var text && text.Length <= longestValue ? text : $"{text.Length} characters";

    /// <summary>A message with its e-mail addresses, and whatever is as long as a signature, masked.</summary>
    public static string Text(string? text) => PrivateText().Replace(text ?? "", mask);

    /// <summary>An address without its query, where service keys and mail texts travel.</summary>
    public static string Url(string url) => Text(url.Split('?', 2) is [var path, _] ? $"{path}?{mask}" : url);

    static object? Masked(object? value) => value switch
    {
        string text => Text(text),
        IList items => items.Cast<object?>().Select(Masked).ToList(),
        IDictionary members => members.Keys.Cast<object>()
            .ToDictionary(key => key, key => SecretName().IsMatch(Utils.ToText(key)) ? mask : Masked(members[key])),
        _ => value,
    };

    [GeneratedRegex("(token|key|sign|signed|signature|email|password|secret|receipt|payer|account)$", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName();

    [GeneratedRegex(@"[\w.+%-]+(@|%40)[\w-]+\.[\w.-]+|[0-9a-fA-F]{128,}", RegexOptions.NonBacktracking)]
    private static partial Regex PrivateText();
}
