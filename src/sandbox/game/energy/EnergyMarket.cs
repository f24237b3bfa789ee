/*
 * Sells energy from the shop's seasonal stock and from KRL that accounts offer at their own price.
 * One season row holds the end date and the stock, and Upkeep renews it when the season is over,
 * together with the residents' offers. An account's offer is its krlOnSale and krlPrice, and
 * MoveToOffer shifts KRL between the offer and the free balance. Quote proposes sellers and
 * amounts for a purchase but reserves nothing, so Buy checks the offers again and charges the
 * prices of that moment.
 */
namespace Sandbox;

/// <summary>Where energy is bought: the game's own shop, and the market of the accounts' offers.</summary>
public sealed class EnergyMarket : GameTopic
{
    const long seasonLength = 30 * Millis.day;

    /// <summary>
    /// Paired in order with the first residents. The factor multiplies the recommended default
    /// price: at 0.01 they ask 0.009, 0.01 and 0.0125.
    /// </summary>
    static readonly (long amount, decimal priceFactor)[] residentOffers = [(40, 0.9m), (60, 1), (100, 1.25m)];

    /// <summary>While set, announced in place of the season's end.</summary>
    public long? fixedOpenDate { get; set; }

    /// <summary>The game shows the shop only until this date, and the market always; so it is kept in the future.</summary>
    public long openDate => fixedOpenDate ?? season.endDate;

    public long shopStock => season.shopStock;

    /// <summary>
    /// The lowest price now asked by anyone; the default counts only while nothing is on offer.
    /// </summary>
    public decimal recommendedPrice => offers.FirstOrDefault()?.krlPrice ?? tuning.energy.marketplace.recommendedPriceDefault;

    /// <summary>Cheapest first.</summary>
    public IEnumerable<AccountRow> offers => accounts.all.Where(account => account.krlOnSale > 0)
        .OrderBy(account => account.krlPrice).ThenBy(account => account.address, StringComparer.Ordinal);

    Contract market => world.ethereum.Contract("krlMarketplace");

    SeasonRow season
    {
        // Before the first season the end date of 0 lies in the past, so the first Upkeep starts
        // one.
        get => Table<SeasonRow>().Find("season") ?? new SeasonRow("season", endDate: 0, shopStock: 0);
        set => Table<SeasonRow>().Put(value);
    }

    protected internal override void Setup(Routes routes)
    {
        Post("/token/krl/buy", Quote);
        world.ethereum.Contract("krlDevShop")
            .On("buyEnergy(uint256 amount, bool tokenized) payable", BuyFromShop)
            .On("withdrawBalance()", call => Withdraw(call, "EnergyShopWithdraw"));

        Both("sellTokens(uint256 amount, uint256 price)", Offer);
        Both("returnTokens(uint256 amount)", TakeBack);
        // SetPrice stores the price while the note's content is being built; the note then carries
        // the value as stored.
        Both("setTokenPrice(uint256 price)", call => call.Note(call.actor, "setTokenPrice", new { price = SetPrice(call) }));
        market.On("buyTokens(address[] sellers, uint256[] amounts, bool tokenized) payable", Buy)
            .On("withdrawBalance()", call => Withdraw(call, "EnergyMarketWithdraw"));
        ForCorporations("buyTokens(address[] sellers, uint256[] amounts, bool tokenized, uint256 totalPrice)", call =>
        {
            // This declaration is not payable, so the budget is set from the totalPrice argument,
            // before Buy makes its payments.
            call.budget = call.Price("totalPrice");
            Buy(call);
        });

        void Both(string declaration, Action<Call> rule)
        {
            market.On(declaration, rule);
            ForCorporations(declaration, rule);
        }
    }

    // Each season fills the shop and the residents' offers up again.
    protected internal override void Upkeep()
    {
        if (now < season.endDate)
            return;

        // The new season counts from now and not from the old end, and the stock is set, not added
        // to, so leftovers do not pile up.
        season = season with { endDate = now + seasonLength, shopStock = tuning.energy.shop.amountDefault };
        foreach (var (seller, (amount, priceFactor)) in accounts.residents.Zip(residentOffers))
        {
            // Only the gap is made: a resident with 25 left of 40 is issued 15.
            var missing = amount - seller.krlOnSale;
            // Issued as KRL and before the move, because MoveToOffer takes the amount from the krl
            // balance.
            energy.Issue(seller.address, missing, tokenized: true);
            MoveToOffer(seller.address, missing);
            var krlPrice = Coins.Floor(tuning.energy.marketplace.recommendedPriceDefault * priceFactor, 6);
            accounts.Change(seller.address, account => account with { krlPrice = krlPrice });
        }
    }

    object Quote(Incoming request)
    {
        var buyer = logins.Wallet(request);
        var wanted = EnergyLedger.Positive(request.body.Long("amount"));
        var sellers = new Dictionary<string, object>();
        var total = 0m;
        // TakeWhile looks at wanted before each seller, and the loop lowers it, so the walk stops
        // once the wish is met. The buyer's own offer is passed over because Buy would refuse it.
        foreach (var seller in offers.Where(seller => seller.address != buyer).TakeWhile(_ => wanted > 0))
        {
            var amount = Math.Min(wanted, seller.krlOnSale);
            sellers[seller.address] = new { amount, price = Coins.ToMicro(seller.krlPrice) };
            // Wanting 70 from offers of 40 at 0.009 and 60 at 0.01 takes 40 and 30, for 0.36 +
            // 0.30 = 0.66.
            total += amount * seller.krlPrice;
            wanted -= amount;
        }
        // If the offers run out first, the quote covers less than was asked and does not refuse.
        return new { sellers, totalPrice = Coins.ToMicro(total) };
    }

    void BuyFromShop(Call call)
    {
        var (amount, tokenized) = (EnergyLedger.Positive(call.Long("amount")), call.Bool("tokenized"));
        Refusal.Unless(amount <= shopStock, "the shop has not so much left");
        // The coins go to the shop's own contract, from which withdrawBalance takes them.
        call.Pay(call.to, amount * tuning.energy.shop.price);
        season = season with { shopStock = shopStock - amount };
        // The shop's energy is newly made and raises the supply, whereas Buy only moves what
        // exists.
        energy.Issue(call.sender, amount, tokenized);
        call.Note(call.sender, "KrlBought", new { amount, tokenized });
    }

    void Buy(Call call)
    {
        var (sellers, amounts, tokenized) = (call.AddressList("sellers"), call.LongList("amounts"), call.Bool("tokenized"));
        Refusal.Unless(sellers.Length > 0 && sellers.Length == amounts.Length && !sellers.Contains(call.actor),
            "invalid sellers");
        call.Note(call.actor, "KrlMarketplaceBuy", new { amount = amounts.Sum(), tokenized });
        foreach (var (seller, amount) in sellers.Zip(amounts))
        {
            // The amount first returns from the offer to the seller's krl, which refuses more than
            // is on sale, and the next line takes it from there. The tokenized flag only chooses
            // the buyer's balance that receives it.
            MoveToOffer(seller, -EnergyLedger.Positive(amount));
            energy.Add(seller, -amount, tokenized: true);
            energy.Add(call.actor, amount, tokenized);
            // Charges the seller's price as it stands now, which may differ from the one quoted.
            PayWithFee(call, seller, amount * accounts[seller].krlPrice, market);
            call.Note(seller, "KrlMarketplaceSell", new { amount, accounts[call.actor].name, to = call.actor });
        }
    }

    void Offer(Call call)
    {
        var amount = EnergyLedger.Positive(call.Long("amount"));
        MoveToOffer(call.actor, amount);
        // An account has a single price, so this one also applies to what it had on sale before.
        call.Note(call.actor, "sellTokens", new { amount, price = SetPrice(call) });
    }

    void TakeBack(Call call)
    {
        var amount = EnergyLedger.Positive(call.Long("amount"));
        MoveToOffer(call.actor, -amount);
        call.Note(call.actor, "returnTokens", new { amount });
    }

    // Kept and returned in millionths, as the game reads it.
    long SetPrice(Call call)
    {
        var price = Coins.Floor(call.Price("price"), 6);
        // Tested after the cut to millionths, so 0.0000004 has become 0 and is refused.
        Refusal.Unless(price is > 0 and <= 1_000_000, "invalid price");
        accounts.Change(call.actor, account => account with { krlPrice = price });
        return Coins.ToMicro(price);
    }

    void MoveToOffer(string seller, long amount)
    {
        // Guards the way back from the offer; on the way in, Add refuses more than the free krl.
        // The sum of krl and krlOnSale stays the same, and with it the ledger's held.
        Refusal.Unless(accounts[seller].krlOnSale + amount >= 0, "not so much is on sale");
        energy.Add(seller, -amount, tokenized: true);
        accounts.Change(seller, account => account with { krlOnSale = account.krlOnSale + amount });
    }

    sealed record SeasonRow(string key, long endDate, long shopStock) : IRow;
}
