/*
 * Shows one holder's share of a corporation with the sale offer that may stand on it, and starts
 * the purchases, withdrawals, sales and gifts that act on them. Init reads the corporation and the
 * holder's address, looks up the share and its offer, and closes the popup if there is no share.
 * It then calls ShowOffer before ShowActions, because the buy button's caption repeats the price
 * text that ShowOffer writes. Buy and Cancel send a transaction through Trade, while Sale and Gift
 * open another popup.
 */
using Vek.BlockchainPlugin;
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

/// <summary>One holder's share and offer: to buy or, when it is the player's, to offer, withdraw or give away.</summary>
public sealed class ScreenPopupCorpShare : CorpPopup
{
    Label shareText = null!, shareSellText = null!, pricePerShareText = null!, cashOutText = null!, priceText = null!;
    CustomButton ownerButton = null!, buyButton = null!, sellButton = null!, cancelButton = null!, giftButton = null!;
    Widget sell = null!, auctionOff = null!, votedNote = null!;
    Label titleText = null!;
    string? ownerAccount;
    /// <summary>
    /// Null while the holder has nothing on sale, which hides the offer panel and both the buy and
    /// the cancel button.
    /// </summary>
    Corp.Share? shareSale;

    public override void Init()
    {
        // Both parameters must be there for either field to change. Without them Init shows the
        // same corporation and holder again, with current figures.
        if (Parameter<int?>("corpId") is { } id && Parameter<string>("ownerAccount") is { } holder)
            (corp, ownerAccount) = (Corp.Get(id)!, holder);
        // Comes before base.Init so that nothing below has to cope with a missing corporation or
        // share, as when the holder has none left.
        if (corp?.GetShare(ownerAccount) is not { } share)
        {
            Close();
            return;
        }
        base.Init();
        titleText.text = "shareOfCorp".Localize(corp.nameToPrint);
        shareText.text = Shares.Percent(share.amount);
        ownerButton.text = share.owner!.nameToPrint;
        shareSale = corp.GetShareSale(ownerAccount);
        ShowOffer();
        ShowActions(share.isMine);
    }

    public override void AfterInit()
    {
        // ShowActions has already settled the gift button, so a gift asked for by the opening
        // passes the same conditions as a press on that button.
        if (Parameter<string>("giftShareTo") is { } to && giftButton is { active: true, interactable: true })
            ui.WhenIdle(() => Gift(to));
    }

    /// <summary>
    /// The wallet sent is the seller's address, not the buyer's. An offer must stand here, which
    /// holds while the button is shown.
    /// </summary>
    public void Buy() =>
        Trade(Type.CorpShareBuy, new() { ["corpId"] = corp.id, ["wallet"] = ownerAccount }, shareSale!.fullPrice);

    public void Cancel() => Trade(Type.CorpShareCancel, new() { ["corpId"] = corp.id, ["owner"] = ownerAccount }, 0);

    public void Sale() => ui.ScreenShow(ui.popups.corpShareSell, corp);

    public void Gift() => Gift(null);

    /// <summary>
    /// Each step is the callback of the one before: the popup closes, then the screen, and only
    /// then do the planets appear.
    /// </summary>
    public void ShowOwnerPlanets() => Close(() => ui.ScreenClose(() => ui.ShowPlanetsOf(ownerAccount, Galaxy.all.First())));

    public void OpenOwnerAccountUrl() => corp.GetShare(ownerAccount)?.blockchain.OpenAddressUrl(ownerAccount);

    protected override Widget Build() => Popup(titleText = Title(),
        Row(logoView, Column(
            Fact("owner", Row(
                IconButton(Icons.OpenInNew, "showOwnerInExplorer", OpenOwnerAccountUrl, ButtonStyle.quiet).Compact(),
                ownerButton = LinkButton(null, ShowOwnerPlanets).Hint("showOwnerPlanets").Margin(0)).Gap(0)),
            Fact("share", shareText = Heading().Margin(new(6, 0)))).Gap(0).Grow()).Gap(16),
        sell = Well(
            Fact("shareForSale", shareSellText = Text()),
            Fact("pricePerOneShare", pricePerShareText = Text()),
            Fact("cashOut", cashOutText = Text()).Hint("cashOutGuide"),
            Divider(),
            Fact("shareFullPrice", priceText = Money(Theme.titleSize))),
        auctionOff = Warning("auctionOff"),
        buyButton = PrimaryButton(null, Buy),
        sellButton = PrimaryButton(null, Sale, Icons.TagOutline),
        cancelButton = SecondaryButton(null, Cancel, Icons.TagOffOutline),
        giftButton = SecondaryButton(null, Gift, Icons.GiftOutline),
        votedNote = Note("sharesLockedByVote").Wrapped());

    /// <summary>
    /// Without an offer the labels keep their old text, out of sight in the hidden panel.
    /// </summary>
    void ShowOffer()
    {
        sell.active = shareSale is not null;
        if (shareSale is null)
            return;
        shareSellText.text = Shares.Percent(shareSale.amount);
        pricePerShareText.text = TradePrice.Text(shareSale.price);
        cashOutText.text = Shares.Percent(shareSale.cashOutPart);
        priceText.text = TradePrice.Text(shareSale.fullPrice);
    }

    // A gift names its corporation only as its recipient, so every check here goes by the corporation, not by the share.
    void ShowActions(bool isMine)
    {
        auctionOff.active = !Server.Config.auctionVisible;
        buyButton.active = shareSale is not null && !isMine;
        // The gate's answer is combined with auctionVisible below, so either of them can keep the
        // button closed.
        var isOpen = buyButton.GateAs(Type.PlanetAuctionBuy, "buyFor".Localize(priceText.text), corp, Type.CorpShareBuy);
        buyButton.SetInteractable(isOpen && Server.Config.auctionVisible);

        cancelButton.active = shareSale is not null && isMine;
        cancelButton.GateAs(Type.PlanetAuctionCancel, "withdrawOffer".Localize(), corp, Type.CorpShareCancel);

        // Selling and giving exclude each other: a pending gift hides this button, and a closed
        // gate for selling hides the gift button below.
        sellButton.active = isMine && !BlockchainManager.IsTransactionPending(corp, Type.CorpShareSend);
        var isOffering = !sellButton.GateAs(Type.PlanetAuctionStart, "sell".Localize(), corp, Type.CorpShareStart);

        giftButton.active = isMine && !isOffering && Shares.Available(corp) > 0;
        giftButton.GateAs(Type.PlanetSend, "gift".Localize(), corp, Type.CorpShareSend);
        // Must follow GateAs, since it replaces the caption and closes the button. After a vote
        // the player still sees the gift button, but shut and with the note beneath it.
        votedNote.active = giftButton.active && user!.IsVoted(corp);
        if (!votedNote.active)
            return;
        giftButton.text = Tx.GetLocalizedTypePending(Type.CorpHeadVoteAdded);
        giftButton.SetInteractable(false);
    }

    /// <summary>
    /// The recipient is null after a press on the button, and an address when the opening named
    /// one.
    /// </summary>
    void Gift(string? to) => ui.ScreenShow(ui.popups.corpShareGift, new JsonDict { ["corp"] = corp, ["to"] = to });

    /// <summary>
    /// The money is what the transaction itself carries: the full price for a purchase, 0 for a
    /// withdrawal.
    /// </summary>
    void Trade(string type, JsonDict content, decimal money) => SendAndStay(new(type, Blockchain.byDefault, content, money));
}
