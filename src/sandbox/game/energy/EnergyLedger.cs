/*
 * Keeps the energy and KRL balances of accounts and the supply, the sum of all that was issued.
 * Balance changes here end in Add, which refuses to go below zero. Issue shifts the supply along
 * with a balance, while moves and conversions call Add twice with opposite signs and leave the
 * supply as it is. Tokenizing takes two steps: a request obtains a permit for one wallet and
 * amount, and the contract call redeems it with the same two.
 */
namespace Sandbox;

/// <summary>Energy and its token, KRL: making and burning it, converting between the two, and giving either away.</summary>
public sealed class EnergyLedger : GameTopic
{
    /// <summary>All that was ever made, less what was burnt; always equal to <see cref="held"/>.</summary>
    public long supply => Table<EnergySupplyRow>().Find("supply")?.amount ?? 0;

    /// <summary>
    /// KRL on sale is counted apart because the market takes it out of krl when it is offered.
    /// </summary>
    public long held => accounts.all.Sum(account => account.energy + account.krl + account.krlOnSale);

    public void Issue(string address, long amount, bool tokenized)
    {
        // Add comes first, so a burn beyond the balance is refused before the supply changes.
        Add(address, amount, tokenized);
        Table<EnergySupplyRow>().Put(new EnergySupplyRow("supply", supply + amount));
    }

    /// <summary>
    /// Takes plain energy only; KRL has to be converted back before it can be burnt.
    /// </summary>
    public void Burn(string address, long amount) => Issue(address, -amount, tokenized: false);

    /// <summary>One side of a move; a negative amount must be covered.</summary>
    internal void Add(string address, long amount, bool tokenized)
    {
        var account = accounts[address];
        // A balance may reach zero exactly: from 10, a change of -10 passes and -11 is refused.
        Refusal.Unless((tokenized ? account.krl : account.energy) + amount >= 0,
            tokenized ? "not enough KRL" : "not enough energy");
        accounts.Change(address, _ =>
            tokenized ? account with { krl = account.krl + amount } : account with { energy = account.energy + amount });
    }

    /// <summary>
    /// Refuses zero as well, and returns the amount so that the check can stand inside an
    /// expression.
    /// </summary>
    internal static long Positive(long amount) => amount > 0 ? amount : throw new Refusal("invalid amount");

    protected internal override void Setup(Routes routes)
    {
        Post("/token/krl/tokenize", Permit);
        Post("/token/krl/gift", request =>
        {
            Move(logins.Wallet(request), request.body.Address("to"), request.body.Long("amount"), tokenized: false);
            return new { success = true };
        });

        const string tokenize = "tokenize(uint256 amount, bytes signature)", detokenize = "detokenize(uint256 amount)";
        world.ethereum.Contract("krlTokenFactory").On(tokenize, Tokenize).On(detokenize, Detokenize);
        // Accounts and corporations share these rules, which is why they work on call.actor and
        // not on call.sender.
        ForCorporations(tokenize, Tokenize);
        ForCorporations(detokenize, Detokenize);
        world.ethereum.Contract("krlToken").On("transfer(address to, uint256 amount)", Send);
    }

    object Permit(Incoming request)
    {
        var wallet = logins.Wallet(request);
        var amount = Positive(request.body.Long("amount"));
        // Nothing is set aside here; the energy may be spent before the permit is used, so Add
        // checks again during the conversion.
        Refusal.Unless(accounts[wallet].energy >= amount, "not enough energy");
        return new { psw = permits.Issue(Terms(wallet, amount)), date = now };
    }

    void Tokenize(Call call)
    {
        permits.Redeem(call.Bytes("signature"), Terms(call.actor, call.Long("amount")));
        Convert(call, toTokens: true, "KrlTokenized");
    }

    void Detokenize(Call call) => Convert(call, toTokens: false, "KrlDetokenized");

    void Convert(Call call, bool toTokens, string type)
    {
        var amount = Positive(call.Long("amount"));
        // The debit goes first, so a shortage is refused before anything is credited. Turning 30
        // energy into tokens takes 30 from energy and adds 30 to krl, which leaves held unchanged.
        Add(call.actor, -amount, !toTokens);
        Add(call.actor, amount, toTokens);
        call.Note(call.actor, type, new { amount });
    }

    void Send(Call call)
    {
        var (to, amount) = (call.Address("to"), call.Long("amount"));
        Move(call.sender, to, amount, tokenized: true);
        call.Note(call.sender, "KrlSend", new { amount, accounts[to].name, to });
        call.Note(to, "KrlGet", new { amount, accounts[call.sender].name, to = call.sender });
    }

    void Move(string from, string to, long amount, bool tokenized)
    {
        Refusal.Unless(to != from && to != Addresses.nobody, "invalid receiver");
        // The sign must be checked before it is turned: an amount of -5 would credit the giver
        // here and debit the receiver below.
        Add(from, -Positive(amount), tokenized);
        Add(to, amount, tokenized);
    }

    /// <summary>
    /// Permit and Tokenize both build the text here, because a permit is redeemed against the same
    /// terms it was issued for.
    /// </summary>
    static string Terms(string wallet, long amount) => $"tokenize {wallet} {amount}";

    sealed record EnergySupplyRow(string key, long amount) : IRow;
}
