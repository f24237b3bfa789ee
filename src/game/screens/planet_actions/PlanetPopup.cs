namespace Zet.Astravel;

/// <summary>A popup that acts on one planet, the player's own or that of a corporation the player heads.</summary>
public abstract class PlanetPopup : PopupScreen
{
    readonly Label titleText = Title();

    protected Planet planet { get; private set; } = null!;

    protected Galaxy galaxy => planet.sector.galaxy;

    public override void Init()
    {
        planet = Parameter<Planet>("planet") ?? Parameter<Planet>() ?? planet;
        titleText.text = planet.title;
    }

    /// <summary>The planet's name, under what is about to be done with it.</summary>
    protected Flow Header(string actionKey) => Column(Section(actionKey).Tinted(Theme.accent), titleText).Gap(2);

    /// <summary>A high price is recommended in whole coins.</summary>
    protected static double Rounded(double price) => price > 100 ? Math.Truncate(price) : price;

    protected static void Recommend(TextInput input, double value) =>
        input.placeholder.text = "recommendedPlaceholder".Localize(value > 0 ? Utils.ToInvariant(value) : "?");

    /// <summary>A call of the galaxy's contract, or of the corporation that owns the planet.</summary>
    protected Tx OwnerTx(string type, JsonDict content, decimal money = 0) =>
        planet.isMine ? new(type, galaxy, content, money) : new(type, galaxy.blockchain, planet.owner.address, content);
}
