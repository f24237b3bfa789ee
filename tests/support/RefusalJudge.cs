using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// Judges each refusal of the server by what the player is then told. The game's own words in the common popup, in a tip
/// or in a toast that came since are a fair answer. The server's message or a bare string key there is a fault, and so is
/// silence past the game's time to answer. A tip that already stood counts, since a screen may repeat the same words.
/// </summary>
public sealed partial class RefusalJudge
{
    /// <summary>Frames that take input, with no transition running, in which the answer must come.</summary>
    public const int patience = 200;

    readonly List<Heard> heard = [];
    HashSet<string> toastsBefore = [];

    /// <summary>How the server refused, and what it was asked.</summary>
    public sealed record Refusal(string route, int status, string message, string transport, JsonObject? request)
    {
        public override string ToString() => $"{route} refused with {status} \"{message}\"";
    }

    /// <summary>A text on the display where the game tells the outcome of a request.</summary>
    public sealed record Told(string text, bool isToast);

    sealed record Heard(Refusal refusal, HashSet<string> toastsBefore, bool mayGoUntold)
    {
        public int frames;
    }

    public bool isWaiting => heard.Count > 0;

    /// <summary>What the display tells now: the common popup, the tips, and the toasts.</summary>
    public static List<Told> Reading(UI ui)
    {
        var labels = Player.Shown<Label>().ToList();
        return
        [
            .. labels.Where(label => label is Tip || (ui.commonPopup.isCurrent && label.IsWithin(ui.commonPopup.view)))
                .Select(label => new Told(label.plainText, isToast: false)),
            .. Player.Shown<Notification>().SelectMany(card => labels.Where(label => label.IsWithin(card)))
                .Select(label => new Told(label.plainText, isToast: true)),
        ];
    }

    /// <summary>The refusal that an error line reports, if it reports one.</summary>
    public static Refusal? Read(string line)
    {
        if (RefusalLine().Match(line) is not { Success: true } match)
            return null;
        var (request, response) = (ParseObject(match.Groups["request"].Value), ParseObject(match.Groups["response"].Value));
        var message = response?["message"] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
        var route = match.Groups["route"].Value;
        var status = int.Parse(match.Groups["status"].Value, Helpers.InvariantCulture);
        return new(Uri.TryCreate(route, UriKind.Absolute, out var url) ? url.AbsolutePath : route, status, message,
            match.Groups["transport"].Value.Trim(), request);
    }

    /// <summary>Takes a refusal to judge. One whose outcome a waiting transaction tells may go untold, but never raw.</summary>
    public void Hear(Refusal refusal, bool mayGoUntold = false) => heard.Add(new(refusal, toastsBefore, mayGoUntold));

    /// <summary>The game was stopped: what it had to tell is lost with it.</summary>
    public void Forget() => heard.Clear();

    /// <summary>Called after each drawn frame with what the display tells. Returns the fault, if one shows.</summary>
    public string? Judge(IReadOnlyList<Told> told, bool isBlocked)
    {
        string? fault = null;
        foreach (var each in heard.ToList())
        {
            var answers = told.Where(one => !one.isToast || !each.toastsBefore.Contains(one.text)).ToList();
            var isAnswered = answers.Exists(one => GameWords.Are(one.text));
            if (answers.Find(one => IsRaw(one.text, each.refusal)) is { } raw)
                fault ??= $"The player is shown \"{raw.text}\" for the refusal: {each.refusal}";
            else if (!isAnswered && (isBlocked || ++each.frames <= patience))
                continue;
            else if (!isAnswered && !each.mayGoUntold)
                fault ??= $"The player is told nothing of the refusal: {each.refusal}";
            heard.Remove(each);
        }
        toastsBefore = [.. told.Where(one => one.isToast).Select(one => one.text)];
        return fault;
    }

    /// <summary>
    /// Whether a waiting transaction is about what the refused request names: its planet, ship or corporation, or the other
    /// party. The request may have been overtaken by it, as a build on a planet that a sale hands over.
    /// </summary>
    public static bool IsExplained(Refusal refusal, IEnumerable<Tx> waiting)
    {
        var named = Named(refusal.request).ToList();
        return waiting.Any(tx => named.Exists(pair => pair.key switch
            {
                "planetid" or "planetnumber" or "number" => pair.value == $"{tx.planetId}",
                "shipid" or "spaceshipid" => pair.value == $"{tx.shipId}",
                "corpid" => pair.value == $"{tx.corpId}",
                _ => tx.address is { Length: > 0 } address
                    && string.Equals(pair.value, address, StringComparison.OrdinalIgnoreCase),
            }));
    }

    static bool IsRaw(string text, Refusal refusal)
    {
        if (GameWords.Are(text))
            return false;
        return Localization.IsKey(text.Trim()) || Holds(refusal.transport, StringComparison.Ordinal)
            || Holds(refusal.message, StringComparison.OrdinalIgnoreCase);

        bool Holds(string part, StringComparison comparison) => part.Length > 0 && text.Contains(part, comparison);
    }

    static IEnumerable<(string key, string value)> Named(JsonObject? request) =>
        request?.Where(pair => pair.Value is JsonValue).Select(pair => (pair.Key.ToLowerInvariant(), pair.Value!.ToString()))
        ?? [];

    static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^Download (?<route>\S+) - Error \([^)]*\)\. Code: (?<status>4\d\d)\. (?<transport>[^\n]*)"
        + @"\nRequest: (?<request>[^\n]*)\nResponse: (?<response>.*)$", RegexOptions.Singleline)]
    private static partial Regex RefusalLine();
}
