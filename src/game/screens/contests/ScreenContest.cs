/*
 * Shows one contest in a popup and draws it again when the server's answer arrives. Init picks the
 * contest, draws what is already known through Refresh and then starts an update, whose callback
 * OnReloaded sets hasAnswer and calls Refresh once more. Refresh therefore has to cope with
 * transactions that are still null. The widget fields are assigned in Build, which must have run
 * before Init.
 */
namespace Zet.Astravel;

/// <summary>One contest in full: its rules, its prize planet, how it stands, and the tickets bought so far.</summary>
public sealed class ScreenContest : PopupScreen
{
    const float columnWidth = 260;

    readonly ContestView contestView = new(standsAlone: false);
    Label titleText = null!, rulesText = null!, ticketsNote = null!;
    PlanetView prizeCard = null!;
    ScrollView tickets = null!;
    Contest contest = null!;
    /// <summary>
    /// Cleared on opening and set by OnReloaded; it tells a ticket list that is still awaited from
    /// one that the update did not bring.
    /// </summary>
    bool hasAnswer;

    public IEnumerable<TransactionView> views => tickets.content.children.OfType<TransactionView>();

    public override void Init()
    {
        // Without a parameter the contest from before stays, so a repeated Init keeps showing the
        // same one.
        contest = Parameter<Contest>() ?? contest;
        if (isOpening)
        {
            hasAnswer = false;
            tickets.JumpTo(0);
        }
        Refresh();
        // Closing the error popup initialises this one again, so only an opening may report a failure.
        server.Run(contest.Update(OnReloaded, isQuiet: !isOpening));
    }

    public override void Reset()
    {
        prizeCard.ModelRemove();
        tickets.content.DestroyChildren();
    }

    public void OpenScreenPlanet()
    {
        if (contest.prize.planet is { } planet)
            ui.ScreenShowPlanet(planet);
    }

    protected override Widget Build() => Popup(titleText = Title(), Row(
        Column(
            Row(prizeCard = new PlanetView().Width(columnWidth), contestView.Grow().Tall()).Gap(Theme.step * 2),
            Section("contestDetails").Margin(new(0, Theme.step, 0, 0)),
            rulesText = Paragraph()).Grow().Tall(),
        Column(
            Section("contestTickets").Margin(new(10, 0)),
            ticketsNote = Note().Wrapped().Margin(new(10, 0)),
            tickets = Scroll(Column().Gap(2)).MaxHeight(390)).Width(columnWidth).Tall()).Gap(Theme.screenMargin)).Width(960);

    void OnReloaded()
    {
        hasAnswer = true;
        // The answer may come while the node is inactive: then nothing is drawn, but hasAnswer is
        // still set.
        if (node.active)
            Refresh();
    }

    void Refresh()
    {
        (titleText.text, rulesText.text) = (contest.TitleText(), contest.RulesText());
        contestView.Setup(contest);
        prizeCard.active = contest.prize.planet is not null;
        if (contest.prize.planet is { } planet)
            prizeCard.Setup(planet, price: 0, nameIcons: false, _ => OpenScreenPlanet());
        tickets.content.Fill((contest.transactions ?? []).Select(ticket => new TransactionView(isBrief: true).Setup(ticket)));
        ticketsNote.active = contest.transactions is null or [];
        // Null means unknown and empty means none bought: null reads "loading" before the answer
        // and "contestTicketsNotLoaded" after it, an empty list reads "contestNoTickets".
        ticketsNote.key = contest.transactions is not null ? "contestNoTickets"
            : hasAnswer ? "contestTicketsNotLoaded"
            : "loading";
    }
}
