/*
 * Shows one ship in two phases that share the stage and the field for the running film. Init takes
 * the ship from the screen's parameter when opening and starts the film; when the film ends, its
 * callback swaps the layers and shows the card. Later calls of Init only redraw the card, and
 * leave a running film alone. Reset stops the film and empties the stage.
 */
namespace Zet.Astravel;

/// <summary>Presents a ship: first the film of its invention, then its card.</summary>
public sealed class ScreenSpaceship : Screen
{
    /// <summary>
    /// Not null exactly while a film is under way; Init relies on this to tell the two phases
    /// apart.
    /// </summary>
    ShipInventionCinematic? inventCinematic;
    Spaceship? ship;
    ModelView stage = null!;
    Widget presentation = null!, skipButton = null!;

    public ScreenSpaceship() => settings = Settings.Scene();

    public SpaceshipView spaceshipView { get; private set; } = null!;

    public override void Init()
    {
        // The parameter is read on opening only, so a refresh keeps the ship chosen then.
        if (isOpening)
            ship = Parameter<Spaceship>() ?? ship;
        if (ship is null)
        {
            LogError("ScreenSpaceship - ship cant be null");
            return;
        }
        // The user's list is indexed by ship number, so after an account reload the card shows the
        // current object. If the list is too short or there is no user, the ship at hand stays.
        ship = user?.spaceships.ElementAtOrDefault(ship.number) ?? ship;
        if (isOpening)
            PlayInvention(ship);
        else if (inventCinematic is null)
            ShowCard();
    }

    public override void Reset()
    {
        inventCinematic?.Stop();
        inventCinematic = null;
        stage.stage.DestroyChildren();
    }

    public override void OnEscapeKey() => ui.ScreenShow(ui.screens.spaceships);

    public override void OnEnterKey() => spaceshipView.buildButton.Activate();

    protected override Widget Build() => Layers(
        skipButton = BackButton().Margin(Theme.screenMargin).At(Align.Start, Align.Start),
        presentation = Layers(
            stage = new ModelView { blocksPointer = true, camera = { hasSky = true } },
            Page(ScreenTitle("shipInvented"),
                Column(spaceshipView = new(SpaceshipView.Kind.Featured), Panel(Note("shipInventedGuide").Wrapped()))
                    .Gap(Theme.step * 2).Width(400).At(Align.Start))));

    void PlayInvention(Spaceship invented)
    {
        // Clears an earlier film and its models first, so that two films never overlap.
        Reset();
        (presentation.active, skipButton.active) = (false, true);
        inventCinematic = ui.cinematics.Invent().Init(SpaceshipModel.Create(invented), () =>
        {
            // Must be cleared, or every later Init would take the film for still running and leave
            // the card stale.
            inventCinematic = null;
            ShowCard();
            if (user is not null)
                Account.onSpaceshipInventUI.Raise(user);
        });
    }

    void ShowCard()
    {
        (presentation.active, skipButton.active) = (true, false);
        SpaceshipModel.ShowOn(stage, ship!);
        // Stands back, and leaves room for the card on the left.
        stage.viewRadius *= 1.5f;
        // Uses the radius already enlarged above: a radius of 2 becomes 3, and the centre moves by
        // 1.65.
        stage.viewCenter -= Vector3.UnitX * stage.viewRadius * 0.55f;
        spaceshipView.Setup(ship!);
        // Without a user the card gets an empty stock table, which it reads as zero of everything.
        RefreshEvery(1, () => spaceshipView.Refresh(user?.UpdateAndGetResources(Galaxy.current) ?? []));
    }
}
