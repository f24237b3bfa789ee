/*
 * Drives the game client through trading corporation shares and checks both what the screens show
 * and what the sandbox holds afterwards. The tests press and fill as a player would, wait for the
 * chain, then read stakes or holdings straight from the sandbox. AtOwnShare puts the Veteran in
 * front of their own share, FillOffer types an offer into the open form, and OfferOf reads the
 * resulting offer back. Screens show percent with two decimals while the sandbox counts
 * hundredths, so 3.04 on screen is 304 there.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>Buying, offering, withdrawing and giving shares of a corporation.</summary>
public sealed class ShareJourneys
{
    /// <summary>
    /// A constant because InlineData below takes it, and attribute arguments must be known at
    /// compile time.
    /// </summary>
    const string stranger = "0x00000000000000000000000000000000000abcde";

    [Fact]
    public void The_cheapest_offer_is_bought_from_a_list_that_grows_by_the_wheel()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        journey.VisitCorporation("Deep Field Labs");
        journey.Look("corp_outsider");
        Assert.False(journey.CanClick("elections") || journey.CanClick("rename") || journey.CanClick("dividends"));
        Assert.Equal(24, journey.shareRows.Count);
        journey.MoveTo(journey.shareRows[0].pixelRect.center);
        journey.Wheel(-40);
        Assert.Equal(100, journey.shareRows.Sum(row => row.share.amount), precision: 6);

        // Stake and holdings are taken before the purchase, as the later checks compare against
        // the old amounts. The popup then opens on whichever share comes first, so the sum in the
        // wallet also shows that the cheapest offer heads the list.
        var seller = journey.sandbox.Corporation(3).stakes.Where(stake => stake.offer != null)
            .MinBy(stake => stake.offer!.price)!;
        var (offer, before) = (seller.offer!, journey.sandbox.HoldingsOf(seller.owner));
        journey.OpenShare(_ => true);
        journey.Look("corp_share_offer");
        // No program opens the seller's explorer link here: the player is told at once, over the popup, that it was copied.
        journey.host.hasOpener = false;
        journey.Click("showOwnerInExplorer");
        Assert.True(journey.ui.notifications.notifications is [{ name: "linkNotOpened", isFolded: false }]);
        journey.Look("corp_share_link_copied");
        journey.Click("buyFor");
        Assert.Equal(offer.price * offer.amount, journey.ConfirmInWallet().money);
        Assert.False(journey.Find<Button>("PlanetAuctionBuy_Pending").interactable);
        journey.WaitForSync();

        var after = journey.sandbox.HoldingsOf(seller.owner);
        Assert.Equal(offer.amount, journey.sandbox.HoldingsOf(journey.sandbox.veteran).shares[3]);
        Assert.Equal(seller.amount - offer.amount, after.shares[3]);
        // The cash-out part is a percentage of the sum paid, and 0.95 of it reaches the seller:
        // 304 at 0.002 with 80 costs 0.608, of which 0.608 × 0.8 × 0.95 = 0.46208 arrives.
        Assert.Equal(offer.price * offer.amount * offer.cashOutPart / 100 * 0.95m, after.ether - before.ether);
        // The popup may or may not have closed by itself after the sync.
        if (journey.ui.popups.corpShare.isCurrent)
            journey.Click("close");
        journey.WaitFor("corpRoleHolder");
        Assert.True(journey.CanClick("elections"));
    }

    [Fact]
    public void An_offer_is_made_changed_and_withdrawn_and_the_rest_is_counted_in_hundredths()
    {
        using var journey = AtOwnShare();
        journey.Look("corp_share_own");
        journey.Click("sell");
        FillOffer(journey, "3.04", "0.002", "80");
        // The price is per hundredth: 304 × 0.002 = 0.608. Waiting for this label ensures that the
        // form has taken in the fields before it is sent.
        journey.WaitFor("sellFor".Localize(TradePrice.Text(0.608m)));
        journey.Look("corp_share_sell");
        journey.Transact("sellFor");
        // Without an offer the tuple is all zeros, so the comparison fails with readable values
        // rather than on a null.
        Assert.Equal((304, 0.002m, 80), OfferOf(journey) is { } made ? (made.amount, made.price, made.cashOutPart) : default);
        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.corp);
        // One stake of 804 appears as two rows, the 304 on offer and the 500 left over.
        Assert.Equal([3.04, 5], journey.shareRows.Where(row => row.isMine).Select(row => row.share.amount));
        journey.Look("corp_holder");

        journey.OpenShare(share => share.isMine);
        journey.Click("gift");
        journey.Fill("share", "5");
        journey.Fill("recipient", "Nova");
        var novaBefore = journey.sandbox.HoldingsOf("Nova").shares[2];
        journey.Look("corp_share_gift");
        journey.Transact("gift");
        // The gift takes the 500 that are free. The 304 on offer stay, and with nothing free left
        // the gift button closes.
        Assert.Equal(novaBefore + 500, journey.sandbox.HoldingsOf("Nova").shares[2]);
        Assert.Equal(304, journey.sandbox.HoldingsOf(journey.sandbox.veteran).shares[2]);
        Assert.False(journey.CanClick("gift"));

        journey.Click("sell");
        journey.WaitForScreen(journey.ui.popups.corpShareSell);
        Assert.False(journey.CanClick("sell") || journey.CanClick("sellFor"));
        // 1.15 × 100 is 114.99999999999999 in a double, so cutting off the fraction instead of
        // rounding would offer 114.
        journey.Fill("shareForSale", "1.15");
        journey.Transact("sellFor");
        Assert.Equal(115, OfferOf(journey)!.amount);
        journey.Look("corp_share_own_offer");
        journey.Transact("withdrawOffer");
        Assert.Null(OfferOf(journey));
        Assert.False(journey.Sees("withdrawOffer"));
    }

    [Fact]
    public void An_offer_cannot_be_bought_while_trading_is_closed()
    {
        using var journey = new Journey(starts: false);
        journey.sandbox.Change(world => world.Get<Overview>().auctionVisible = false);
        journey.Start();
        journey.VisitCorporation("Helix Mining");
        journey.OpenShare(share => share.isSale);
        Assert.True(journey.Sees("auctionOff") && !journey.Find<Button>("buyFor").interactable);
    }

    [Fact]
    public void A_purchase_that_fails_on_the_chain_opens_its_button_again()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        journey.VisitCorporation("Deep Field Labs");
        journey.OpenShare(share => share.isSale);
        journey.sandbox.miningPaused = true;
        journey.Click("buyFor");
        journey.ConfirmInWallet();
        // While mining is paused the signed purchase waits, and the offers change under it. Once
        // mining resumes, the purchase fails on its old terms.
        StakeOffer dearer = new(amount: 10, price: 1, cashOutPart: 50, date: 0);
        journey.ChangeCorporation(3,
            labs => labs with { stakes = [.. labs.stakes.Select(stake => stake with { offer = dearer })] });
        journey.sandbox.miningPaused = false;
        journey.Until(() => journey.CanClick("buyFor"));
        Assert.Equal(0, journey.sandbox.HoldingsOf(journey.sandbox.veteran).shares[3]);
    }

    [Fact]
    public void No_slip_offers_shares_for_nothing()
    {
        using var journey = AtOwnShare();
        journey.Click("sell");
        // A valid offer to begin with, so that in each round just one field is at fault.
        FillOffer(journey, "1", "1", "100");
        (string field, string text, bool byEnter)[] slips =
        [
            ("pricePerOneShare", "0", true), ("pricePerOneShare", "0", false), ("pricePerOneShare", ".", true),
            ("pricePerOneShare", ".", false), ("pricePerOneShare", "0.0000001", false), ("pricePerOneShare", new('9', 24), true),
            ("pricePerOneShare", new('9', 24), false), ("shareForSale", "8.05", true), ("shareForSale", "0.001", true),
        ];
        // 8.05 is one hundredth more than the Veteran's 8.04, and 0.001 is below the smallest step
        // of 0.01.
        foreach (var (field, text, byEnter) in slips)
        {
            // The tip of the previous round must be gone, or the wait below would be met by the
            // old message.
            journey.ui.popups.corpShareSell.errorTip.Hide();
            journey.Frame();
            journey.Fill(field, text);
            if (byEnter)
                journey.Press(Key.Enter);
            else
                journey.Click(journey.CanClick("sellFor") ? "sellFor" : "sell");
            journey.WaitFor("amountOutOfRange");
            journey.Fill(field, "1");
        }
        // No gas estimate was asked for, so the slips were stopped before a transaction was
        // prepared.
        Assert.DoesNotContain(journey.sandbox.requests, request => request.text.Contains("eth_estimateGas"));
    }

    [Fact]
    public void A_gift_is_what_stood_there_at_the_press_and_cannot_be_given_twice()
    {
        using var journey = AtOwnShare();
        var novaBefore = journey.sandbox.HoldingsOf("Nova").shares[2];
        journey.Click("gift");
        // 0.29 × 100 is 28.999999999999996 in a double; the 29 expected below needs rounding.
        journey.Fill("share", "0.29");
        journey.Fill("recipient", "Nova");
        var inputs = journey.ui.popups.corpShareGift.view.FindAll<TextInput>();
        journey.sandbox.miningPaused = true;
        // The reply to the recipient lookup is held back while both fields are overwritten, so the
        // gift must rest on the values read at the press.
        journey.WhileHolding("/user/find", () =>
        {
            journey.Press(Key.Enter);
            (inputs[0].text, inputs[1].text) = ("8", stranger);
        });
        journey.ConfirmInWallet();
        Assert.False(journey.Find<Button>("PlanetSend_Pending").interactable || journey.CanClick("sell"));
        journey.sandbox.miningPaused = false;
        journey.WaitForSync();
        Assert.Equal(novaBefore + 29, journey.sandbox.HoldingsOf("Nova").shares[2]);
        Assert.True(journey.CanClick("gift"));
    }

    [Theory]
    [InlineData(null, "notRecommendGiftingCorpShareToAnotherCorp")]
    [InlineData(stranger, "playerWithThisAccountNotFound")]
    public void A_corporation_or_a_stranger_gets_shares_only_at_the_second_press(string? receiver, string warning)
    {
        // null stands for the corporation's address, which comes from a call and so cannot be an
        // attribute argument.
        receiver ??= Corporations.AddressOf(1);
        using var journey = AtOwnShare();
        journey.ExpectErrors(Errors.userNotFound);
        journey.Click("gift");
        // More than the Veteran holds: the gift is cut down to the whole stake, the 804 checked
        // below.
        journey.Fill("share", "99");
        journey.Fill("recipient", journey.user.name!);
        journey.Click("gift");
        journey.WaitFor("giftToOwner");
        journey.Fill("recipient", receiver);
        journey.Click("gift");
        journey.WaitFor(warning);
        journey.Transact("giftAnyway");
        Assert.Equal(804, journey.sandbox.Corporation(2).StakeOf(receiver).amount);
        journey.WaitForScreen(journey.ui.screens.corp);
        journey.WaitFor("corpRoleNone");
    }

    /// <summary>The Veteran, with 8.04 % of Lantern Union, in front of that share.</summary>
    static Journey AtOwnShare()
    {
        var journey = new Journey(starts: false);
        var veteran = journey.sandbox.HoldingsOf(journey.sandbox.veteran).address;
        // Moved before Start, so that the client meets the enlarged stake at its first load. The
        // shares come from the corporation's head, which must therefore exist.
        journey.ChangeCorporation(2, corporation => corporation.Moving(corporation.head!, veteran, 4, date: 0));
        journey.Start();
        journey.SignInAsVeteran();
        journey.VisitCorporation("Lantern Union");
        journey.OpenShare(share => share.isMine);
        return journey;
    }

    /// <summary>
    /// Fills the open sale form without sending it; the caller presses the button or Enter.
    /// </summary>
    static void FillOffer(Journey journey, string share, string price, string cashOut)
    {
        journey.Fill("shareForSale", share);
        journey.Fill("pricePerOneShare", price);
        journey.Fill("cashOut", cashOut);
    }

    /// <summary>
    /// Reads the sandbox, not the screen, for corporation 2, the one AtOwnShare visits; null when
    /// the stake has no offer.
    /// </summary>
    static StakeOffer? OfferOf(Journey journey) => journey.sandbox.Corporation(2).StakeOf(journey.user.address).offer;
}
