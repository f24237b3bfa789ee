/*
 * Draws one election as a row whose name, shares and button are set once in the constructor, while
 * UpdateDate rewrites the time left. The owner passes in the vote action and has to call
 * UpdateDate repeatedly, the first time to give dateText its text. The election must have a head,
 * since the name and the explorer link read it without a null check.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>One candidate: the votes so far, the time left and the button to vote.</summary>
public sealed class CorpHeadElectionView : Widget
{
    /// <summary>
    /// In percent, like shareAmount: at 25.005 the bar stands at 0.5, and at 50.01 it is full.
    /// </summary>
    const double majority = 50.01;

    readonly Label dateText = Note().Hint("electionTimeLeft");

    public CorpHeadElectionView(Corp.HeadElection election, Action vote)
    {
        this.election = election;
        var corp = election.corp;
        var nameText = Heading().With(label => label.text = election.head!.nameToPrint);
        var shareText = Text().Medium()
            .With(label => label.text = $"{Shares.Percent(election.shareAmount)} / {Shares.Percent(majority)}");
        var bar = new ProgressBar { value = (float)(election.shareAmount / majority), color = corp.color, height = 8 };
        var mainButton = ItemButton(null, vote, election.userVoted ? Icons.Check : Icons.Vote).Width(190);
        var isOpen = mainButton.Gate((election.userVoted ? "voteCast" : "vote").Localize(), corp, Tx.Type.CorpHeadVoteAdded);
        // The button needs an open gate, no vote cast yet and a user with shares in this
        // corporation; a null user is not equal to true, so it counts as no holder.
        mainButton.SetInteractable(isOpen && !election.userVoted && Core.user?.isCorpShareholder(corp) == true);
        var link = IconButton(Icons.OpenInNew, "candidateInExplorer", OpenUrl, ButtonStyle.quiet).Compact();
        Add(Well(Row(
            Icon(Icons.AccountTie, 44).Tinted(corp.color),
            Column(Row(nameText, link, Spacer(), shareText), bar, dateText).Gap(6).Grow(),
            mainButton).Gap(20)).Pad(new(20, 14)));
    }

    public Corp.HeadElection election { get; }

    /// <summary>Removes the row once its election has run out.</summary>
    public void UpdateDate()
    {
        if (election.isExpired)
            Destroy();
        else
            dateText.text = $"{RichText.Inline("time")} {Localization.Get(election.timeLeft, 3)}";
    }

    public void OpenUrl() => Blockchain.byDefault.OpenAddressUrl(election.head!.address);
}
