namespace Sandbox;

/// <summary>What an address has in the game, beside its planets, shares and coins.</summary>
public sealed record AccountRow(string address, long createdDate) : IRow
{
    public string key => address;

    public AccountKind kind { get; init; }
    public string? name { get; init; }
    public string? email { get; init; }
    public bool emailChecked { get; init; }
    public bool newsletter { get; init; }
    public string? referral { get; init; }
    public string? language { get; init; }

    /// <summary>Counted up to <see cref="knowledgeDate"/>; the planets' people have added to it since.</summary>
    public long knowledge { get; init; }

    public long knowledgeDate { get; init; } = createdDate;
    public ShipDesign[] ships { get; init; } = [];
    public long wrecks { get; init; }

    public long energy { get; init; }
    public long krl { get; init; }
    public long krlOnSale { get; init; }
    public decimal krlPrice { get; init; }

    public bool hasProfile => kind is AccountKind.Player or AccountKind.Resident;
}

public enum AccountKind
{
    /// <summary>Was given something, but has not signed up.</summary>
    Stranger,
    Player,

    /// <summary>A made-up player, whom the sandbox plays.</summary>
    Resident,
    Corporation,
}
