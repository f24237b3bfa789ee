/*
 * Takes a total from the player and sends it as a payout to the corporation's holders. Init sets
 * the bounds from the current funds, and OnInputValueChanged previews the player's own part.
 * Dividends refuses an input that yields no amount and otherwise starts Pay. Pay reloads the
 * shares, runs Init again and sends the transaction if the list of holders is complete.
 */
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Lets the head pay a part of the corporation's balance out to all its holders.</summary>
public sealed class ScreenPopupCorpDividends : CorpPopup
{
    const decimal leastPayout = 0.001m;
    const int decimals = 3;

    readonly CurrencyUnit unit = new();
    NumberInput priceInput = null!;
    Label holdersText = null!, ownPartText = null!, incompleteWarning = null!;

    public override void Init()
    {
        base.Init();
        unit.Show(Blockchain.byDefault);
        detailText.text = "corpBalanceIs".Localize(TradePrice.Text(corp.funds));
        // Rounding towards zero keeps the maximum within the balance: 1.2349 becomes 1.234, where
        // rounding to nearest would give 1.235, more than there is.
        priceInput.max = Math.Round(corp.funds, decimals, MidpointRounding.ToZero);
        priceInput.placeholder.text = "inputMinMax".Localize(TradePrice.Text(leastPayout), TradePrice.Text(priceInput.max));
        holdersText.text = corp.areSharesComplete ? $"{corp.GetShareholderAccounts().Count}" : "?";
        incompleteWarning.active = !corp.areSharesComplete;
        if (isOpening)
        {
            priceInput.text = "";
            priceInput.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged()
    {
        mainButton!.SetInteractable(priceInput.text != "");
        // The share is in percent: a total of 2 with a share of 12.5 gives 0.25. A missing amount
        // or user counts as 0.
        ownPartText.text = TradePrice.Text((priceInput.amount ?? 0) * (decimal)(user?.GetCorpShareAmount(corp) ?? 0) / 100);
    }

    public void Dividends()
    {
        if (priceInput.amount is { } total)
            server.Run(Pay(total));
        else
            Refuse(priceInput.rangeHint);
    }

    protected override Widget Build() => CorpWindow(Title("dividends"),
        Note("dividendsGuide").Wrapped(),
        Field("dividendsTotal", priceInput = new(leastPayout, max: 0, decimals, unit)),
        Well(Fact("corpHolders", holdersText = Text()), Fact("dividendsOwnPart", ownPartText = Money())),
        incompleteWarning = Warning("dividendsNeedAllHolders"),
        errorTip,
        mainButton = PrimaryButton("payDividends", Dividends, Icons.CashMultiple));

    /// <summary>Only those whom the transaction names are paid, so the holders are loaded anew, and all of them.</summary>
    Routine Pay(decimal total)
    {
        // The popup is hidden while the shares load; the total was read before that and is passed
        // along, so it does not depend on the field afterwards.
        view.active = false;
        yield return server.Run(ui.Busy(corp.SharesReload()));
        view.active = true;
        // Shows the new count of holders, or the warning if the list is still incomplete, in which
        // case nothing is sent.
        Init();
        if (corp.areSharesComplete)
        {
            Send(corp.Call(Tx.Type.CorpDividends,
                new() { ["priceDouble"] = (double)total, ["shareholders"] = corp.GetShareholderAccounts() }));
        }
    }
}
