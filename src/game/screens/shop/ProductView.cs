/*
 * Shows one product with picture, texts and price, and passes a tap on its button to whoever set
 * it up. Setup fills everything and may be called again with another product.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>A product's card: its picture, what it holds and what it costs.</summary>
public sealed class ProductView : Widget
{
    readonly Label nameText = Heading().CenterText();
    readonly Label featuresText = Paragraph().CenterText().Tinted(Theme.secondary);
    readonly BundlePicture picture = new();
    Action<Product>? onTap;

    /// <summary>
    /// The button reads the product and the handler when tapped, so it follows the latest Setup.
    /// </summary>
    public ProductView() => Add(Well(
        picture.Height(190),
        nameText,
        featuresText,
        Spacer(),
        priceText,
        ItemButton("shopBuy", () => onTap?.Invoke(product), Icons.CartOutline)));

    public Label priceText { get; } = Money(Theme.titleSize).CenterText();

    public Product product { get; private set; } = null!;

    public ProductView Setup(Product product, string price, Action<Product> onTap)
    {
        (this.product, this.onTap) = (product, onTap);
        (nameText.key, featuresText.key, priceText.text) = (product.name, product.description, price);
        // A product without a bundle reward gets number 0 and therefore the first portrait.
        picture.Show(product.reward?.GetParameters(BundlePicture.rewardFunction)?.type ?? 0);
        return this;
    }
}
