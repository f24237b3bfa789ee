namespace Zet.Astravel;

public sealed partial class ScreenPlanet
{
    /// <summary>What others pay to launch from the planet, and the owner's button that sets it.</summary>
    public sealed class Rent : Flow
    {
        readonly ScreenPlanet screen;
        readonly Label rentPriceText;

        public Rent(ScreenPlanet screen) : base(isRow: false)
        {
            this.screen = screen;
            Fill(Divider(), Fact("padRent", rentPriceText = Money()));
            rentButton = ActionButton(null, screen.OpenScreenRent, Sprites.rent);
        }

        /// <summary>Stands among the screen's other buttons, also while this panel is hidden.</summary>
        public CustomButton rentButton { get; }

        public void Init()
        {
            active = screen.planet.isRent;
            var unit = RichText.Colored("perHundredPeople".Localize(), Theme.secondary);
            rentPriceText.text = $"{screen.planet.PriceText(screen.planet.rentPrice)} {unit}";
            screen.Offer(rentButton, "rent", Tx.Type.PlanetSetRent, !screen.isLeaving);
        }
    }
}
