namespace Zet.Astravel;

/// <summary>How the screens name a ship and write its figures.</summary>
public static class ShipTexts
{
    /// <summary>The rank's name and the ship's number, which players count from one.</summary>
    public static string Title(this Spaceship ship) => "shipTitle".Localize(ship.nameLocalized, ship.number + 1);

    /// <summary>A figure that an upgrade raises; after one, the old value and the bonus.</summary>
    public static string Figure(this Spaceship ship, Resource figure) =>
        ship.isUpgraded ? figure.ToSpaceshipFormatUpgraded() : Utils.SpaceFormat(figure.value);
}
