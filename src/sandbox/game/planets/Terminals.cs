using System.Security.Cryptography;
using System.Text;

namespace Sandbox;

/// <summary>
/// The puzzle of the legendary planets. A planet's own code yields one glyph of the master code,
/// and the master code names the sector from which a launch finds a legend that is still hidden.
/// </summary>
public sealed class Terminals : GameTopic
{
    public const int wrongAttemptsAnHour = 5;

    static readonly int[] masterGlyphs = [0x1F30E, 0x1F511, 0x1F680];

    public static string masterCode => string.Concat(masterGlyphs.Select(char.ConvertFromUtf32));

    /// <summary>The legends that no planet embodies: never found, or destroyed.</summary>
    public IEnumerable<Legend> undiscovered => Legend.all.Where(legend => planets.Named(legend.name) == null);

    protected internal override void Setup(Routes routes) => Post("/terminal", Answer);

    object Answer(Incoming request)
    {
        var planet = planets.Find(request.body.Int("galaxyId"), request.body.Int("planetNumber"));
        Refusal.Unless(logins.Controls(logins.Player(request), planet.owner), "not the owner", 403);
        var legend = Legend.Named(planet.name);
        Refusal.Unless(legend is { glyphs.Length: > 0 }, "the planet has no terminal");

        var attempts = Table<AttemptsRow>();
        long[] wrong = [.. attempts.Find(planet.key)?.dates.Where(date => date + Millis.hour > now) ?? []];
        Refusal.Unless(wrong.Length < wrongAttemptsAnHour, "too many attempts", 429);

        var digest = request.body.Text("text");
        if (digest == Digest(legend.code))
        {
            var glyph = masterGlyphs[Array.IndexOf(Legend.all, legend) % masterGlyphs.Length];
            return new { type = "fragment", response = $"{glyph:X5}" };
        }
        if (digest == Digest(masterCode))
        {
            var target = undiscovered.FirstOrDefault() ?? legend;
            return new { type = "sector", response = $"{target.galaxy.name} {target.sector.x}, {target.sector.y}" };
        }

        // Answered, not thrown: a refusal would undo the count of this attempt.
        attempts.Put(new AttemptsRow(planet.key, [.. wrong, now]));
        return Reply.Error("wrong", 400);
    }

    static string Digest(string code) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(code)));

    sealed record AttemptsRow(string key, long[] dates) : IRow;
}
