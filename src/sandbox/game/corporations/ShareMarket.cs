/*
 * Moves shares between accounts, either for coins through an offer or as a gift, and answers
 * searches of holders and offers. An offer sits on its seller's stake, one at a time, and the
 * shares stay with the seller until Buy moves them. Cancel and Buy both go through TakeOffer,
 * which hands back a changed row without storing it, so each of them must call Put. Upkeep adds
 * offers for residents and, like Offer, keeps voting shares off the market.
 */
namespace Sandbox;

/// <summary>Listing, offering, buying and giving shares.</summary>
public sealed class ShareMarket : GameTopic
{
    const int residentOffersEach = 3;

    Contract market => world.ethereum.Contract("corpMarket");

    protected internal override void Setup(Routes routes)
    {
        Post("/corporation/marketplace", List);
        market.On("createStakeSale(uint256 corpId, uint256 amount, uint256 price, uint256 cashOutPart)", Offer)
            .On("cancelStakeSale(uint256 corpId, address owner)", Cancel)
            .On("buyStake(uint256 corpId, address seller) payable", Buy)
            .On("withdrawBalance()", call => Withdraw(call, "CorpShareWithdraw"));
        // Registered on the corporation's own contract, so Give learns the corporation from the
        // called address; the market's calls name it by corpId.
        corporations.contract.On("transfer(address to, uint256 amount)", Give);
    }

    // Residents put a new offer up a day after the last one, until each corporation has its few again.
    protected internal override void Upkeep()
    {
        foreach (var number in Enumerable.Range(0, Corporations.count))
        {
            var residents = corporations[number].stakes.Where(stake => accounts.IsResident(stake.owner)).ToList();
            // OfType drops the nulls of residents without an offer, so dates.Count is the number
            // of residents' offers now open.
            var dates = residents.Select(stake => stake.offer?.date).OfType<long>().ToList();
            if (dates.Any(date => date + Millis.day > now))
                continue;

            // Reads all stored ballots and not just the open ones, so a resident named in any of
            // them is passed over.
            var voters = corporations[number].elections.SelectMany(election => election.voters);
            var sellers = residents.Where(stake => stake.offer == null && !voters.Contains(stake.owner))
                .OrderBy(stake => stake.amount);
            // Smallest stakes come first. With one offer open, up to two are added; with three or
            // more, Take gets zero or less and yields nothing.
            foreach (var stake in sellers.Take(residentOffersEach - dates.Count))
            {
                var dice = world.Dice();
                var price = Coins.Floor((decimal)dice.Between(0.001, 0.003), 4);
                // The upper bound of Next is excluded, so the amount is 50 to 250 in steps of 50,
                // cut to the stake, and the cash-out part is 50 to 100 percent in steps of 10.
                var offer = new StakeOffer(Math.Min(stake.amount, 50 * dice.Next(1, 6)), price, 10 * dice.Next(5, 11), now);
                // The row is read anew for each offer; a copy kept from before the loop would lose
                // the offers just stored.
                corporations.Put(corporations[number].With(stake with { offer = offer }));
            }
        }
    }

    object List(Incoming request)
    {
        var corporation = corporations[request.body.Int("corporationNumber")];
        // A status of 1 lists offers with their own amount and price; any other value lists whole
        // stakes.
        var forSale = request.body.Int("auctionStatus") == 1;
        var word = request.body.OptionalText("word") ?? "";
        var found = corporation.stakes
            .Where(stake => $"{stake.owner} {accounts[stake.owner].name}".Contains(word, StringComparison.OrdinalIgnoreCase))
            .Select(stake => (stake, offer: forSale ? stake.offer : null))
            .Where(each => !forSale || each.offer != null)
            .OrderByDescending(each => each.offer?.amount ?? each.stake.amount)
            .ThenBy(each => each.stake.owner, StringComparer.Ordinal)
            .ToList();
        var items = PlanetSearch.Page(found, request.body).Select(each => new
        {
            corporationNumber = corporation.number,
            owner = accounts.Mention(each.stake.owner),
            createdDate = each.offer?.date ?? each.stake.date,
            shareAmount = each.offer?.amount ?? each.stake.amount,
            price = each.offer == null ? (long?)null : Coins.ToMicro(each.offer.price),
            each.offer?.cashOutPart,
        });
        // Counts the matches on all pages, not just the items returned.
        return new { items, totalCount = found.Count };
    }

    // Shares either vote or are for sale, so an offer takes its seller's vote back.
    void Offer(Call call)
    {
        var corporation = corporations[call.Int("corpId")];
        var stake = corporation.StakeOf(call.sender);
        // The price is for one share and is cut to millionths before the checks, so anything below
        // 0.000001 becomes 0 and is refused.
        var offer = new StakeOffer(call.Int("amount"), Coins.Floor(call.Price("price"), 6), call.Int("cashOutPart"), now);
        Refusal.Unless(offer.amount > 0 && offer.amount <= stake.amount, "not enough shares");
        Refusal.Unless(offer.price > 0 && offer.cashOutPart <= 100, "invalid price");
        // A stake holds one offer, so a new one replaces the old and does not add to it.
        corporations.Put(corporation.With(stake with { offer = offer }).WithoutVoteOf(call.sender));
        call.Note(call.sender, "CorpShareStart",
            new { corpId = corporation.number, offer.amount, price = Coins.ToMicro(offer.price) });
    }

    void Cancel(Call call)
    {
        Refusal.Unless(call.Address("owner") == call.sender, "not the owner");
        var (corporation, offer) = TakeOffer(call, call.sender);
        corporations.Put(corporation);
        call.Note(call.sender, "CorpShareCancel", new { corpId = corporation.number, offer.amount });
    }

    void Buy(Call call)
    {
        var seller = call.Address("seller");
        Refusal.Unless(seller != call.sender, "the shares are yours already");
        // An offer is bought whole, as the call has no amount. The row returned here is already
        // without it.
        var (corporation, offer) = TakeOffer(call, seller);
        var price = offer.price * offer.amount;
        // The seller gets the cash-out part and the corporation the rest: 100 shares at 0.002 cost
        // 0.2, and a part of 60 gives the seller 0.12 and the corporation 0.08, before PayWithFee
        // deals with the fee.
        var cashOut = price * offer.cashOutPart / 100;
        PayWithFee(call, seller, cashOut, market);
        PayWithFee(call, corporation.address, price - cashOut, market);
        corporations.Put(corporation.Moving(seller, call.sender, offer.amount, now));

        // The price here is for the whole lot, while List and the note of Offer give it for one
        // share.
        var content = new { corpId = corporation.number, offer.amount, price = Coins.ToMicro(price), wallet = seller };
        call.Note(call.sender, "CorpShareBuy", content);
        call.Note(seller, "CorpShareSell", content);
    }

    void Give(Call call)
    {
        var corporation = corporations.At(call.to);
        var (receiver, amount) = (call.Address("to"), call.Int("amount"));
        var stake = corporation.StakeOf(call.sender);
        Refusal.Unless(receiver != call.sender && receiver != Addresses.nobody, "invalid receiver");
        // Shares on offer are promised to a buyer: with 300 held and 100 on offer, at most 200 can
        // be given.
        Refusal.Unless(amount > 0 && amount <= stake.amount - (stake.offer?.amount ?? 0), "not enough shares");
        // Buy needs no such check, since Offer takes the seller's vote back and Vote takes the
        // offer back.
        Refusal.Unless(!corporation.OpenElections(now).Any(election => election.voters.Contains(call.sender)),
            "shares that have voted cannot be given away");
        corporations.Put(corporation.Moving(call.sender, receiver, amount, now));
        call.Note(call.sender, "CorpShareSend", Between(receiver));
        call.Note(receiver, "CorpShareGet", Between(call.sender));

        object Between(string other) => new { corpId = corporation.number, amount, wallet = other, accounts[other].name };
    }

    (CorporationRow without, StakeOffer offer) TakeOffer(Call call, string seller)
    {
        var corporation = corporations[call.Int("corpId")];
        var stake = corporation.StakeOf(seller);
        Refusal.Unless(stake.offer != null, "the shares are not for sale");
        // Only a changed copy; until the caller stores it, the offer still stands.
        return (corporation.With(stake with { offer = null }), stake.offer);
    }
}
