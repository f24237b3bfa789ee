using Vek;

namespace Zet.Astravel;

/// <summary>The player who is signed in: an account with a profile and a standing in the corporations.</summary>
public sealed partial class User : Account
{
    public string? email;
    public bool newsletter;
    public string? referrer;
    public bool isEmailConfirmed;

    /// <summary>The numbers of the corporations that the player heads.</summary>
    public List<int> corpsHeaded { get; } = [];

    public Dictionary<int, Corp.Share> corpsShares { get; } = [];

    public Dictionary<int, Corp.Share> corpsSharesOnSale { get; } = [];

    /// <summary>The percentage that is held and not on offer.</summary>
    public Dictionary<int, double> corpsSharesAvailableAmount { get; } = [];

    public override User Setup(JsonDict? data, bool planetsDownload, Action? callback = null, bool isQuiet = false)
    {
        email = data.GetString("email");
        newsletter = data.GetBool("newsletter");
        referrer = data.GetString("referral");
        isEmailConfirmed = data.GetBool("emailChecked");
        ReadIdentity(data);
        OnCorpsUpdated();
        base.Setup(data, planetsDownload, callback, isQuiet);
        return this;
    }

    public void OnCorpsUpdated()
    {
        corpsHeaded.Clear();
        corpsShares.Clear();
        corpsSharesOnSale.Clear();
        corpsSharesAvailableAmount.Clear();
        foreach (var corp in Corp.all)
        {
            if (corp.head?.address == address)
                corpsHeaded.Add(corp.id);
            if (corp.GetShareSale(address) is { } offer)
                corpsSharesOnSale[corp.id] = offer;
            if (corp.GetShare(address) is not { } share)
                continue;
            corpsShares[corp.id] = share;
            // Shares are whole hundredths; unrounded, 0.3 - 0.1 would not allow a sale of 0.2.
            corpsSharesAvailableAmount[corp.id] = Math.Round(share.amount - corp.GetShareSaleAmount(address), 2);
        }
    }

    public bool isCorpShareholder(Corp corp) => corpsShares.ContainsKey(corp.id);

    public bool isCorpHead(Corp corp) => corpsHeaded.Contains(corp.id);

    public bool IsCorpShareSale(Corp corp) => corpsSharesOnSale.ContainsKey(corp.id);

    public double GetCorpShareAmount(Corp corp) => corpsShares.GetValueOrDefault(corp.id)?.amount ?? 0;

    /// <summary>Whether a vote of the player is on its way or counted in an election that still runs.</summary>
    public bool IsVoted(Corp corp) => BlockchainManager.IsTransactionPending(corp, Tx.Type.CorpHeadVoteAdded)
        || corp.currentHeadElections?.Exists(election => election.userVoted && !election.isExpired) == true;

    public override string ToString() => $"User '{nameToPrint}'";
}
