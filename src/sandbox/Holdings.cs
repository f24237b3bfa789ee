namespace Sandbox;

/// <summary>All that an address has at one moment.</summary>
/// <param name="address">In lower case.</param>
/// <param name="ether">Coins on Ethereum.</param>
/// <param name="matic">Coins on Matic.</param>
/// <param name="account">Profile, ships, wrecks, energy and tokens.</param>
/// <param name="planets">By number.</param>
/// <param name="shares">Hundredths of a percent, by corporation number.</param>
/// <param name="history">Newest first.</param>
public sealed record Holdings(
    string address, decimal ether, decimal matic, AccountRow account, PlanetRow[] planets, int[] shares, HistoryRow[] history)
{
    public bool Owns(int planetNumber) => planets.Any(planet => planet.number == planetNumber);
}
