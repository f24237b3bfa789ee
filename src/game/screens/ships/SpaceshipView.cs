/*
 * Builds a ship's card in one of three layouts and keeps its launch needs current. Setup must come
 * first: it stores the ship and makes one row per needed resource. Refresh then fills those rows
 * from the stock table and decides whether the launch button works and what advice to print. The
 * button leads to the choice of planet, with the ship as parameter.
 */
namespace Zet.Astravel;

/// <summary>A ship's card: its figures, what a launch takes against what the player has, and the way to the launch.</summary>
public sealed class SpaceshipView : Box
{
    /// <summary>A wide card with a model; a narrow one without; the narrow one as the subject of a screen.</summary>
    public enum Kind { Normal, Light, Featured }

    /// <summary>
    /// Null unless the kind is Normal, so Setup skips the model for narrow cards.
    /// </summary>
    readonly ModelView? modelParent;
    readonly Label nameText = Title(), numberText = Note(), adviceText = Note().Sized(Theme.smallSize).Wrapped();
    readonly Image rankImage = Icon(size: 28).Tinted(Theme.money);
    readonly Widget newLabel = PlanetView.NewLabel("newShip");
    readonly Flow needs = Column().Gap(0);
    readonly ShipFiguresView figures;

    public SpaceshipView(Kind kind)
    {
        figures = new(explains: kind != Kind.Light);
        buildButton = new(kind == Kind.Featured ? ButtonStyle.primary : ButtonStyle.chosen, null, Build, Sprites.spaceship);
        var about = Column(Row(rankImage, nameText, numberText.Grow(), newLabel), figures).Gap(12);
        var heading = Row(Section("shipNeeds"), Spacer(), Note("shipNeedsLegend").Sized(Theme.sectionSize));
        var launch = Column(heading, needs, Spacer(), adviceText, buildButton).Gap(6);
        if (kind == Kind.Normal)
        {
            modelParent = new() { width = 300, height = 190, ignoresPointer = true, takesTurns = true };
            Add(Panel(Row(modelParent, about.Grow(), launch.Grow(0.9f).Tall().Margin(new(0, 14))).Gap(32)).Pad(new(8, 4, 24, 4)));
        }
        else
        {
            Add(Panel(Column(about, launch.Grow()).Gap(16).Grow()));
        }
    }

    public Spaceship spaceship { get; private set; } = null!;

    public CustomButton buildButton { get; }

    public ResourceSpaceshipView[] planetResourceViews { get; private set; } = [];

    public SpaceshipView Setup(Spaceship ship)
    {
        spaceship = ship;
        if (modelParent is not null)
            SpaceshipModel.ShowOn(modelParent, ship);
        (nameText.text, numberText.text) = (ship.nameLocalized, "numbered".Localize(ship.number + 1));
        (rankImage.sprite, newLabel.active) = (ship.rank.sprite, ship.isNew);
        rankImage.tipText = "shipRank".Localize(ship.rank.number + 1, Spaceship.balance.ranks.Length);
        figures.Setup(ship);
        // The rows keep the order of the ship's resources; Refresh pairs them by position. Setting
        // up again replaces them.
        needs.Fill(planetResourceViews = [.. ship.resources.Select(_ => new ResourceSpaceshipView())]);
        return this;
    }

    /// <summary>Materials come from all planets of the galaxy, but the crew from one pad, which may be rented.</summary>
    public void Refresh(Dictionary<Resource, (long amount, long velocity)> stocks)
    {
        // The first entry of a resource list is people. Without a user or a planet, the crew
        // counts as 0.
        var crew = Core.user?.GetPlanetWithMaxPeople(Galaxy.current)?.resources[0].value ?? 0;
        var required = spaceship.resources[0].value;
        planetResourceViews[0].Setup(Resource.people, crew, required, canFind: false, days: 0);

        var isLaunchable = true;
        // People are skipped because their row is filled above from a single planet, not from the
        // shared stocks.
        foreach (var (need, row) in spaceship.resources.Zip(planetResourceViews).Skip(1))
        {
            // A resource missing from the table yields 0 for both amount and velocity.
            var (current, velocity) = stocks.GetValueOrDefault(need.parent);
            var lack = Math.Max(need.value - current, 0);
            var grows = velocity >= 1;
            // For 100 needed, 40 held and a velocity of 20, the lack is 60 and the wait 3 days. A
            // velocity below 1 counts as no growth: no time is shown, and the find button appears
            // if something is lacking.
            row.Setup(need, current, need.value, canFind: lack > 0 && !grows, days: grows ? (double)lack / velocity : 0);
            isLaunchable &= lack == 0;
        }

        // Only materials decide this. Too small a crew leaves the button active and merely brings
        // up the advice, since the pad is chosen on the next screen.
        buildButton.active = isLaunchable;
        buildButton.Gate("buildAndLaunch".Localize(), Tx.Type.PlanetDiscovery, Tx.Type.PlanetAuctionStart);
        adviceText.active = !isLaunchable || crew < required;
        adviceText.text = (isLaunchable ? "shipLacksPeople" : "shipLacksMaterials").Localize(Galaxy.current.name);
    }

    public void Build() => Core.ui.ScreenShow(Core.ui.screens.planetLaunchChoose, spaceship);
}
