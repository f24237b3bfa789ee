using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// Judges each refusal of the server by what the player is then told. The game's own words in the common popup, in a tip
/// or in a toast that came since are a fair answer: what already stood when the refusal came answers it only once it has
/// gone and come again. The server's message or a bare string key there is a fault, and so is silence past the game's time
/// to answer.
/// </summary>
public sealed partial class RefusalJudge
{
    /// <summary>Frames that take input, with no transition running, in which the answer must come.</summary>
    public const int patience = 200;

    const string ellipsis = "...";

    static readonly string[] shipRoutes = ["/ship/upgrade", "/ship/invent"];

    readonly List<Heard> heard = [];
    HashSet<Told> standing = [];

    /// <summary>How the server refused, and what it was asked.</summary>
    public sealed record Refusal(string route, int status, string message, string transport, JsonObject? request)
    {
        public override string ToString() => $"{route} refused with {status} \"{message}\"";
    }

    /// <summary>A text on the display where the game tells the outcome of a request, and the label that shows it.</summary>
    public sealed record Told(string text, object? shownBy = null);

    sealed record Heard(Refusal refusal, HashSet<Told> before, bool mayGoUntold)
    {
        public int frames;
    }

    public bool isWaiting => heard.Count > 0;

    /// <summary>What the display tells now: the common popup, the tips, and the toasts.</summary>
    public static List<Told> Reading(UI ui)
    {
        var cards = Player.Shown<Notification>().ToList();
        return
        [
            .. Player.Shown<Label>()
                .Select(label => (label, card: cards.Find(label.IsWithin)))
                .Where(each => each.label is Tip || each.card is not null
                    || (ui.commonPopup.isCurrent && each.label.IsWithin(ui.commonPopup.view)))
                .Select(each => new Told(Steady(each.label.plainText, each.card), each.label)),
        ];
    }

    /// <summary>
    /// A waiting toast's title as its news gave it: the dots that cycle under it are no news, or the toast would leave and
    /// come back every few seconds and answer whatever refusal is heard then.
    /// </summary>
    static string Steady(string shown, Notification? card)
    {
        if (card?.toast.title is not { } title || !title.Contains(ellipsis, StringComparison.Ordinal))
            return shown;
        return Enumerable.Range(1, ellipsis.Length).Any(count => shown == title.Replace(ellipsis, ellipsis[..count],
            StringComparison.Ordinal)) ? title : shown;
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
    public void Hear(Refusal refusal, bool mayGoUntold = false) => heard.Add(new(refusal, [.. standing], mayGoUntold));

    /// <summary>The game was stopped: what it had to tell is lost with it.</summary>
    public void Forget() => heard.Clear();

    /// <summary>Called after each drawn frame with what the display tells. Returns the fault, if one shows.</summary>
    public string? Judge(IReadOnlyList<Told> told, bool isBlocked)
    {
        string? fault = null;
        foreach (var each in heard.ToList())
        {
            each.before.IntersectWith(told);
            var answers = told.Where(one => !each.before.Contains(one)).ToList();
            var isAnswered = answers.Exists(one => GameWords.Are(one.text));
            if (answers.Find(one => IsRaw(one.text, each.refusal)) is { } raw)
                fault ??= $"The player is shown \"{raw.text}\" for the refusal: {each.refusal}";
            else if (!isAnswered && (isBlocked || ++each.frames <= patience))
                continue;
            else if (!isAnswered && !each.mayGoUntold)
                fault ??= $"The player is told nothing of the refusal: {each.refusal}";
            heard.Remove(each);
        }
        standing = [.. told];
        return fault;
    }

    /// <summary>
    /// Whether a waiting transaction is about what the refused request names: its planet, by galaxy and number, its ship
    /// or corporation, or the other party. The request may have been overtaken by it, as a build on a planet that a sale
    /// hands over. The request's own wallet is the player's, which a transaction names only as the other party. The
    /// shipyard's routes name their ship by its bare number.
    /// </summary>
    public static bool IsExplained(Refusal refusal, IEnumerable<Tx> waiting)
    {
        var named = Named(refusal.request).ToDictionary();
        var namesShip = shipRoutes.Any(route => refusal.route.EndsWith(route, StringComparison.Ordinal));
        var planet = Number("galaxyid") is { } galaxyId && Galaxy.Get(galaxyId) is { } galaxy
            && (Number("planetnumber") ?? Number("planetid") ?? (namesShip ? null : Number("number"))) is { } number
                ? (galaxy, number) : default;
        var shipNumber = Number("shipid") ?? Number("spaceshipid") ?? (namesShip ? Number("number") : null);
        return waiting.Any(tx => (planet.galaxy is not null && tx.IsAbout(planet.galaxy, planet.number))
            || shipNumber is { } ship && ship == tx.shipId
            || Number("corpid") is { } corp && corp == tx.corpId
            || named.GetValueOrDefault("to") is { Length: > 0 } to && to.IsEqualIgnoreCase(tx.address));

        int? Number(string key) =>
            int.TryParse(named.GetValueOrDefault(key), Helpers.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>A bare key, or the server's words as they came, even where a text of the game frames them.</summary>
    static bool IsRaw(string text, Refusal refusal)
    {
        return (Localization.IsKey(text.Trim()) && !GameWords.Are(text)) || Holds(refusal.transport, StringComparison.Ordinal)
            || Holds(refusal.message, StringComparison.OrdinalIgnoreCase);

        bool Holds(string part, StringComparison comparison) =>
            part.Length > 0 && text.Contains(part, comparison) && !GameWords.SayOwn(text, part, comparison);
    }

    static IEnumerable<KeyValuePair<string, string>> Named(JsonObject? request) =>
        request?.Where(pair => pair.Value is JsonValue).Select(pair => KeyValuePair.Create(pair.Key.ToLowerInvariant(),
            pair.Value!.ToString())) ?? [];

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
