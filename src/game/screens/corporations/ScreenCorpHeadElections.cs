/*
 * Lists the running elections of one corporation and lets the player vote or open the popup that
 * proposes a candidate. Init draws what is known, and on opening Reload asks the server and draws
 * again. In between, UpdateDates runs repeatedly, so rows count down and vanish without a request.
 * A vote passes through AskToVote, which asks for consent if the player has shares on offer, and
 * then Vote, which sends the transaction. ShowElections reads the list from corp anew each time it
 * runs.
 */
namespace Zet.Astravel;

/// <summary>The candidates for head of one corporation, to vote for or to add to.</summary>
public sealed class ScreenCorpHeadElections : Screen
{
    /// <summary>
    /// In percent, compared with the shares still available: 4.99 is too few, exactly 5 is enough.
    /// </summary>
    const double shareToPropose = 5;

    readonly CorpLogoView logoView = new(64);
    Label descriptionText = null!, headText = null!, ownShareText = null!, tooFewNote = null!, emptyText = null!;
    CustomButton electionCreateButton = null!;
    Widget electionViews = null!, emptyNote = null!;
    Corp corp = null!;

    public override void Init()
    {
        // The corporation from before is kept when no id is given; an id for which Corp.Get gives
        // null does not fall back to it, and the screen closes.
        corp = (Parameter<int?>("corpId") is { } id ? Corp.Get(id) : corp)!;
        if (corp is null)
        {
            Close();
            return;
        }
        logoView.Show(corp);
        descriptionText.text = "electionsDescription".Localize(corp.nameToPrint);
        headText.text = corp.head?.nameToPrint ?? "notElected".Localize();
        ownShareText.text = Shares.Percent(user?.GetCorpShareAmount(corp) ?? 0);
        tooFewNote.text = "electionTooFewShares".Localize(Shares.Percent(shareToPropose));
        tooFewNote.active = Shares.Available(corp) < shareToPropose;
        electionCreateButton.Gate("createElection".Localize(), corp, tooFewNote.active ? [] : [Tx.Type.CorpHeadVoteAdded]);
        // Comes after the gate, so that the lack of shares has the last word on the button.
        if (tooFewNote.active)
            electionCreateButton.SetInteractable(false);
        ShowElections();
        // Others vote too, so even a list that is known is asked for again, quietly.
        if (isOpening)
            Run(Reload(isQuiet: corp.currentHeadElections is not null));
        RefreshEvery(1, UpdateDates);
    }

    public override void Reset() => electionViews.DestroyChildren();

    public void ElectionCreate() => ui.ScreenShow(ui.popups.corpHeadElectionCreate, corp);

    protected override Widget Build() => Page(ScreenTitle("headElections"),
        Row(Panel(
                Row(logoView, Column(Note("head"), headText = Title()).Gap(2).Grow()).Gap(16),
                descriptionText = Paragraph().Margin(new(0, Theme.step)),
                Note("electionRules").Wrapped(),
                Spacer(),
                Well(Fact("yourShare", ownShareText = Heading().Tinted(Theme.accent))),
                tooFewNote = Note().Wrapped().Tinted(Theme.money),
                electionCreateButton = PrimaryButton(null, ElectionCreate, Icons.AccountPlusOutline)).Width(400).Tall(),
            Panel(Section("candidates"),
                    Layers(Scroll(electionViews = Column()), emptyNote = EmptyNote(Icons.VoteOutline, emptyText = Text())).Grow())
                .Grow().Tall()).Gap(Theme.step * 2).Grow().MaxHeight(460));

    Routine Reload(bool isQuiet)
    {
        // The rows are drawn again once the request has ended; if the list is still null by then,
        // the note reads "electionsNotLoaded".
        yield return server.Run(server.ElectionsUpdate(corp, isQuiet));
        ShowElections();
    }

    void ShowElections()
    {
        // A null list is treated as empty here. Elections without a head are left out because a
        // row reads the head's name and address unchecked.
        var running = (corp.currentHeadElections ?? []).Where(election => election is { head: not null, isExpired: false });
        electionViews.Fill(running.Select(election => new CorpHeadElectionView(election, () => AskToVote(election))));
        emptyText.key = corp.currentHeadElections is null ? "electionsNotLoaded" : "electionsEmpty";
        UpdateDates();
    }

    void UpdateDates()
    {
        var rows = electionViews.children.OfType<CorpHeadElectionView>().ToList();
        rows.ForEach(row => row.UpdateDate());
        // The rows were gathered before UpdateDate could destroy any, so the test looks at expiry
        // and not at their number. With two rows of which one has expired the note stays hidden;
        // with none at all TrueForAll is true and the note shows.
        emptyNote.active = rows.TrueForAll(row => row.election.isExpired);
    }

    void AskToVote(Corp.HeadElection election)
    {
        // Without a user, or without shares on offer, there is nothing to warn of and the vote
        // goes straight on.
        if (user?.IsCorpShareSale(corp) != true)
        {
            Vote(election);
            return;
        }
        // The vote is handed to ScreenClose as its callback, so that consent first closes the
        // warning.
        ui.ShowPopup("warningCancellationShareSaleTitle".Localize(), "warningCancellationShareSaleDescription".Localize(), null,
            "submit".Localize(), () => ui.ScreenClose(() => Vote(election)));
    }

    void Vote(Corp.HeadElection election) =>
        SendAndStay(election.corp.Call(Tx.Type.CorpHeadVoteAdded, new() { ["wallet"] = election.head!.address }));
}
