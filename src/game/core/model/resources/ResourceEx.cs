using System.Globalization;

namespace Zet.Astravel;

/// <summary>Lists of amounts as the server writes them: an object of values by the id of their kind.</summary>
public static class ResourceEx
{
    public static string Serialize(this IEnumerable<Resource> amounts) =>
        Json.Serialize(amounts.ToDictionary(amount => $"{amount.id}", amount => (object?)amount.value));

    /// <summary>The amounts in the server's order. A kind that this version does not know is left out.</summary>
    internal static List<Resource> Read(JsonDict values)
    {
        var amounts = new List<Resource>(values.Count);
        foreach (var (key, value) in values)
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var id) && Resource.GetType(id) is { } kind)
                amounts.Add(new(kind, Plausible.Amount(Vek.Utils.ToLong(value), kind.name)));
            else
                Core.LogWarning("Resource - Unknown resource {0}", key);
        }
        return amounts;
    }

    internal static List<Resource> ReadSorted(JsonDict values) => [.. Read(values).OrderBy(amount => amount.id)];

    /// <summary>Every rule and screen takes a planet's or a ship's first amount for its people.</summary>
    internal static List<Resource> WithPeopleFirst(this List<Resource> amounts)
    {
        var people = amounts.Find(amount => amount.parent == Resource.people) ?? new(Resource.people, 0);
        amounts.Remove(people);
        amounts.Insert(0, people);
        return amounts;
    }
}
