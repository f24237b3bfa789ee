/*
 * Takes the share, the price and the cash-out part of an offer and sends all three in one
 * transaction. On opening, Init fills the inputs from the standing offer, if there is one.
 * OnInputValueChanged then keeps the button closed until each input has text and at least one
 * differs from that offer, and StartSell checks the ranges before it sends.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Offers a part of the player's share, or changes the offer that stands.</summary>
public sealed class ScreenPopupCorpShareSell : CorpPopup
{
    const decimal lowestPrice = 0.00001m;

    readonly CurrencyUnit unit = new();
    NumberInput shareInput = null!, priceInput = null!, cashOutInput = null!;
    Label voteWarning = null!;

    /// <summary>
    /// The order must match standingTerms, because the two are paired by position when the inputs
    /// are filled and compared.
    /// </summary>
    NumberInput[] inputs => [shareInput, priceInput, cashOutInput];

    /// <summary>What the inputs would hold for the player's present offer.</summary>
    decimal[]? standingTerms => corp.GetShareSale(user?.address) is { } offer
        ? [(decimal)offer.amount, offer.price, offer.cashOutPart]
        : null;

    public override void Init()
    {
        base.Init();
        // The limit is the whole holding, not Shares.Available, so shares already on offer can be
        // part of the changed offer.
        var held = user?.GetCorpShareAmount(corp) ?? 0;
        unit.Show(Blockchain.byDefault);
        detailText.text = "sharesHeld".Localize(Shares.Percent(held));
        LimitShare(shareInput, held);
        cashOutInput.placeholder.text = "inputMinMax".Localize(Shares.Percent(0), Shares.Percent(100));
        voteWarning.active = user?.IsVoted(corp) == true;
        if (isOpening)
        {
            foreach (var (i, input) in inputs.Index())
                input.text = standingTerms is { } terms ? NumberInput.Print(terms[i]) : "";
            shareInput.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged()
    {
        // Numbers are compared, not text, so 1.50 counts as equal to an offered 1.5. With no
        // standing offer the left side is null and the result is false.
        var isUnchanged = standingTerms?.Zip(inputs).All(pair => pair.First == Amount.Parse(pair.Second.text)) == true;
        var isReady = mainButton!.SetInteractable(!isUnchanged && inputs.All(input => input.text != ""));
        // The price is for one hundredth of a percent: 2.5 percent at 0.01 gives 250 * 0.01 = 2.5.
        // If either amount is null, the caption names no price.
        mainButton.text = isReady && shareInput.amount is { } share && priceInput.amount is { } price
            ? "sellFor".Localize(TradePrice.Text(Shares.Hundredths(share) * price))
            : "sell".Localize();
    }

    public void StartSell()
    {
        // The first input without a valid amount gives its hint. Past this check none of the
        // amounts is null, which the forced values below depend on.
        if (Array.Find(inputs, input => input.amount is null) is { } wrong)
            Refuse(wrong.rangeHint);
        else
            Send(new(Tx.Type.CorpShareStart, Blockchain.byDefault, new JsonDict
            {
                ["corpId"] = corp.id,
                ["amount"] = Shares.Hundredths(shareInput.amount!.Value),
                ["priceDouble"] = (double)priceInput.amount!,
                ["cashOutPart"] = (int)cashOutInput.amount!,
            }));
    }

    protected override Widget Build() => CorpWindow(Title("shareSellTitle"),
        Field("shareForSale", shareInput = ShareInput()),
        Field("pricePerOneShare", priceInput = NumberInput.OfferPrice(lowestPrice, unit)),
        Field("cashOut", cashOutInput = new(0, 100, decimals: 0, PercentUnit())),
        Note("cashOutGuide").Wrapped(),
        voteWarning = Warning("warningVotingCancel"),
        errorTip,
        mainButton = PrimaryButton(null, StartSell));
}
