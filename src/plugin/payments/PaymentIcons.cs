/*
 * Fills the configurator's icon tables under the names that PaymentProvider looks its icons up by,
 * along with two card brands.
 */
namespace Vek.FiatPlugin;

/// <summary>The icons of the ways to pay.</summary>
static class PaymentIcons
{
    static readonly (string name, Icons icon)[] shapes =
    [
        (nameof(PaymentProvider.Names.Mobile), Icons.Shopping),
        (nameof(PaymentProvider.Names.PayPal), Icons.WalletOutline),
        (nameof(PaymentProvider.Names.CardPay), Icons.CreditCardMultiple),
        (nameof(PaymentProvider.Names.DebugProvider), Icons.Flask),
        ("VISA", Icons.CreditCard),
        ("MasterCard", Icons.CreditCardOutline),
    ];

    public static void AddTo(Configurator config)
    {
        foreach (var (name, icon) in shapes)
        {
            config.iconsWhite[name] = config.iconsColorCards[name] = icon;
            // Reads back the white icon stored just above, so the order matters. The copied layer
            // is tinted and the white one keeps its colour.
            config.iconsColor[name] = new Sprite(config.iconsWhite[name].layers[0] with { color = Theme.accent });
        }
    }
}
