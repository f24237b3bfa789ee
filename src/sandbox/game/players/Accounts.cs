using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The accounts of players and corporations, and the knowledge that their people gather.</summary>
public sealed class Accounts : GameTopic
{
    const int longestName = 64;

    public IEnumerable<AccountRow> all => table.all;

    /// <summary>The made-up players, in a fixed order.</summary>
    public AccountRow[] residents =>
        [.. all.Where(account => account.kind == AccountKind.Resident).OrderBy(account => account.name, StringComparer.Ordinal)];

    Table<AccountRow> table => Table<AccountRow>();

    /// <summary>Any address has an account, which is empty at first.</summary>
    public AccountRow this[string address] => table.Find(address) ?? new AccountRow(address, now);

    public AccountRow Change(string address, Func<AccountRow, AccountRow> change) => table.Put(change(this[address]));

    public AccountRow? Named(string name) =>
        all.FirstOrDefault(account => string.Equals(account.name, name.Trim(), StringComparison.OrdinalIgnoreCase));

    public bool IsResident(string? address) => address != null && this[address].kind == AccountKind.Resident;

    /// <summary>Players and corporations share their names, because the planet search takes either.</summary>
    public void Rename(string address, string name)
    {
        name = name.Trim();
        Refusal.Unless(name.Length is > 0 and <= longestName && !Addresses.IsValid(name), "invalid name");
        Refusal.Unless((Named(name)?.address ?? address) == address, "name already exists", 409);
        Change(address, account => account with { name = name });
    }

    /// <summary>Counts an account's knowledge up to now. Due before anything changes what its planets yield.</summary>
    public AccountRow SettleKnowledge(string address)
    {
        if (table.Find(address) is { } settled && settled.knowledgeDate >= now)
            return settled;

        var account = this[address];
        var gained = planets.Of(address).Where(planet => planet.auction == null)
            .Sum(planet => planet.Knowledge(account.knowledgeDate, now));
        return table.Put(account with { knowledge = account.knowledge + gained, knowledgeDate = now });
    }

    /// <summary>An account as other records name it.</summary>
    public object? Mention(string? address) => address == null ? null : new { wallet = address, this[address].name };

    /// <summary>What players and corporations have in common, for the caller to add to.</summary>
    public JsonObject Describe(string address)
    {
        var account = this[address];
        return JsonSerializer.SerializeToNode(new
        {
            wallet = address,
            account.name,
            account.createdDate,
            account.knowledge,
            updatedKnowledgeDate = account.knowledgeDate,
            spaceships = account.ships,
            account.wrecks,
            balance = Coins.ToMilli(world.ethereum.BalanceOf(address)),
            krl = new[] { account.energy, account.krl, account.krlOnSale },
            krlPrice = Coins.ToMicro(account.krlPrice),
        })!.AsObject();
    }
}
