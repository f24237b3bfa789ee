namespace Zet.Astravel;

/// <summary>A popup that acts on one planet, the player's own or that of a corporation the player heads.</summary>
public abstract class PlanetPopup : PopupScreen
{
    protected Planet planet { get; private set; } = null!;

    protected Galaxy galaxy => planet.sector.galaxy;

    protected Label titleText { get; } = Title();

    public override void Init()
    {
        planet = Parameter<Planet>("planet") ?? Parameter<Planet>() ?? planet;
        titleText.text = $"{planet.nameLocalized} {planet.number}";
    }

    /// <summary>A call of the galaxy's contract, or of the corporation that owns the planet.</summary>
    protected Tx OwnerTx(string type, JsonDict content, decimal money = 0) =>
        planet.isMine ? new(type, galaxy, content, money) : new(type, galaxy.blockchain, planet.owner.address, content);
}
