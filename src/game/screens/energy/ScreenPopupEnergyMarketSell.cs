/*
 * Edits an offer by its new total, not by a change to it: the difference between the typed amount
 * and what is already on sale decides what is sent. Init sets the limit and texts, and fills the
 * inputs on opening. Each edit then runs OnInputValueChanged, which picks the button's caption and
 * whether it can be pressed. Submit checks the inputs again and sends one of three transactions: a
 * return, a new price, or an addition with its price.
 */
using Vek;
using Vek.BlockchainPlugin;
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>Edits the account's one offer on the token market: more tokens, fewer, or another price.</summary>
public sealed class ScreenPopupEnergyMarketSell : EnergyPopup
{
    const decimal lowestPrice = 0.000001m;

    readonly CurrencyUnit priceUnit = new();
    NumberInput amountInput = null!, priceInput = null!;
    Label heldText = null!, recommendedPriceText = null!;

    /// <summary>Tokens that the typed amount adds to the offer; negative when it takes some back.</summary>
    decimal added => (Amount.Parse(amountInput.text) ?? account.krlOnSale) - account.krlOnSale;

    public override void Init()
    {
        base.Init();
        titleText.text = account.Titled("marketplace".Localize());
        // The typed amount is the whole offer, so tokens already on sale count too: 70 held and 30
        // on sale allow up to 100.
        amountInput.max = account.krl + account.krlOnSale;
        heldText.text = Tokens(account.krl + account.krlOnSale);
        recommendedPriceText.text =
            "recommendedPlaceholder".Localize(TradePrice.Text(balance.energy.marketplace.recommendedPrice));
        priceUnit.Show(Blockchain.byDefault);
        // A refresh also runs Init, and must not overwrite what the player is typing.
        if (isOpening)
        {
            amountInput.SetAmount(account.krlOnSale);
            priceInput.text = account.krlOnSalePrice > 0 ? NumberInput.Print(account.krlOnSalePrice) : "";
            amountInput.Select();
        }
        // The offer may have changed while the texts did not, so the caption and button are worked
        // out again here.
        OnInputValueChanged();
    }

    public override void OnInputValueChanged()
    {
        errorTip.Hide();
        // Without an offer there is no price to differ from. A price that does not parse is null
        // and counts as different, so the button also checks for an empty text below.
        var isRepriced = account.krlOnSale > 0 && Amount.Parse(priceInput.text) != account.krlOnSalePrice;
        mainButton!.text = added switch
        {
            < 0 => "marketplaceTakeBack".Localize((-added).SpaceFormat()),
            > 0 => "marketplaceOffer".Localize(added.SpaceFormat()),
            _ => (account.krlOnSale > 0 ? "marketplaceReprice" : "marketplaceOfferSome").Localize(),
        };
        // Taking tokens back leaves the price of the rest as it is.
        var setsPrice = priceInput.SetInteractable(added >= 0);
        var changesOffer = added != 0 || isRepriced;
        // An empty amount reads as no change in added, hence the check of the text itself. The
        // price is required only where it will be sent.
        mainButton.SetInteractable(changesOffer && amountInput.text != "" && (!setsPrice || priceInput.text != ""));
    }

    public void Submit()
    {
        // The order matters: taking tokens back needs no price, so that branch comes before the
        // price check. With 30 on sale, typing 20 returns 10, typing 30 only sets the price, and
        // typing 50 offers 20 more.
        if (amountInput.amount is null)
            Refuse(amountInput.rangeHint);
        else if (added < 0)
            Send(AccountTx(Tx.Type.EnergyMarketReturn, new() { ["amount"] = (long)-added }));
        else if (priceInput.amount is not { } price)
            Refuse(priceInput.rangeHint);
        else if (added == 0)
            Send(AccountTx(Tx.Type.EnergyMarketSetPrice, new() { ["priceDouble"] = (double)price }));
        else
            Send(AccountTx(Tx.Type.EnergyMarketStart, new() { ["amount"] = (long)added, ["priceDouble"] = (double)price }));
    }

    protected override Widget Build() => Popup(titleText,
        Guide("marketplaceSellGuide"),
        Fact("energyHeld", heldText = Text()),
        Field("marketplaceOnSale", amountInput = new(0, 0, decimals: 0, Note().With(unit => unit.text = token))),
        Field("energyUnitPrice", priceInput = NumberInput.OfferPrice(lowestPrice, priceUnit)),
        recommendedPriceText = Note().Sized(Theme.smallSize),
        errorTip,
        mainButton = PrimaryButton(null, Submit));
}
