using Vek;

namespace Zet.Astravel;

// Links that the game is started or woken with: to a planet, or to a search.
public sealed partial class UI
{
    static readonly string[] searchKeys = ["user", "player", "search"];

    JsonDict? parameters;
    bool isLinkDue;

    /// <summary>Follows the waiting link, as soon as the player is not in the middle of something that cannot be left.</summary>
    public void ParseInitParams()
    {
        isLinkDue = parameters is not null && (isStarting || isBlock || Focus.trap is not null || current == commonPopup);
        if (!isLinkDue && parameters is { } link && (OpenPlanetLink(link) || OpenSearchLink(link)))
            parameters = null;
    }

    static int? WholeNumber(object? value) => value switch
    {
        int number => number,
        decimal number when Math.Abs(number) < int.MaxValue => (int)Math.Round(number),
        _ => null,
    };

    void ReceiveLink(JsonDict link)
    {
        parameters = link;
        ParseInitParams();
    }

    bool OpenPlanetLink(JsonDict link)
    {
        if (!link.TryGetValue("planet", out var planet))
            return false;
        if (WholeNumber(planet) is not { } number)
        {
            LogError("Incorrect input values: planet={0}", planet);
            return false;
        }
        PlanetView(WholeNumber(link.GetValueOrDefault("galaxy")) ?? Galaxy.Find(link.GetString("galaxy"))?.id ?? 0, number);
        return true;
    }

    bool OpenSearchLink(JsonDict link)
    {
        if (searchKeys.FirstOrDefault(link.IsValue) is not { } key)
            return false;
        ScreenShow(screens.planets, new JsonDict { ["search"] = link.GetString(key) });
        return true;
    }
}
