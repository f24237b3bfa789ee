/*
 * Drives the panel that compares the player's knowledge with what the next ship costs and asks the
 * server to invent that ship. The owner calls Refresh repeatedly; it reads the current user and
 * server time, then switches between a ready state with a button and a waiting state with a
 * progress bar. A press goes through SpaceshipInvent to the server and back into OnReply, which
 * either hands a ship to Present or reports an error. Present puts the ship into the user's list
 * when needed and opens the ship screen.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>The knowledge gathered towards the next ship, and the button that invents it.</summary>
public sealed class InventView : Widget
{
    /// <summary>
    /// From this length on, a wait is written by the two-argument formatter; shorter waits use the
    /// format without seconds.
    /// </summary>
    static readonly TimeSpan longWait = TimeSpan.FromDays(10);

    readonly Label guideText = Note().Wrapped();

    // The button keeps to the left: notifications stay over the right end of this panel until they are dismissed.
    public InventView() => Add(Panel(Row(
        modelParent,
        Column(
            Heading("inventTitle"),
            guideText,
            Row(inventButton = PrimaryButton("inventShip", SpaceshipInvent, Icons.LightbulbOn)
                    .MinWidth(220).Margin(new(0, 4, Theme.step * 2, 4)),
                Icon(Resource.knowledge.sprite, 18).Tinted(Theme.accent), Note("knowledge"), progressText.Grow(), timeLeftText),
            progressSlider).Grow().Margin(new(0, 14))).Gap(32)).Pad(new(24, 4)));

    public ModelView modelParent { get; } = new() { width = 300, height = 128, margin = new(-16, 0, 0, 0) };

    public ProgressBar progressSlider { get; } = new();

    public Label progressText { get; } = Text().Medium();

    public Label timeLeftText { get; } = Text().Hint("inventTimeLeft");

    public CustomButton inventButton { get; }

    /// <summary>Presents one of the player's ships as newly invented, without asking the server.</summary>
    public bool debugInvent { get; set; }

    static UI ui => Core.ui;

    /// <summary>
    /// Does nothing without a user, so the panel keeps its last state after a sign-out.
    /// </summary>
    public void Refresh()
    {
        if (Core.user is not { } user)
            return;
        var have = user.GetKnowledge(ServerTime.now);
        // The price depends on how many ships are owned, so it must be read again after each
        // invention.
        var need = Spaceship.balance.KnowledgeForNextDiscovery(user.spaceships.Count);
        var isReady = have >= need;
        progressText.text = $"{Utils.SpaceFormat(have)} / {Utils.SpaceFormat(need)}";
        // The cast avoids integer division, which would give 0 until the goal: 30 of 120 gives
        // 0.25. A goal already reached is pinned to 1 and skips the division.
        progressSlider.value = isReady ? 1 : (float)have / need;
        (inventButton.active, progressSlider.active, timeLeftText.active) = (isReady, !isReady, !isReady && user.IsPlanet());
        guideText.key = isReady ? "inventReady" : user.IsPlanet() ? "inventWait" : "inventNeedsPlanet";
        if (timeLeftText.active)
        {
            // Only the missing part is passed on: with 30 of 120, the wait is for 90.
            var wait = user.GetTimeWhenGetKnowledge(need - have);
            var duration = wait >= longWait ? Localization.Get(wait, 2) : Localization.GetWithNoSeconds(wait);
            timeLeftText.text = $"{RichText.Inline("time")} {duration}";
        }
        // The blueprint is built once, while the stage is still empty, and not at all while the
        // owner keeps the model view inactive.
        if (modelParent is { active: true, stage.children.Count: 0 })
            ShowBlueprint();
    }

    public void SpaceshipInvent()
    {
        if (Core.user is not { } user)
            return;
        // The debug path needs a ship to pick from; with none owned, the request goes to the
        // server even in debug mode.
        if (debugInvent && user.spaceships.Count > 0)
            Present(user, Rng.shared.Pick(user.spaceships));
        else
            Core.server.ShipInvent(user.spaceships.Count).SetCallback(request => OnReply(user, request)).Run();
    }

    void ShowBlueprint()
    {
        // Integer division picks the middle rank: index 3 of 7, or 2 of 4.
        var rank = Spaceship.balance.ranks[Spaceship.balance.ranks.Length / 2];
        var blueprint = SpaceshipModel.ShowOn(modelParent,
            new() { rank = rank, resources = [new(Resource.people, rank.people)] });
        var hologram = MeshMaterial.Hologram(Theme.accent);
        blueprint.currentFlightFlare?.active = false;
        blueprint.node.FindAll<MeshRenderer>().ForEach(part => part.SetAllMaterials(hologram));
    }

    /// <summary>
    /// The order of the checks matters: a ship wins, then the pair of knowledge figures, and only a
    /// successful request with neither counts as corrupted. A failed request without these fields
    /// shows nothing from here.
    /// </summary>
    static void OnReply(User user, Download request)
    {
        var reply = request.Reply();
        reply.SyncClock();
        if (reply.TryGetDict("spaceship", out var record) && record.ToClass<Spaceship>() is { } ship)
        {
            Present(user, ship);
        }
        else if (reply.TryGetLong("expectedKnowledge", out var expected) && reply.TryGetLong("realKnowledge", out var real))
        {
            ui.ErrorShow("not enough knowledge".Localize(Utils.SpaceFormat(real), Utils.SpaceFormat(expected)));
            Core.LogError("SpaceshipInvent - Not enough knowledge. Difference: " + (real - user.GetKnowledge(ServerTime.now)));
        }
        else if (request.success)
        {
            ui.ErrorShow(Download.Errors.corrupted);
        }
    }

    /// <summary>
    /// With three ships held, a reply numbered 3 lies past the end and is added. If four are held
    /// by then, number 3 is passed over unless the list contains that very ship, which is how the
    /// debug pick still goes through.
    /// </summary>
    static void Present(User user, Spaceship ship)
    {
        // An account reload that overtook the reply has brought the ship already.
        if (ship.number >= user.spaceships.Count || user.spaceships.Contains(ship))
            user.SpaceshipInvent(ship);
        ui.WhenIdle(() => ui.ScreenShow(ui.screens.spaceship, ship));
    }
}
