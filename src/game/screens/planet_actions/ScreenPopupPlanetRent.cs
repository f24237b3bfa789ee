using Vek;

namespace Zet.Astravel;

/// <summary>Sets what other players pay to launch a hundred people from a planet.</summary>
public sealed class ScreenPopupPlanetRent : PlanetPopup
{
    const int peoplePerPrice = 100, blackHoleDollars = 100;

    NumberInput priceInput = null!;
    Label guideText = null!, reasonText = null!;

    public override void Init()
    {
        base.Init();
        if (!isOpening)
            return;
        guideText.key = planet.isBlackHole ? "blackHoleRentGuide" : "planetRentGuide";
        priceInput.SetTextWithoutNotify(planet.isRent ? NumberInput.Print(planet.rentPrice) : "");
        Recommend(priceInput, Rounded(galaxy.planetRecomendedRentPrice));
        view.Find<CurrencyUnit>()!.Show(galaxy.blockchain);
        priceInput.Select();
        OnInputValueChanged();
    }

    public override void OnInputValueChanged()
    {
        var objection = Objection();
        (reasonText.text, reasonText.active) = (objection ?? "", !objection.IsEmpty());
        mainButton!.key = planet.isRent && priceInput.amount == 0 && objection is null ? "stopRenting" : "setRentPrice";
        mainButton.SetInteractable(objection is null);
    }

    public void Rent()
    {
        if (priceInput.amount is { } price)
            Send(OwnerTx(Tx.Type.PlanetSetRent,
                new() { ["planetId"] = planet.number, ["priceDouble"] = (double)(price / peoplePerPrice) }));
    }

    protected override Widget Build() => Popup(Header("rent"),
        guideText = Note().Wrapped(),
        Field("rentPriceField", priceInput = new(0, NumberInput.largestPrice, decimals: 3, new CurrencyUnit())),
        reasonText = Note().Wrapped().Tinted(Theme.money),
        mainButton = PrimaryButton("setRentPrice", Rent));

    // Not as errors: a player passes through these on the way to any price.
    static string Logged(string line, string shown)
    {
        Log($"ScreenPopupPlanetRent - {line}");
        return shown;
    }

    /// <summary>Why the typed price cannot be sent; null when it can.</summary>
    string? Objection()
    {
        if (priceInput.text == "")
            return Logged("Price is empty", "");
        // The stored price may have more decimals than can be typed: shown as it is, it only counts as unchanged.
        var typed = Amount.Parse(priceInput.text);
        if ((planet.isRent && typed == planet.rentPrice ? typed : priceInput.amount) is not { } price)
            return priceInput.rangeHint;
        var maximum = planet.isBlackHole
            ? ExchangeRates.Convert(blackHoleDollars, Currency.USD, galaxy.blockchain.currency)
            : decimal.MaxValue;
        if (price > maximum)
            return Logged($"Pent price exceeds the maximum value {NumberInput.Print(maximum)} (${blackHoleDollars})",
                Limit(maximum));
        if (planet.isBlackHole && price == 0)
            return Logged("Black Hole rent price cant be zero", "blackHoleRentNotZero".Localize());
        if (planet.isRent && price == planet.rentPrice)
            return Logged("Input price matches the current price", "rentPriceUnchanged".Localize());
        return null;
    }

    // Rounded down, so that the price which the text names is one that is accepted.
    string Limit(decimal maximum) => maximum > 0
        ? "blackHoleRentTooHigh".Localize(planet.PriceText(Math.Round(maximum, 3, MidpointRounding.ToZero)), blackHoleDollars)
        : "blackHoleRentNoRate".Localize();
}
