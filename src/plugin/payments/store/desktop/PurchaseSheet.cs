/*
 * Builds the whole sheet in its constructor. DesktopStore.Sell then asks through it, reads
 * isAccepted and, after ShowError, asks again on the same sheet.
 */
namespace Vek.FiatPlugin;

/// <summary>The store's own question: what is bought, with what, and for how much.</summary>
sealed class PurchaseSheet : ServiceSheet
{
    public PurchaseSheet(Product product, StoreProduct offer, string paymentMethod)
        : base(DesktopStore.title, Configurator.GetIconColor(nameof(PaymentProvider.Names.Mobile)))
    {
        (titleText.key, mainButton!.key) = ("storeTitle", "storePay");
        var method = Plain(Text(), Localization.GetOrKey(paymentMethod) ?? "");
        // The total shows the store's own priceText, not a figure worked out from the product's
        // price.
        BuildSheet(460, Note("storeOneTime"),
            Well(Heading(product.name), Paragraph(product.description).Tinted(Theme.secondary)),
            Fact("storePaymentMethod", Row(Icon(Icons.CreditCardOutline, 18), method)),
            Fact("storeTotal", Plain(Money(Theme.titleSize), offer.priceText)));
    }
}
