/*
 * Shows one contest and sends its transactions. Setup picks the contest and starts a loop that
 * calls Refresh at once and then every second in real time, so the countdown, the leader and the
 * buttons follow the contest without further calls. Refresh offers the leader the claim button and
 * others the ticket button, and neither once the contest is over. The Tx methods all go through
 * the static Send, which refreshes the current screen after a transaction is accepted.
 */
using Vek;
using Vek.BlockchainPlugin;
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

/// <summary>How a contest stands, and the buttons that buy a ticket and claim the prize.</summary>
public sealed class ContestView : Widget
{
    readonly Label titleText, challengerLabel, challengerText, prizeText, timeLeftLabel, timeLeftText;
    readonly CustomButton participateButton, claimPrizeButton;
    readonly Widget operatorButtons;
    Contest contest = null!;

    /// <param name="standsAlone">A panel of its own, with the contest's title and a link to its rules.</param>
    public ContestView(bool standsAlone)
    {
        // The header and the large cup are created in both forms and only one of them is shown, so
        // Refresh can write titleText without asking which form it is in.
        Widget[] content =
        [
            Row(Icon(Sprites.contest).Tinted(Theme.money), titleText = Heading().Wrapped().Grow(),
                LinkButton("contestDetails", MoreDetails)).With(header => header.active = standsAlone),
            Column(
                Icon(Sprites.contest, 40).Tinted(Theme.money).Centered().With(cup => cup.active = !standsAlone),
                Section("contestPrizeLabel").CenterText(),
                prizeText = Money(Theme.headingSize).Wrapped().CenterText()).Gap(4).Packed(Align.Center).Pad(new(0, 4)).Grow(),
            Divider(),
            Row(challengerLabel = Note(), Spacer(), challengerText = Text()),
            Row(timeLeftLabel = Note(), Spacer(), timeLeftText = Text()).Gap(4),
            participateButton = TwoLines(PrimaryButton(null, TxTicketBuy)),
            claimPrizeButton = TwoLines(PrimaryButton(null, TxPrizeClaim)),
            operatorButtons = Row(
                SecondaryButton("contestStart", TxStart).Compact().Grow(),
                SecondaryButton("contestWithdraw", TxBalanceWithdraw).Compact().Grow()),
        ];
        Add(standsAlone ? Panel(content) : Well(content));
        active = false;
    }

    /// <summary>Without a contest, or for one that ended long ago, the panel hides.</summary>
    public void Setup(Contest? shown)
    {
        // Stops the loop of the previous Setup in every case. Otherwise a second call would leave
        // two loops running, and a hidden panel would go on refreshing.
        StopRoutines();
        active = shown is { isVisible: true };
        if (!active)
            return;
        contest = shown!;
        // The contest must be assigned before this, because the first Refresh reads it without
        // waiting a second.
        this.Every(1, Refresh, inRealTime: true);
    }

    public void TxTicketBuy() => Send(Type.ContestParticipate, contest.ticketPrice);

    public void TxPrizeClaim() => Send(Type.ContestPrizeClaim);

    public void TxStart() => Send(Type.ContestStart);

    public void TxBalanceWithdraw() => Send(Type.ContestBalanceWithdraw);

    static CustomButton TwoLines(CustomButton button) =>
        button.Height(56).Margin(new(0, 4, 0, 0)).With(tall => tall.buttonText.CenterText());

    /// <summary>
    /// Only the ticket carries money; the other types send 0. When an error comes back, nothing is
    /// refreshed here.
    /// </summary>
    static void Send(string type, decimal money = 0) =>
        Core.blockchainManager.TryTransactionSend(new Tx(type, Blockchain.byDefault, null, money), null, error =>
        {
            if (error.IsEmpty())
                Core.ui.ScreenRefresh();
        });

    void MoreDetails() => Core.ui.ScreenShow(Core.ui.popups.contest, contest);

    void Refresh()
    {
        var (isLeading, timeLeft) = (contest.Ischallenger(Core.user), Localization.Get(contest.timeToClaimPrize, 3));
        (titleText.text, prizeText.text) = (contest.TitleText(), contest.PrizeText());
        challengerLabel.key = contest.isActive ? "challenger" : "winner";
        challengerText.text = contest.challenger?.nameToPrint ?? "-";
        challengerText.color = isLeading ? Theme.growth : Theme.text;
        // An ended contest has no time left to tell, only how it stands.
        timeLeftLabel.key = contest.isActive ? "contestTimeLeft" : "contestStatus";
        timeLeftText.text = contest.isActive ? timeLeft : "contestOver".Localize();
        operatorButtons.active = Core.isDebug;

        participateButton.active = contest.isActive && !isLeading;
        participateButton.Gate($"{"participate".Localize()}\n{contest.ticketPriceFormated}", Type.ContestParticipate);

        // True only at exactly zero. With five minutes left the claim caption gets the remaining
        // time as a second line and the button stays closed.
        var isDue = contest.timeToClaimPrize == TimeSpan.Zero;
        var claim = "claimPrize".Localize().ToUpperInvariant() + (isDue ? "" : "\n" + timeLeft);
        claimPrizeButton.active = contest.isActive && isLeading;
        // Gate must stand first: it also writes the caption, and with isDue in front the && would
        // skip it while time is left. Gate by itself opens the button when no claim is pending, so
        // the outer call closes it again until the prize is due.
        claimPrizeButton.SetInteractable(claimPrizeButton.Gate(claim, Type.ContestPrizeClaim) && isDue);
    }
}
