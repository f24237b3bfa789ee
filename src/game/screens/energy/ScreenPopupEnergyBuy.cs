/*
 * Takes an amount and sends a purchase of energy or tokens, either from the shop or from the
 * market. In the shop the total is the amount times a known price. In the market each change of
 * the input drops the old quote, and RequestQuote waits for a pause in typing before it asks the
 * server for offers. Buying there stays closed until a quote has arrived, and ShowOrder redraws
 * the price and the buttons after each of these steps.
 */
using Vek;
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>Buys energy or tokens: from the shop at its fixed price, or from the market at the price the server quotes.</summary>
public sealed class ScreenPopupEnergyBuy : EnergyPopup
{
    const float typingPause = 0.3f;

    readonly NumberInput amountInput = new(0, int.MaxValue, decimals: 0);
    Label guideText = null!, priceText = null!;
    Spinner quoteSpinner = null!;
    CustomButton buyKrlButton = null!, buyEnergyButton = null!, requoteButton = null!;
    bool marketplace;
    Job? quoting;

    // Only ever the answer for the amount in the input and the account on show: any change of either drops it.
    EnergyQuote? quote;

    long amount => (long)(amountInput.amount ?? 0);

    bool canBuy => amount > 0 && (!marketplace || quote is not null);

    /// <summary>
    /// In the market this is 0 until a quote arrives; ShowOrder hides the price then, unless the
    /// amount is 0 as well.
    /// </summary>
    decimal total => marketplace ? quote?.marketPrice ?? 0 : amount * (decimal)balance.energy.shop.price;

    public override void Init()
    {
        base.Init();
        // Without this check an Init with no parameters would find no sender and turn a market
        // order into a shop order.
        if (initParams is not null)
            marketplace = Parameter<object>("from") is EnergyMarketplaceView;
        titleText.text = account.Titled((marketplace ? "marketplace" : "energyShop").Localize());
        guideText.key = marketplace ? "marketplaceBuyGuide" : "energyShopBuyGuide";
        if (isOpening)
            amountInput.Select();
        // A repeated Init in the market only redraws, since OnInputValueChanged would throw away
        // the quote and ask for another. The shop needs no request, so its amount is checked
        // against the current stock each time.
        if (isOpening || !marketplace)
            OnInputValueChanged();
        else
            ShowOrder();
    }

    public override void Reset()
    {
        base.Reset();
        DropQuote();
    }

    public override void OnInputValueChanged()
    {
        DropQuote();
        errorTip.Hide();
        // With 500 in stock, an input of 800 becomes 500, and the lines below already work with
        // 500.
        if (!marketplace && Amount.Parse(amountInput.text) > balance.energy.shop.amountLeft)
            Shorten(balance.energy.shop.amountLeft);
        if (marketplace && amount > 0)
            quoting = Run(RequestQuote(amount));
        ShowOrder();
    }

    /// <param name="tokenized">The purchase arrives as tokens instead of energy.</param>
    public void Buy(bool tokenized)
    {
        if (!canBuy)
            return;
        JsonDict content = quote is null
            ? new() { ["amount"] = amount, ["tokenized"] = tokenized }
            : new() { ["sellers"] = quote.sellers, ["amounts"] = quote.amounts, ["tokenized"] = tokenized };
        // AccountTx leaves out the money for a corporation, so the price has to travel in the
        // content.
        if (account is Corp)
            content["totalPrice"] = total;
        Send(AccountTx(marketplace ? Tx.Type.EnergyMarketBuy : Tx.Type.EnergyShopBuy, content, total));
    }

    protected override Widget Build() => Popup(titleText,
        guideText = Guide(),
        Field("energyAmount", amountInput),
        Well(Row(Note("energyTotal").Grow(),
            quoteSpinner = new Spinner(20),
            priceText = Money(22),
            requoteButton = IconButton(Icons.Refresh, "marketplaceRequote", OnInputValueChanged, ButtonStyle.quiet).Compact())
                .Height(Theme.compactHeight)),
        errorTip,
        Row(buyKrlButton = SecondaryButton("buyAsKrl", () => Buy(tokenized: true), tokenIcon).Grow(),
            buyEnergyButton = PrimaryButton("buyAsEnergy", () => Buy(tokenized: false), Sprites.energy).Grow()));

    void ShowOrder()
    {
        quoteSpinner.active = quoting is not null;
        requoteButton.active = marketplace && amount > 0 && quoting is null;
        priceText.active = canBuy || amount == 0;
        priceText.text = TradePrice.Text(total);
        buyKrlButton.SetInteractable(canBuy);
        buyEnergyButton.SetInteractable(canBuy);
    }

    void DropQuote()
    {
        // A stopped job does not reach the line that clears quoting, so both fields are cleared
        // here.
        quoting?.Stop();
        (quoting, quote) = (null, null);
    }

    void Shorten(long onSale)
    {
        // Notifying would run OnInputValueChanged, which would drop the very quote that led to the
        // shorter amount.
        amountInput.SetTextWithoutNotify($"{onSale}");
        errorTip.Show(onSale > 0 ? "energyOnlySoMany".Localize(onSale) : "energyNoneOnSale".Localize(), 0, Tip.Mode.Warning);
    }

    Routine RequestQuote(long wanted)
    {
        // A further key stops the job during this wait, so only the amount at which typing rests
        // is sent to the server.
        yield return Wait.RealSeconds(typingPause);
        // The loader takes every key, and would swallow the next digit; the spinner stands in for it.
        var request = server.EnergyBuy(account.address, wanted).SetLoadingName(null);
        yield return request;
        (quoting, quote) = (null, EnergyQuote.Read(request.Reply()));
        // The market may fill only a part: if 1000 were wanted and 700 are offered, the input
        // becomes 700 and the quote still fits it.
        if (quote is not null && quote.marketAmount != wanted)
            Shorten(quote.marketAmount);
        else if (quote is null && request.success)
            errorTip.Show(Download.Errors.corrupted.Localize(), 0, Tip.Mode.Error);
        ShowOrder();
    }
}
