using Vek;

namespace Zet.Astravel;

/// <summary>The teaser of the featured contest, over the galaxy's map.</summary>
public sealed class EventView : Widget
{
    public const string featuredContest = "quindleEvent";

    const float refreshTime = 1;

    readonly Label titleText, subtitleText, countdownText;
    char[] countdown = new char[32];
    readonly Widget countdownRow;
    Contest? lottery;

    public EventView() => Add(Panel(
        Row(Icon(Sprites.contest, 20).Tinted(Theme.money), titleText = Text().Medium().Grow()),
        subtitleText = Note().Wrapped(),
        countdownRow = Row(Icon(Sprites.time, 17).Tinted(Theme.money), countdownText = Money())
            .Gap(4).Hint("contestCountdownHint"),
        Row(new CustomButton(ButtonStyle.money, "participate", Participate).Compact().Grow(),
            IconButton(Icons.InformationOutline, "contestDetails", MoreDetails).Compact())).Pad(14).Width(248));

    public void Setup(Contest contest)
    {
        lottery = contest;
        titleText.text = contest.TitleText();
        subtitleText.text = $"{"contestPrizeLabel".Localize()}: {contest.PrizeText()}";
    }

    public void Refresh()
    {
        StopRoutines();
        active = lottery is { isVisible: true };
        if (!active)
            return;
        Setup(lottery!);
        this.Every(refreshTime, CountDown);
    }

    public void Hide() => active = false;

    /// <summary>Tickets are sold at the prize planet; when the prize is only money, in the contest's popup.</summary>
    public void Participate()
    {
        if (lottery?.prize.planet is { } planet)
            Core.ui.ScreenShowPlanet(planet);
        else
            MoreDetails();
    }

    public void MoreDetails() => Core.ui.ScreenShow(Core.ui.popups.contest, lottery!);

    // The galaxy is where the game is left standing, so this allocates nothing.
    void CountDown()
    {
        var left = lottery!.timeToClaimPrize;
        countdownRow.active = left > TimeSpan.Zero;
        countdownText.Show(Localization.Write(ref countdown, left, 3));
    }
}
