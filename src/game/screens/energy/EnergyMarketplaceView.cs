/*
 * Shows what the account has on sale in the token market, at what price, and how long it is until
 * the market opens. Init has to run before the buttons are used, since it sets the account that
 * Buy and Sell hand to their popups. Each further Init refreshes the figures and restarts the
 * countdown.
 */
using Vek;
using static Zet.Astravel.EnergyKit;
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

/// <summary>The account's own offer on the token market, and the ways to buy and to sell there.</summary>
public sealed class EnergyMarketplaceView : Widget
{
    readonly Label amountText, priceText, timerText;
    readonly Widget timerRow;
    readonly CustomButton buyButton, sellButton;
    Account account = null!;

    public EnergyMarketplaceView() => Add(Panel(
        Header(Icons.ChartLine, Theme.accent, "marketplace"),
        Guide("marketplaceGuide"),
        timerRow = Fact("opensIn", timerText = Text()),
        Spacer(),
        Divider(),
        Section("marketplaceOwnOffer"),
        Fact("marketplaceOnSale", amountText = Text()),
        Fact("energyUnitPrice", priceText = Money()),
        Row(buyButton = SecondaryButton("marketplaceBuy", Buy).Grow(), sellButton = SecondaryButton("sell", Sell).Grow())
            .Margin(new(0, Theme.step, 0, 0))));

    public void Init(Account shown)
    {
        account = shown;
        (amountText.text, priceText.text) = (Tokens(account.krlOnSale), TradePrice.Text(account.krlOnSalePrice));
        buyButton.Offer(hasAny: true, Type.EnergyMarketBuy);
        // Tokens on sale count too: with 0 held and 100 on sale the popup can still be opened.
        sellButton.Offer(account.krl > 0 || account.krlOnSale > 0,
            Type.EnergyMarketStart, Type.EnergyMarketReturn, Type.EnergyMarketSetPrice);
        // Init may run again on the same view; without this stop each run would add another
        // countdown.
        StopRoutines();
        Run(CountDown());
    }

    public void Buy() => Core.ui.ScreenShow(Core.ui.popups.energyBuy, new JsonDict { ["account"] = account, ["from"] = this });

    public void Sell() => Core.ui.ScreenShow(Core.ui.popups.energyMarketSell, new JsonDict { ["account"] = account });

    Routine CountDown()
    {
        // The assignment also sets the row's visibility, so the row disappears in the same step
        // that ends the loop.
        while (timerRow.active = Server.Config.marketplaceOpenDate > ServerTime.now)
        {
            timerText.text = Localization.Get(Server.Config.marketplaceOpenDate - ServerTime.now, 3);
            yield return Wait.Seconds(1);
        }
    }
}
