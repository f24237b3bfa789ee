/*
 * Sells planet bundles through two windows, the product cards and the choice of payment provider,
 * of which one is visible at a time. Init builds a card per configured product; a tap on a card
 * reaches Buy, which asks for a sign-in, goes straight to the checkout, or offers the providers
 * first. The checkout is opened with the product, the player's address and e-mail, and US dollars.
 */
using System.Globalization;
using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>The shop of planet bundles. It only opens a checkout; the UI root and the toasts follow the order.</summary>
public sealed class ScreenPopupPlanetBundles : PopupScreen
{
    /// <summary>Lowers only the dollar price that is shown, so it may be on only while the providers charge as little.</summary>
    public bool sale;

    /// <summary>
    /// The factor the price is multiplied by, not the part taken off: 0.8 shows a price of 10 as 8.
    /// </summary>
    public double saleAmount = 0.5;

    readonly Flow cards = Row().Gap(16);
    readonly Flow paymentProviderButtons = Column();
    Widget productsWindow = null!;
    Widget paymentProviderWindow = null!;

    public IEnumerable<ProductView> productViews => cards.children.OfType<ProductView>();

    public override void Init()
    {
        // Each Init returns to the products, even if the provider choice was open.
        PaymentProviderWindowClose();
        // Cards built earlier are kept until Reset destroys them, so a refresh neither doubles
        // them nor picks up new prices.
        if (productViews.Any())
            return;
        foreach (var product in Configurator.instance.appInfo.products)
            cards.Add(new ProductView().Setup(product, PriceText(product), Buy).Grow().Tall());
    }

    public override void Reset()
    {
        base.Reset();
        cards.DestroyChildren();
    }

    /// <summary>
    /// Escape steps back from the providers to the products first; only from there does it reach
    /// the popup's own handling.
    /// </summary>
    public override void OnEscapeKey()
    {
        if (paymentProviderWindow.active)
            PaymentProviderWindowClose();
        else
            base.OnEscapeKey();
    }

    /// <summary>
    /// After a sign-in the purchase does not go on by itself, as no callback is passed; the player
    /// has to tap again. The list pattern matches exactly one provider, so an empty list also ends
    /// in the provider window.
    /// </summary>
    public void Buy(Product product)
    {
        if (user is null)
            ui.UserSignInOrUp();
        else if (PaymentProvider.all is [var only])
            CheckOut(product, only);
        else
            OfferProviders(product);
    }

    public void PaymentProviderWindowOpen() => (productsWindow.active, paymentProviderWindow.active) = (false, true);

    public void PaymentProviderWindowClose() => (productsWindow.active, paymentProviderWindow.active) = (true, false);

    protected override Widget Build() => Layers(
        productsWindow = Popup(Title("shopTitle"),
            Paragraph("shopGuide").Tinted(Theme.secondary),
            cards,
            Note("shopDelivery").Wrapped()).Width(920),
        paymentProviderWindow = Popup(Title("shopChooseProvider"), paymentProviderButtons).Hidden());

    static void CheckOut(Product product, PaymentProvider provider) =>
        provider.OpenCheckout(new(product, new(Blockchain.byDefault, user?.address, user?.email), Currency.USD));

    /// <summary>
    /// The default tuple means that no store price is known, and the dollar price is used. A store
    /// price is shown in its own currency, untouched by the sale, and escaped so that its
    /// characters are not read as markup.
    /// </summary>
    string PriceText(Product product) => product.storePrice is (0, null, null)
        ? Currency.USD.ToString((decimal)(product.price * (sale ? saleAmount : 1)))
        : RichText.Escape(string.Create(CultureInfo.CurrentCulture,
            $"{product.storePrice.amount} {product.storePrice.currencyCode}"));

    void OfferProviders(Product product)
    {
        paymentProviderButtons.DestroyChildren();
        foreach (var provider in PaymentProvider.all)
        {
            // This provider gets two buttons with different card icons; both open the same
            // checkout.
            if (provider.name == PaymentProvider.Names.CardPay)
            {
                Offer(provider, "VISA", "VISA");
                Offer(provider, "MasterCard", "MasterCard");
            }
            else
            {
                Offer(provider, provider.name.ToString(), provider.nameToView);
            }
        }
        PaymentProviderWindowOpen();

        void Offer(PaymentProvider provider, string icon, string caption) =>
            paymentProviderButtons.Add(SecondaryButton(null, () => Choose(provider), Configurator.GetIconColorCards(icon)))
                .text = caption;

        void Choose(PaymentProvider provider)
        {
            // The products are brought back before the checkout opens, so they are what the player
            // returns to.
            PaymentProviderWindowClose();
            CheckOut(product, provider);
        }
    }
}
