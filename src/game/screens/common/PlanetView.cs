/*
 * Builds the parts of a planet's card once, in the constructor, and fills them in Setup, which can
 * be called again to show another planet. Setup stores the planet and the handler first, since the
 * Show methods and OnTap read them, and calls UpdateResourcesCurrent before stocks and overflow
 * are read. ShowName also runs by itself when the language changes, so the planet and
 * showsNameIcons are kept between calls. A tap goes to the handler, or opens the planet's screen
 * when there is none.
 */
namespace Zet.Astravel;

/// <summary>A planet's card: name, number, a live model, resources and a price.</summary>
public sealed partial class PlanetView : CustomButton
{
    const int mostResources = 6;
    const decimal largestExactPrice = 100;

    readonly Label nameText, idText, priceText;
    readonly Widget newLabel;
    readonly TileGrid resGrid;
    readonly Box footer;
    Action<Planet>? onChosen;
    bool showsNameIcons;

    /// <param name="isLight">A low card without a model.</param>
    public PlanetView(bool isLight = false) : base(ButtonStyle.card, Column().Gap(6), null)
    {
        (radius, padding, height) = (Theme.panelRadius, new(14, 12), HeightOf(isLight));
        onClick += OnTap;
        resViews = [.. Enumerable.Range(0, mostResources).Select(_ => ResourceCell())];
        ((Widget)children[0]).Fill(
            Row(nameText = Text().Medium().Grow(), newLabel = NewLabel("newPlanet"), idText = Text().Medium()),
            isLight ? Spacer() : BuildModelView().Grow(),
            resGrid = Tiles(60, [.. resViews]).With(grid => grid.gap = 2),
            footer = new Box(priceText = Money(17).Centered(), noteText = Note().Centered()).Height(34).Pad(new(8, 0)));
        footer.radius = 8;
        captionLabel = idText;
    }

    public Planet planet { get; private set; } = null!;

    /// <summary>The first is the people's.</summary>
    public ResourceView[] resViews { get; }

    /// <summary>Stands where there is no price. It names the owner, unless it is given another text after the set-up.</summary>
    public Label noteText { get; }

    /// <summary>Makes a card without a handler unusable, instead of opening the planet's screen.</summary>
    public bool needsHandler { get; init; }

    public static float HeightOf(bool isLight) => isLight ? 134 : 268;

    public PlanetView Setup(Planet shown, decimal price, bool nameIcons, Action<Planet>? handler)
    {
        (planet, onChosen) = (shown, handler);
        // Set both ways on each call, so that a card closed for want of a handler opens again once
        // it is given one.
        SetInteractable(handler is not null || !needsHandler);
        planet.UpdateResourcesCurrent();
        nameText.color = idText.color = Planet.rarityColors[planet.rarity];
        idText.text = $"{planet.number}";
        newLabel.active = planet.isNew;
        ShowPrice(price);
        ShowResources();
        showsNameIcons = nameIcons;
        ShowName();
        ShowModel();
        return this;
    }

    public void OnTap()
    {
        if (onChosen is not null)
            onChosen(planet);
        else
            Core.ui.ScreenShowPlanet(planet);
    }

    static ResourceView ResourceCell() =>
        new ResourceView().With(cell => (cell.nameText.size, cell.nameText.minScale) = (Theme.smallSize, 0.7f));

    /// <param name="key">Its own for each kind of thing, since the word agrees with it.</param>
    internal static Box NewLabel(string key) => new(Section(key).Tinted(Theme.growth).Sized(10))
    {
        fill = Theme.growth.WithAlpha(0.16f),
        radius = 6,
        padding = new(6, 2),
    };

    void ShowPrice(decimal price)
    {
        (priceText.active, noteText.active) = (price > 0, price <= 0);
        footer.fill = price > 0 ? Theme.money.WithAlpha(0.12f) : Theme.input.WithAlpha(0.6f);
        // Above 100 the fraction is cut off, not rounded: 123.75 shows as 123, while 99.5 and 100
        // pass unchanged.
        priceText.text = planet.PriceText(price > largestExactPrice ? decimal.Truncate(price) : price);
        noteText.text = planet.owner.nameToPrint;
    }

    void ShowResources()
    {
        // A barren planet counts as having none, whatever its list holds, so all its cells are
        // hidden below.
        var count = planet.isBarren ? 0 : planet.resources.Count;
        // Two or four cells fill rows of two evenly. Other counts use three columns, so five make
        // a row of three and a row of two.
        var columns = resGrid.maxColumns = count is 2 or 4 ? 2 : 3;
        for (var i = 0; i < resViews.Length; i++)
        {
            // Set before the skip, so that cells left from a planet with more resources disappear.
            // Resources beyond the sixth get no cell.
            resViews[i].active = i < count;
            if (i >= count)
                continue;
            var stock = planet.resources[i];
            var growth = RichText.Colored($"+{planet.resourcesVelosity[i].value}", Theme.growth);
            resViews[i].SetText($"{(i == 0 ? stock.ToString() : stock.ToStringAbbValue())} <size=85%>{growth}</size>");
            // Aligns by column: with three, index 3 stands at the start, 4 in the centre and 5 at
            // the end; with two, no cell is centred.
            resViews[i].nameText.textAlign =
                i % columns == 0 ? Align.Start : i % columns == columns - 1 ? Align.End : Align.Center;
            resViews[i].tipKey = stock.name;
        }
    }

    /// <summary>Written again when the language changes, so that a card on show follows it.</summary>
    protected override void OnTextsChanged()
    {
        // Until the first Setup there is no planet to name, although the property is declared as
        // never null.
        if (planet is not null)
            ShowName();
    }

    void ShowName()
    {
        nameText.tipKey = $"planetOf{planet.rarity}";
        nameText.text = planet.name.IsEmpty() ? nameText.tipKey.Localize() : planet.nameLocalized;
        // The text and its tip are both started afresh, because AddNameIcon appends to them;
        // otherwise a repeated call would double the icons and hints.
        nameText.tipText = null;
        if (!showsNameIcons)
            return;
        AddNameIcon(!planet.isBarren && planet.IsResourcesOverflow(), "boxes", nameText.color, "storesFull");
        AddNameIcon(planet.isRent, "rent", nameText.color, "padForRent");
        AddNameIcon(planet.hasIstanbulBug, "problem", Theme.money, "oldAuctionProblem");
    }

    void AddNameIcon(bool applies, string sprite, Color color, string hintKey)
    {
        if (!applies)
            return;
        nameText.text += " " + RichText.Inline(sprite, color);
        // Each hint goes on a new line. For the first one the tip is still null, which leaves a
        // leading line break that TrimStart removes.
        nameText.tipText = $"{nameText.tipText}\n{RichText.Inline(sprite)} {hintKey.Localize()}".TrimStart();
    }
}
