namespace Sandbox;

// Snapshots of the world, for a test to compare with what the game shows.
public sealed partial class SandboxHost
{
    /// <summary>Of an address in any letter case, or of a player's or corporation's name.</summary>
    public Holdings HoldingsOf(string who) => Read(world =>
    {
        var accounts = world.Get<Accounts>();
        var address = accounts.Named(who)?.address ?? Addresses.Parse(who);
        return new Holdings(
            address,
            world.ethereum.BalanceOf(address),
            world.matic.BalanceOf(address),
            accounts[address],
            [.. world.Get<Planets>().Of(address)],
            [.. world.Get<Corporations>().all.Select(corporation => corporation.StakeOf(address).amount)],
            [.. world.Get<History>().Of(address)]);
    });

    public Holdings HoldingsOf(TestAccount account) => HoldingsOf(account.address);

    public PlanetRow Planet(int number) => Read(world => world.Get<Planets>()[number]);

    /// <summary>The hand-placed planets keep their names in a world of any size.</summary>
    public PlanetRow Planet(string name) =>
        Read(world => world.Get<Planets>().Named(name) ?? throw new ArgumentException($"No planet is called {name}."));

    public CorporationRow Corporation(int number) => Read(world => world.Get<Corporations>()[number]);

    /// <summary>The running round of a contest, or null between two rounds.</summary>
    public ContestRow? Contest(string name) =>
        Read(world => world.Get<Contests>().running.FirstOrDefault(round => round.name == name));

    /// <summary>Makes every flight from now on end this way; null leaves it to the dice again.</summary>
    public void FixFlights(FlightOutcome? outcome) => Change(world => world.Get<Discoveries>().fixedOutcome = outcome);
}
