/*
 * A link's query is turned into typed parameters, which are stored in static state and raised as
 * an event. The component listens to its own event: arriving parameters lead to FindReferrer,
 * which passes a referrer on to GetReferrer to be stored and announced in turn. OnLoad subscribes
 * before OnStart handles the launch link, so that link's referrer is found too. Links that arrive
 * later come in through App.onDeepLink.
 */
using System.Globalization;
using System.Net;

namespace Vek.ExternalParametersPlugin;

/// <summary>Announces the query of the link that the game was started or woken with, and the referrer in it.</summary>
public sealed class ExternalParameters : Component
{
    /// <summary>
    /// The order is the priority: "ref" wins over "referral" wherever they stand in the link.
    /// </summary>
    static readonly string[] referrerKeys = ["ref", "referrer", "referral"];

    public static event Action<JsonDict>? onGetParameters;
    public static event Action<string>? onGetReferrer;

    /// <summary>The last parameters that arrived: 32-bit integers, decimals and texts.</summary>
    public static JsonDict? parameters { get; set; }

    public static string? referrer { get; private set; }

    public static void TryGetParameters(string? url)
    {
        if (url.IsEmpty())
            return;
        Utils.LogDebug($"ExternalParameters - Get url: '{Redacted.Url(url)}'");
        // Only an absolute link is read; other text is dropped without an error.
        if (Uri.TryCreate(url, UriKind.Absolute, out var link))
            GetParameters(ParseQuery(link.Query));
    }

    /// <summary>A name that comes several times, in any letter case, gets its values joined by commas.</summary>
    public static JsonDict ParseQuery(string query) => WebUtility.HtmlDecode(query.StartsWith('?') ? query[1..] : query)
        .Split('&')
        .Select(piece => piece.Split('=', 2))
        .Where(pair => pair.Length == 2)
        .GroupBy(pair => WebUtility.UrlDecode(pair[0]), pair => WebUtility.UrlDecode(pair[1]), StringComparer.OrdinalIgnoreCase)
        .ToDictionary(values => values.Key, object? (values) => Typed(string.Join(',', values)));

    public static void GetParameters(JsonDict? arrived)
    {
        // A link without parameters leaves the earlier ones in place and raises nothing.
        if (arrived is not { Count: > 0 })
            return;
        // Stored before the event is raised, so a handler that reads the property sees the new
        // values.
        parameters = arrived;
        Utils.Log($"ExternalParameters - Get parameters: {Redacted.Json(arrived)}");
        onGetParameters.Raise(arrived);
    }

    public static void GetReferrer(string? code)
    {
        if (code.IsEmpty())
            return;
        referrer = code;
        Utils.Log($"ExternalParameters - Get referrer: '{Redacted.Text(code)}'");
        onGetReferrer.Raise(code);
    }

    protected override void OnLoad()
    {
        App.onDeepLink += TryGetParameters;
        onGetParameters += FindReferrer;
    }

    protected override void OnStart() => TryGetParameters(App.launchUrl);

    /// <summary>
    /// The events are static and outlive this component, so both handlers must be removed here.
    /// </summary>
    protected override void OnDestroy()
    {
        App.onDeepLink -= TryGetParameters;
        onGetParameters -= FindReferrer;
    }

    static void FindReferrer(JsonDict arrived) =>
        GetReferrer(referrerKeys.Select(key => arrived.GetString(key)).FirstOrDefault(code => code is not null));

    /// <summary>
    /// Tries the narrowest type first: "42" becomes an int, while "3000000000" exceeds 32 bits and
    /// becomes a decimal, as does "0.5". Exponents and group separators are not accepted, so "1e5"
    /// and the joined values "1,2" stay text.
    /// </summary>
    static object Typed(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, Helpers.InvariantCulture, out var whole))
            return whole;
        const NumberStyles plain = NumberStyles.Integer | NumberStyles.AllowDecimalPoint;
        return decimal.TryParse(text, plain, Helpers.InvariantCulture, out var number) ? number : text;
    }
}
