/*
 * Lists two groups of missions as cards and sums up how many are done. Init refills both grids
 * each time and then takes the missions back from the cards, so the total covers exactly what is
 * shown.
 */
namespace Zet.Astravel;

/// <summary>What there is to achieve, and what the player has achieved.</summary>
public sealed class ScreenMissions : Screen
{
    readonly TileGrid firstViews = Tiles(280), secondViews = Tiles(280);
    Label progressText = null!;
    ProgressBar progressBar = null!;

    /// <summary>
    /// Searches the view on each read, so it has to be read after the grids are filled.
    /// </summary>
    public List<MissionView> missionViews => view.FindAll<MissionView>();

    public override void Init()
    {
        firstViews.Fill(Missions.first.Select(ViewOf));
        secondViews.Fill(Missions.second.Select(ViewOf));
        var missions = missionViews.ConvertAll(row => row.mission);
        var done = missions.Count(mission => mission.isDone);
        progressText.text = "missionsDone".Localize(done, missions.Count);
        // Six done out of eight give 0.75; the cast prevents integer division.
        progressBar.value = (float)done / missions.Count;
    }

    protected override Widget Build() => Page(
        Row(ScreenTitle("navigationMissions"),
            Column(progressText = Note(), progressBar = new ProgressBar().Tinted(Theme.growth)).Gap(6).MinWidth(180))
                .Gap(Theme.screenMargin),
        Scroll(Column(
            Section("missionsFirst"), firstViews,
            Section("missionsSecond").Margin(new(0, Theme.step, 0, 0)), secondViews).Gap(12)).Grow());

    static MissionView ViewOf(Mission mission) => new MissionView().Setup(mission, isHided: false);
}
