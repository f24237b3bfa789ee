/*
 * Builds a button from one share and draws it once, without later updates. Describe picks the
 * layout by isSale: a holding gets a bar and its percentage, an offer gets its rate, its full
 * price and its percentage. A tap opens the share popup with the corporation's id and the owner's
 * address, not with the share itself.
 */
namespace Zet.Astravel;

/// <summary>One row of shares: a holding with its part of the whole, or an offer with its price.</summary>
public sealed class CorpShareView : CustomButton
{
    static readonly Color myColor = Theme.accent, otherColor = Theme.text;

    public CorpShareView(Corp.Share share) : base(ButtonStyle.secondary, Describe(share), () => OnTap(share))
    {
        (this.share, isMine) = (share, share.isMine);
        (height, padding) = (56, new(14, 0));
        // Both kinds get the same fills, so an offer is told from a holding by the rest of its
        // style and by its layout.
        style = (share.isSale ? ButtonStyle.money : ButtonStyle.card) with { fill = Theme.input, hoverFill = Theme.control };
    }

    public Corp.Share share { get; }

    /// <summary>As it was when the row was drawn.</summary>
    public bool isMine { get; }

    static void OnTap(Corp.Share share) => Core.ui.ScreenShow(Core.ui.popups.corpShare,
        new JsonDict { ["corpId"] = share.corp.id, ["ownerAccount"] = share.owner?.address });

    /// <summary>
    /// Runs as an argument to the base constructor, before this instance can be used, so it is
    /// static and works from the share alone.
    /// </summary>
    static Flow Describe(Corp.Share share)
    {
        var ink = share.isMine ? myColor : otherColor;
        var ownerText = Text().Medium().Tinted(ink).With(label => label.text = share.owner?.nameToPrint ?? "");
        var crown = Icon(Icons.Crown, 16).Tinted(Theme.money).Hint("head")
            .With(icon => icon.active = share.IsOwner(share.corp.head));
        var shareText = Heading().Tinted(ink).RightText().MinWidth(64).With(label => label.text = Shares.Percent(share.amount));
        var owner = Row(ownerText, crown).Gap(6);
        if (!share.isSale)
        {
            // The amount is in percent and the bar takes a fraction: 25 becomes 0.25.
            var bar = new ProgressBar { value = (float)share.amount / 100, color = share.corp.color };
            return Row(Column(owner, bar).Gap(6).Grow(), shareText).Gap(16);
        }
        var priceText = Note().Sized(Theme.smallSize)
            .With(label => label.text = "shareOfferRate".Localize(TradePrice.Text(share.price)));
        var fullPriceText = Money(Theme.headingSize).With(label => label.text = TradePrice.Text(share.fullPrice));
        return Row(Column(owner, priceText).Gap(0).Grow(), fullPriceText, shareText).Gap(12);
    }
}
