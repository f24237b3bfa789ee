/*
 * Lets shareholders vote a new head into a corporation, and keeps one corporation supplied with an
 * election. Vote checks the stake and the candidate, opens a ballot if none runs for that
 * candidate, moves the voter's backing to it and counts the shares. It then either stores the
 * ballot among the open ones or installs the head and clears them all. Upkeep writes a ballot
 * straight into the row without passing through Vote, so it has to keep to the same rules by
 * itself.
 */
namespace Sandbox;

/// <summary>Choosing a head: a holder backs one candidate at a time, and more than half of all shares decide.</summary>
public sealed class Elections : GameTopic
{
    /// <summary>Its residents always have an election running, which the Veteran's shares can decide.</summary>
    public const int contestedCorporation = 1;

    /// <summary>
    /// Needed only to open a ballot; a single share is enough to join one that is running.
    /// </summary>
    const int sharesToPropose = 500;
    const int residentBacking = 3500;
    const long duration = 7 * Millis.day;

    protected internal override void Setup(Routes routes) => corporations.contract.On("vote(address candidate)", Vote);

    protected internal override void Upkeep()
    {
        var corporation = corporations[contestedCorporation];
        if (corporation.OpenElections(now).Any() || !accounts.IsResident(corporation.head))
            return;

        var voters = new List<string>();
        var backing = 0;
        foreach (var stake in corporation.stakes.OrderByDescending(stake => stake.amount))
        {
            // The head is left out because the first voter becomes the candidate, and shares on
            // offer because they cannot vote as well.
            if (!accounts.IsResident(stake.owner) || stake.owner == corporation.head || stake.offer != null)
                continue;
            // A stake that would pass the limit is skipped, not the end of the search: of 2000,
            // 1800 and 1000 the first and the last are taken, 3000 in all.
            if (backing + stake.amount > residentBacking)
                continue;
            voters.Add(stake.owner);
            backing += stake.amount;
        }
        if (voters.Count > 0 && !HasFreshHead(corporation))
            corporations.Put(corporation with { elections = [new Ballot(voters[0], now, now + duration, [.. voters])] });
    }

    /// <summary>
    /// After a new head is chosen, the residents wait one election's length before they start
    /// another.
    /// </summary>
    bool HasFreshHead(CorporationRow corporation) =>
        history.Of(corporation.address).Any(row => row.type == "CorpHeadChosen" && row.date + duration > now);

    void Vote(Call call)
    {
        var corporation = corporations.At(call.to);
        var (voter, candidate) = (call.sender, call.Address("candidate"));
        var stake = corporation.StakeOf(voter);
        var election = corporation.OpenElections(now).FirstOrDefault(election => election.candidate == candidate);
        Refusal.Unless(stake.amount >= (election == null ? sharesToPropose : 1), "not enough shares");
        Refusal.Unless(candidate != corporation.head && candidate != Addresses.nobody, "invalid candidate");
        // Without a running election the left side is null, which is not true, so the voter who
        // opens a ballot passes.
        Refusal.Unless(election?.voters.Contains(voter) != true, "the vote is cast already");

        var (corpId, name) = (corporation.number, accounts[candidate].name ?? candidate);
        call.Note(voter, "CorpHeadVoteAdded", new { corpId, stake.amount, wallet = candidate, accounts[candidate].name });
        if (election == null)
            call.Note(call.to, "CorpHeadElectionCreated", new { corpId, name });

        election ??= new Ballot(candidate, now, now + duration, []);
        election = election with { voters = [.. election.voters, voter] };
        // The voter's offer and earlier vote go before the count. The local election is a separate
        // copy that already names the voter, so it keeps the new vote.
        corporation = corporation.With(stake with { offer = null }).WithoutVoteOf(voter);
        var amount = corporation.Votes(election);
        // Exactly half does not decide: of 10 shares, 5 leave the ballot open and 6 choose the
        // head.
        if (amount <= CorporationRow.whole / 2)
        {
            // The candidate's former ballot is left out before the new copy is added, so each
            // candidate keeps one. Only open ballots are carried over.
            var others = corporation.OpenElections(now).Where(other => other.candidate != candidate);
            corporations.Put(corporation with { elections = [.. others.Append(election).OrderBy(each => each.createdDate)] });
            return;
        }

        corporations.Put(corporation with { head = candidate, elections = [] });
        call.Note(call.to, "CorpHeadChosen", new { corpId, name, amount, votes = election.voters.Length });
        call.Note(candidate, "CorpHeadChosenYou", new { corpId });
    }
}
