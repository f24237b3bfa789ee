/*
 * Shows a planet's running sale and sends the transactions that buy, cancel or lead to one. The
 * screen calls Init whenever its buttons are set anew, and Refresh every second to follow the
 * falling price. Init fixes who may do what and fills the list of paying corporations; Refresh
 * only rewrites texts, unless it finds the sale gone. Buy sends the price rounded to six decimals
 * plus the margin, so 1.23456789 goes out as 1.235568. A successful transaction leads back through
 * ShowActions to Init.
 */
using Vek;
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

public sealed partial class ScreenPlanet
{
    /// <summary>The falling price of a planet on sale, and the buttons that buy it, end the sale or begin one.</summary>
    public sealed class Auction : Flow
    {
        // Covers the rounding of the price and a clock that runs ahead of the chain's.
        const decimal bidMargin = 0.001m;

        // The falling price has 28 digits, and the wallet would show them all.
        const int bidDecimals = 6;

        readonly ScreenPlanet screen;
        readonly Widget window, auctionOff, problemNote, buyForCorpButtons;
        readonly Label priceText, timeLeftText, priceStartText, priceEndText;
        readonly CustomButton sellButton, buyButton, cancelButton;
        /// <summary>
        /// Runs parallel to the children of buyForCorpButtons: Refresh pairs the two by index, so
        /// both must be filled together and in the same order.
        /// </summary>
        List<Corp> buyingCorps = [];

        // Settled by Init alone: a purchase stops waiting a moment before the planet's new record arrives.
        bool isOnOffer;

        /// <summary>
        /// The click handlers read the planet when pressed, so buttons built once act on whichever
        /// record the screen holds then.
        /// </summary>
        public Auction(ScreenPlanet screen) : base(isRow: false)
        {
            this.screen = screen;
            Fill(window = Column(
                    Divider(),
                    Row(Section("auction"), Spacer(), timeLeftText = Note().Sized(Theme.smallSize).Hint("auctionTimeHint")),
                    Row(priceText = Money(28).Grow(), Column(priceStartText = Bound(), priceEndText = Bound()).Gap(0)))
                    .Gap(6).Margin(new(0, 0, 0, 4)),
                problemNote = Warning("oldAuctionProblem"),
                buyButton = PrimaryButton(null, () => Buy(planet, null)),
                buyForCorpButtons = Column(),
                auctionOff = Warning("auctionOff"),
                cancelButton = SecondaryButton(null, () => Cancel(planet)),
                sellButton = ActionButton(null, () => OpenScreenSell(planet), Sprites.auction).Margin(new(0, Theme.step, 0, 0)));
        }

        Planet planet => screen.planet;

        public void Init()
        {
            var (isOnSale, isOwner) = (planet.auction is not null, planet.isMineOrHeadedCorp);
            window.active = isOnSale;
            problemNote.active = planet.hasIstanbulBug;
            buyButton.active = isOnSale && !isOwner;
            // The player's own planet needs no further test; a corporation's needs a mapped call
            // and an auction function.
            cancelButton.active = isOnSale && isOwner && (planet.isMine || IsCorpAble(Type.PlanetAuctionCancel));
            cancelButton.Gate("cancelAuction".Localize(), planet, Type.PlanetAuctionCancel);
            screen.Offer(sellButton, "sell", Type.PlanetAuctionStart, !screen.IsTx(Type.PlanetSend));
            // The sell button sits inside this panel, so the panel must stay visible for an owner
            // whose planet is not on sale.
            active = isOnSale || sellButton.active;
            // Needs buyButton.active from above, and must precede Refresh, which reads isOnOffer
            // and the corporations settled here.
            InitBuying();
            Refresh();
            // Loads the planets of the owning corporation only while that list is still null, so
            // later calls do not ask again.
            if (planet.IsHeadedCorp() && Corp.Find(planet.owner.address) is { galaxiesPlanets: null } corp)
                server.Run(corp.PlanetsUpdate());
        }

        public void Refresh()
        {
            // Init clears window.active before it calls this without a sale, so only a later tick
            // gets to ShowActions. The Init which that triggers then hides the window, which keeps
            // the two from calling each other endlessly.
            if (planet.auction is not { } sale)
            {
                // The record was read anew, and the sale is over.
                if (window.active)
                    screen.ShowActions();
                return;
            }
            priceText.text = planet.PriceText(sale.price);
            priceStartText.text = "auctionFrom".Localize(planet.PriceText(sale.startPrice));
            priceEndText.text = "auctionTo".Localize(planet.PriceText(sale.endPrice));
            timeLeftText.active = sale.timeLeft > TimeSpan.Zero;
            timeLeftText.text = $"{RichText.Inline("time")} {Localization.Get(sale.timeLeft, 3)}";
            // Without an offer the captions stay as Init left them; writing the price here would
            // overwrite what the gate put on the button.
            if (!isOnOffer)
                return;
            var caption = buyButton.text = "buyFor".Localize(priceText.text);
            foreach (var (button, corp) in buyForCorpButtons.children.OfType<Button>().Zip(buyingCorps))
                button.text = $"{caption} ({corp.nameToPrint})";
        }

        /// <param name="corp">The corporation that pays; null for the player.</param>
        public void Buy(Planet offered, Corp? corp) =>
            Send(Type.PlanetAuctionBuy, offered, corp?.address, Math.Round(offered.auction!.price, bidDecimals) + bidMargin);

        /// <summary>
        /// A null address makes Send take the player's own route; otherwise the owning corporation
        /// makes the call. No money goes with it.
        /// </summary>
        public void Cancel(Planet offered) =>
            Send(Type.PlanetAuctionCancel, offered, offered.isMine ? null : offered.owner.address, 0);

        public void OpenScreenSell(Planet offered) => ui.ScreenShow(ui.popups.planetSell, offered);

        static Label Bound() => Note().Sized(Theme.smallSize).RightText();

        static Label Warning(string key) => Note(key).Wrapped().Sized(Theme.smallSize).Tinted(Theme.money);

        void InitBuying()
        {
            // The gate is asked only when the button is shown. A shown button can thus still be
            // off offer, and Refresh then leaves its text alone.
            isOnOffer = buyButton.active && buyButton.Gate("", planet, Type.PlanetAuctionBuy);
            auctionOff.active = isOnOffer && !Server.Config.auctionVisible;
            var canBuy = buyButton.SetInteractable(isOnOffer && Server.Config.auctionVisible);
            // With auctions switched off in the server's configuration the list is empty. OfType
            // also drops a corporation for which Corp.Get returns null.
            buyingCorps = canBuy && IsCorpAble(Type.PlanetAuctionBuy) && user is not null
                ? [.. user.corpsHeaded.Select(Corp.Get).OfType<Corp>()]
                : [];
            // These buttons start without a caption and get it from the Refresh that follows in
            // Init.
            buyForCorpButtons.Fill(buyingCorps.Select(corp =>
                ActionButton(null, () => Buy(planet, corp), corp.logo).Hint("buyForCorpHint")));
            buyForCorpButtons.active = buyingCorps.Count > 0;
        }

        bool IsCorpAble(string type) =>
            Tx.IsMappedForCorp(type, screen.galaxy.blockchain) && planet.GetAuctionFunction(type) is not null;

        /// <summary>A corporation pays from its own balance, and is told which contract holds the auction.</summary>
        void Send(string type, Planet offered, string? corpAddress, decimal ownMoney)
        {
            var function = offered.GetAuctionFunction(type);
            JsonDict content = new() { ["planetId"] = offered.number };
            if (corpAddress is not null)
                content["auctionAddress"] = function?.contract.address;
            // The corporation's transaction takes neither the function nor ownMoney, so the amount
            // computed in Buy counts only when the player pays.
            Tx tx = corpAddress is null
                ? new(type, function, content, ownMoney)
                : new(type, offered.sector.galaxy.blockchain, corpAddress, content);
            // An empty error means success: the buttons are then set anew, so that the gates see
            // the new transaction. After a failure they stay as they were.
            blockchainManager.TryTransactionSend(tx, null, error =>
            {
                if (error.IsEmpty())
                    screen.ShowActions();
            });
        }
    }
}
