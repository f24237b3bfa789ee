/*
 * Looks corporations up by number or address, describes one to the client and pays out its
 * dividends. Setup deploys one copy of the shared contract for each number, at an address derived
 * from that number, so in a contract call the called address says which corporation is meant.
 * Requests bring a number and contract calls an address, but both lookups end in At, which refuses
 * an unknown one. Elections and the share market read their rows here and store changed copies
 * through Put.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The corporations: each is a copy of one contract, which holds its coins and obeys its head.</summary>
public sealed class Corporations : GameTopic
{
    /// <summary>
    /// Numbers run from 0 to count - 1. The share market's upkeep walks the same range, so each
    /// number in it must have a row.
    /// </summary>
    public const int count = 4;

    public Contract contract => world.ethereum.Contract("corporation");

    /// <summary>By number.</summary>
    public IEnumerable<CorporationRow> all => table.all.OrderBy(corporation => corporation.number);

    Table<CorporationRow> table => Table<CorporationRow>();

    public CorporationRow this[int number] => At(AddressOf(number));

    /// <summary>
    /// Setup deploys to this address and the indexer looks rows up by it, so both must go on
    /// deriving it from the same text.
    /// </summary>
    public static string AddressOf(int number) => Addresses.Of($"corporation {number}");

    public CorporationRow? Find(string address) => table.Find(address);

    public CorporationRow At(string address) => Find(address) ?? throw Refusal.NotFound("corporation not found");

    public CorporationRow Put(CorporationRow corporation) => table.Put(corporation);

    /// <summary>Without the elections, which say whether the asker has voted and so need a token.</summary>
    public JsonObject Describe(CorporationRow corporation)
    {
        var record = accounts.Describe(corporation.address);
        record["number"] = corporation.number;
        record["head"] = JsonSerializer.SerializeToNode(accounts.Mention(corporation.head));
        return record;
    }

    protected internal override void Setup(Routes routes)
    {
        contract.acceptsCoins = true;
        for (var number = 0; number < count; number++)
            world.ethereum.DeployCopy(contract, AddressOf(number));

        Post("/corporation/load", Load);
        // The answer reserves nothing: it says that no account bears the name now, and a later
        // rename goes to accounts.Rename on its own.
        Post("/corporation/checkname", request => new { valid = accounts.Named(request.body.Text("name")) == null });
        ForCorporations("rename(string name)", call =>
        {
            accounts.Rename(call.to, call.Text("name"));
            // The name is read after Rename, so the note carries the new one.
            call.Note(call.to, "CorpRename", new { corpId = At(call.to).number, accounts[call.to].name });
        });
        ForCorporations("withdrawDividends(uint256 amount, address[] shareholders)", PayDividends);
    }

    JsonObject Load(Incoming request)
    {
        var corporation = this[request.body.Int("number")];
        var asker = logins.Signer(request);
        var record = Describe(corporation);
        record["currentElections"] = JsonSerializer.SerializeToNode(corporation.OpenElections(now).Select(election => new
        {
            head = accounts.Mention(election.candidate),
            election.createdDate,
            election.expirationDate,
            shareAmount = corporation.Votes(election),
            userVoted = election.voters.Contains(asker),
        }));
        return record;
    }

    void PayDividends(Call call)
    {
        var corporation = At(call.to);
        var total = call.Price("amount");
        Refusal.Unless(total > 0, "invalid amount");
        // Compared as sets, so order and repeats in the list do not matter, while one missing or
        // foreign address refuses the whole payout.
        Refusal.Unless(call.AddressList("shareholders").ToHashSet().SetEquals(corporation.stakes.Select(stake => stake.owner)),
            "the list does not name exactly the shareholders");
        call.Note(call.to, "CorpDividends", new { corpId = corporation.number, price = Coins.ToMicro(total) });
        foreach (var stake in corporation.stakes)
        {
            // The part is measured against all shares, not against those listed: a holder of a
            // quarter of CorporationRow.whole gets 0.5 out of a total of 2.
            var part = total * stake.amount / CorporationRow.whole;
            call.Pay(stake.owner, part);
            // The head's own line would finish the transaction on screen with his part in place of the total.
            if (stake.owner != call.sender && stake.owner != call.to)
                call.Note(stake.owner, "CorpDividends", new { corpId = corporation.number, price = Coins.ToMicro(part) });
        }
    }
}
