/*
 * Turns the positions and texts of the filter controls into a query, and fills the controls from
 * parameters when the list opens. Init sets them without calling onChanged and tells the caller
 * through its result whether to reload. Changes by the player go through OnChanged, which
 * refreshes the bar before it runs the callback. Typed text counts once it is accepted into the
 * field typed, so the query does not follow half-finished input.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>The planet list's filter bar. The controls are the state, so a query cannot differ from what they show.</summary>
public sealed partial class PlanetsFilterView
{
    const float typingPause = 0.4f;

    readonly Action onChanged;
    SaleStatus saleStatus = SaleStatus.All;
    Job? typing;

    // The texts that the last query was made with.
    (string search, long? people) typed = ("", null);

    public AuctionSort sort => (AuctionSort)sortDropdown.value;

    public PlanetQuery query => new()
    {
        sale = saleStatus,
        rent = rentStatus,
        building = buildingStatus,
        search = typed.search == "" ? null : typed.search,
        people = typed.people,
        resources = resources is { Count: > 0 } kinds ? kinds : null,
        rarity = (Planet.Rarity?)Chosen(rarityDropdown),
        galaxy = galaxy,
        x = Chosen(sectorDropdown[0]),
        y = Chosen(sectorDropdown[1]),
    };

    /// <summary>
    /// "Any" gives null and so becomes All; the other positions, less one, are the enum values.
    /// </summary>
    RentStatus rentStatus => (RentStatus?)Chosen(rentDropdown) ?? RentStatus.All;

    BuildingStatus buildingStatus => (BuildingStatus)buildingDropdown.value;

    Galaxy galaxy => Galaxy.all.ElementAt(galaxyDropdown.value);

    List<Resource> resources =>
        [.. resourceDropdowns.Select(Chosen).OfType<int>().Select(index => Resource.planetResources[index])];

    (string search, long? people) entered => (searchInputField.text.Trim(),
        Deserialize.TryParse<int>(peopleInputField.text, out var people) && people > 0 ? people : null);

    /// <summary>Parameters replace all filters; without any, the galaxy follows the map. True when the query is new.</summary>
    public bool Init(JsonDict? parameters)
    {
        // Has to be read before the dropdown changes, because the galaxy is computed from its
        // position.
        var before = galaxy;
        if (parameters is null)
            SetGalaxy(Galaxy.current);
        else
            Apply(parameters);
        ShowState();
        // Unfolds the extra filters when one of them is set, so that no active filter stays hidden
        // on opening.
        moreToggle.SetValue(hiddenFilterCount > 0, invokeEvent: true);
        return parameters is not null || galaxy != before;
    }

    public void ResetButton()
    {
        Reset();
        OnChanged();
    }

    /// <summary>A position in a dropdown whose first option is "any".</summary>
    static int? Chosen(Dropdown dropdown) => dropdown.value > 0 ? dropdown.value - 1 : null;

    void Apply(JsonDict parameters)
    {
        // Parameters describe the whole query, so filters they don't name must not survive from an
        // earlier visit.
        Reset();
        saleStatus = (SaleStatus?)Number("sale") ?? SaleStatus.All;
        searchInputField.SetTextWithoutNotify($"{parameters.GetValueOrDefault("search")}");
        peopleInputField.SetTextWithoutNotify($"{parameters.GetValueOrDefault("people")}");
        // All is an enum value but sits at position 0 as "any"; the other values move up by one,
        // so 1 goes to position 2.
        Set(rentDropdown, Number("rent") is { } rent && rent != (int)RentStatus.All ? rent + 1 : 0);
        Set(buildingDropdown, Number("building"));
        Set(sortDropdown, Number("sort"));
        // Resource 0 goes to position 1. A missing number stays null through the addition, and Set
        // turns it into 0, "any".
        Set(resourceDropdowns[0], Number("resource") + 1);
        Set(rarityDropdown, Number("rarity") + 1);
        var sector = parameters.GetValueOrDefault("sector") as Sector;
        // A sector brings its own galaxy, which wins over the galaxy parameter. This must precede
        // the coordinates, because it rebuilds their options for that galaxy's size.
        SetGalaxy(sector?.galaxy ?? parameters.GetValueOrDefault("galaxy") as Galaxy ?? Galaxy.current);
        Set(sectorDropdown[0], sector?.x + 1);
        Set(sectorDropdown[1], sector?.y + 1);

        int? Number(string key) => parameters.GetValueOrDefault(key) switch
        {
            null => null,
            Enum member => Convert.ToInt32(member, Helpers.InvariantCulture),
            var value => Deserialize.ToInt(value),
        };
    }

    static void Set(Dropdown dropdown, int? position) => dropdown.SetValue(position ?? 0, invokeEvent: false);

    void Reset()
    {
        saleStatus = SaleStatus.All;
        searchInputField.SetTextWithoutNotify("");
        peopleInputField.SetTextWithoutNotify("");
        foreach (var dropdown in hiddenDropdowns.Append(rarityDropdown).Append(sortDropdown))
            Set(dropdown, 0);
        SetGalaxy(Galaxy.current);
    }

    void SetGalaxy(Galaxy chosen)
    {
        // The count of galaxies ahead of the chosen one is its position in the dropdown.
        Set(galaxyDropdown, Galaxy.all.TakeWhile(other => other != chosen).Count());
        ListSectors();
    }

    void OnChangedStatus(SaleStatus status, string search = "")
    {
        // A tab starts from clean filters. Reset also clears the status and the search, so both
        // are set after it.
        Reset();
        saleStatus = status;
        searchInputField.SetTextWithoutNotify(search);
        OnChanged();
    }

    void OnChosenMine()
    {
        if (Core.user is { } user)
        {
            // The player's planets are found through an ordinary search, by address if there is no
            // name. ShowState recognises that text and lights the tab.
            OnChangedStatus(SaleStatus.All, user.name.IsEmpty() ? user.address : user.name);
            return;
        }
        // The tabs go back to what the rows show, since the player may give the sign-in up.
        ShowState();
        // Passes this method on, so that it can run again with a user present.
        Core.ui.UserSignInOrUp(OnChosenMine);
    }

    void OnTyping()
    {
        // Each change restarts the wait, so a query follows 0.4 seconds after the last one.
        typing?.Stop();
        typing = Run(AfterPause());

        Routine AfterPause()
        {
            yield return Wait.RealSeconds(typingPause);
            OnTyped();
        }
    }

    void OnTyped()
    {
        // What is no number of people is undone.
        if (entered.people is null && peopleInputField.text != "")
            peopleInputField.SetTextWithoutNotify($"{typed.people}");
        // The search is compared trimmed, so a space added at its end makes no query.
        if (entered != typed)
            OnChanged();
    }

    void OnChanged()
    {
        // The query reads the typed texts that ShowState takes over, so the callback must come
        // second. A typing pause still running then finds nothing new.
        ShowState();
        onChanged();
    }
}
