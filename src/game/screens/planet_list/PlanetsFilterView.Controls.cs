/*
 * Builds the filter bar's controls and keeps their looks in step with the filters. Choices in
 * dropdowns lead to OnChanged at once, while typed text goes through OnTyping and OnTyped. Both
 * paths end in ShowState, which takes over the texts before it updates tabs, counter and reset
 * button. The position of an option carries meaning, since the query is computed from positions.
 */
namespace Zet.Astravel;

// The common filters are always in view; the others fold away.
public sealed partial class PlanetsFilterView : Flow
{
    readonly CustomToggle statusAllToggle, statusForSaleToggle, statusMineToggle, moreToggle;
    readonly TextInput searchInputField, peopleInputField;
    readonly Dropdown sortDropdown, rarityDropdown, rentDropdown, buildingDropdown, galaxyDropdown;
    readonly Dropdown[] resourceDropdowns, sectorDropdown;
    readonly Widget resetButton;

    /// <param name="onChanged">Runs when the player has changed the query.</param>
    public PlanetsFilterView(Action onChanged) : base(isRow: false)
    {
        this.onChanged = onChanged;
        statusTabs = Tabs(
            statusAllToggle = Tab("planetsAll", () => OnChangedStatus(SaleStatus.All)),
            statusForSaleToggle = Tab("planetsOnSale", () => OnChangedStatus(SaleStatus.Yes), Sprites.auction),
            statusMineToggle = Tab("planetsMine", OnChosenMine, Sprites.human));
        resourceDropdowns = [ResourceChoice(), ResourceChoice(), ResourceChoice()];
        sectorDropdown = [Filter().Hint("sectorX"), Filter().Hint("sectorY")];
        // Built before the bar because the toggle below captures it to fold it in and out.
        var more = Row(
            Group("resources", resourceDropdowns).Grow(3),
            Field("peopleAtLeast", peopleInputField = Typed(LineInput("any", InputType.Integer))).Grow(0.9f),
            Field("padRent", rentDropdown = Filter("any", "Unavailable", "Available")).Grow(1.1f),
            Field("factory", buildingDropdown = Filter()).Grow(1.1f),
            Group("sector", sectorDropdown).Grow(1.5f)).Hidden();
        // The names of rarities and sort orders come straight from their enums, and the chosen
        // position is cast back. Rarity has "any" in front, so its positions are shifted by one;
        // sort has no such option.
        Fill(Row(
                searchInputField = Typed(LineInput("planetSearchHint")).Grow(),
                galaxyDropdown = Choice(_ => OnChangedGalaxy()).Width(130).Hint("galaxyFilter"),
                rarityDropdown = Filter(["anyRarity", .. Enum.GetNames<Planet.Rarity>()]).Width(180),
                sortDropdown = Filter(Enum.GetNames<AuctionSort>()).Width(220),
                moreToggle = new CustomToggle("moreFilters", Icons.TuneVariant, isOn => more.active = isOn),
                resetButton = IconButton(Icons.FilterRemoveOutline, "resetFilters", ResetButton)),
            more);
        searchInputField.trailing.Add(Icon(Icons.Magnify).Tinted(Theme.secondary));
        galaxyDropdown.SetOptions(() => Galaxy.all.Select(each => each.name));
        // The position is cast to BuildingStatus unshifted: "any" is 0, no factory is 1 and level
        // 1 is 2. The options must keep the order of that enum.
        buildingDropdown.SetOptions(() => ["any".Localize(), "noFactory".Localize(),
            .. Enumerable.Range(1, 3).Select(level => $"{"factory".Localize()} {level}")]);
    }

    /// <summary>The screen places these beside its title.</summary>
    public Flow statusTabs { get; }

    /// <summary>
    /// Both the counter on the toggle and Reset go by this list, so a dropdown added to the folded
    /// row belongs here too.
    /// </summary>
    IEnumerable<Dropdown> hiddenDropdowns => [.. resourceDropdowns, rentDropdown, buildingDropdown, .. sectorDropdown];

    /// <summary>
    /// The number of people is a text field and so is counted apart. It goes by the accepted value,
    /// not by what is being typed.
    /// </summary>
    int hiddenFilterCount => hiddenDropdowns.Count(dropdown => dropdown.value > 0) + (typed.people is null ? 0 : 1);

    static Flow Group(string key, Dropdown[] dropdowns) =>
        Column(Note(key), Row([.. dropdowns.Select(dropdown => dropdown.Grow())]).Gap(4)).Gap(6);

    Dropdown Filter(params string[] keys) => Choice(_ => OnChanged(), keys).MinWidth(0);

    /// <summary>
    /// After "any", the options follow Resource.planetResources, which the query indexes with the
    /// position less one.
    /// </summary>
    Dropdown ResourceChoice() => Filter().Hint("mustHaveResource").With(dropdown => dropdown.SetOptions(() =>
        ["any".Localize(), .. Resource.planetResources.Select(ResourceView.Caption)]));

    /// <summary>
    /// Typing waits for a pause, while submitting or leaving the field applies the text at once.
    /// When these follow each other, OnTyped finds the text unchanged and makes no second query.
    /// </summary>
    TextInput Typed(TextInput input)
    {
        input.onValueChanged += _ => OnTyping();
        input.onSubmit += _ => OnTyped();
        input.onEndEdit += _ => OnTyped();
        return input;
    }

    void OnChangedGalaxy()
    {
        // The sector lists come first, so that the query made by OnChanged holds no coordinate
        // beyond the new galaxy's size.
        ListSectors();
        OnChanged();
    }

    /// <summary>Galaxies differ in size; a coordinate that the chosen one lacks becomes "any".</summary>
    void ListSectors()
    {
        foreach (var (dropdown, count) in sectorDropdown.Zip([galaxy.X, galaxy.Y]))
        {
            dropdown.SetOptions(() => ["any".Localize(), .. Enumerable.Range(0, count).Select(number => $"{number}")]);
            // With a count of 10 the positions run from 0 for "any" to 10 for coordinate 9.
            // Position 10 is therefore kept, and 11 falls back to 0.
            Set(dropdown, dropdown.value > count ? 0 : dropdown.value);
        }
    }

    /// <summary>Takes the typed texts over, and brings the tabs and buttons in line with the filters.</summary>
    void ShowState()
    {
        // Must come first, since the counter and the reset button below read the typed values.
        typed = entered;
        var isMine = Core.user?.IsNameOrAccount(typed.search) == true && typed.search != "";
        (isMine ? statusMineToggle : saleStatus == SaleStatus.Yes ? statusForSaleToggle : statusAllToggle).SetValue(true);
        moreToggle.text = "moreFilters".Localize() + (hiddenFilterCount > 0 ? $" ({hiddenFilterCount})" : "");
        // While available pads are asked for, the sort order is locked and the tip says why.
        sortDropdown.tipKey = sortDropdown.SetInteractable(query.rent != RentStatus.Available) ? null : "padsCheapestFirst";
        // Positions are not negative, so the sum is above zero as soon as one filter has left its
        // first option. The sale tab does not count here, but a galaxy other than the current one
        // does.
        resetButton.active = hiddenFilterCount + rarityDropdown.value + sortDropdown.value > 0
            || typed.search != "" || galaxy != Galaxy.current;
    }
}
