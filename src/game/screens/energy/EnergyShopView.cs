/*
 * Shows the stock and the fixed price of the game's own shop and opens the buying popup for the
 * account. Init takes the figures from the balance and hides the whole view when the shop does not
 * apply.
 */
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>The game's own shop, which sells to players until the market opens or its stock runs out.</summary>
public sealed class EnergyShopView : Widget
{
    readonly Label amountText, priceText;
    readonly CustomButton buyButton;
    Account account = null!;

    public EnergyShopView() => Add(Panel(
        Header(Icons.Store, Theme.accent, "energyShop"),
        Guide("energyShopGuide"),
        Spacer(),
        Divider(),
        Fact("leftOnSale", amountText = Text()),
        Fact("energyUnitPrice", priceText = Money()),
        buyButton = SecondaryButton("energyShopBuy", Buy).Margin(new(0, Theme.step, 0, 0))));

    public void Init(Account shown)
    {
        var shop = Core.balance.energy.shop;
        account = shown;
        // All three conditions must hold, so a corporation does not see the shop. They are tested
        // only here, and a change shows at the next Init.
        active = shop.amountLeft > 0 && account is User && Server.Config.marketplaceOpenDate > ServerTime.now;
        (amountText.text, priceText.text) = (Tokens(shop.amountLeft), TradePrice.Text((decimal)shop.price));
        buyButton.Offer(hasAny: true, Tx.Type.EnergyShopBuy);
    }

    /// <summary>
    /// The popup checks the type of this sender: a view other than EnergyMarketplaceView means the
    /// shop's price and stock.
    /// </summary>
    public void Buy() => Core.ui.ScreenShow(Core.ui.popups.energyBuy, new JsonDict { ["account"] = account, ["from"] = this });
}
