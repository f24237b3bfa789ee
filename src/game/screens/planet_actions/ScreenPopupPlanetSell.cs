/*
 * Runs the form that starts an auction for one planet. On opening, Init fills in prices suggested
 * from the planet's rarity and a configured duration. OnInputValueChanged ties the main button to
 * all fields being filled, while StartSell checks ranges and price order before sending the
 * transaction.
 */
namespace Zet.Astravel;

/// <summary>Puts a planet up for an auction whose price falls.</summary>
public sealed class ScreenPopupPlanetSell : PlanetPopup
{
    const decimal lowestPrice = 0.001m;
    const int longestDays = 365;

    NumberInput priceStartInput = null!, priceEndInput = null!, durationInput = null!;

    /// <summary>
    /// Built anew on each read, so it holds the inputs that Build has assigned. Its order decides
    /// which invalid field StartSell reports first.
    /// </summary>
    NumberInput[] inputs => [priceStartInput, priceEndInput, durationInput];

    public override void Init()
    {
        base.Init();
        if (!isOpening)
            return;
        var price = Rounded(galaxy.GetPlanetRecomendedPrice(planet.rarity));
        Array.ForEach(inputs, input => input.text = "");
        var auction = balance.planets.auction;
        Recommend(priceStartInput, price * auction.startPriceModifier);
        Recommend(priceEndInput, price * auction.endPriceModifier);
        Recommend(durationInput, auction.durationDays);
        view.FindAll<CurrencyUnit>().ForEach(unit => unit.Show(galaxy.blockchain));
        priceStartInput.Select();
        OnInputValueChanged();
    }

    /// <summary>
    /// Filled is enough here. A value out of range leaves the button usable, so that pressing it
    /// can show the range hint.
    /// </summary>
    public override void OnInputValueChanged() => mainButton?.SetInteractable(inputs.All(input => input.text != ""));

    public void StartSell()
    {
        // This check must come first, because the casts below rely on non-null amounts. Equal
        // prices pass. The duration is typed in days and sent in seconds: 2 becomes 172800.
        if (Array.Find(inputs, input => input.amount is null) is { } wrong)
            Refuse(wrong.rangeHint);
        else if (priceStartInput.amount < priceEndInput.amount)
            Refuse("priceStartLessThanPriceEnd".Localize());
        else
            Send(OwnerTx(Tx.Type.PlanetAuctionStart, new()
            {
                ["planetId"] = planet.number,
                ["startPrice"] = (double)priceStartInput.amount!,
                ["endPrice"] = (double)priceEndInput.amount!,
                ["duration"] = (long)durationInput.amount! * TimeSpan.SecondsPerDay,
            }));
    }

    protected override Widget Build() => Popup(Header("sell"),
        Note("planetSellGuide").Wrapped(),
        Field("startPrice", priceStartInput = PriceInput()),
        Field("endPrice", priceEndInput = PriceInput()),
        Field("auctionDuration", durationInput = new(1, longestDays, decimals: 0, Note("daysUnit"))),
        errorTip,
        mainButton = PrimaryButton("startAuction", StartSell));

    static NumberInput PriceInput() => new(lowestPrice, NumberInput.largestPrice, decimals: 3, new CurrencyUnit());
}
