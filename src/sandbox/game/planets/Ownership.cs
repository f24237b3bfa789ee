/*
 * Registers the contract calls by which owners give away, rent out, rename and destroy planets,
 * and a request that checks a name. The calls for galaxies and those for corporations share the
 * same four handlers. A handler first loads the planet through the Managed check, which refuses
 * planets that the actor does not own or that are on auction. It then checks its own rules, stores
 * the changed row and notes the event.
 */
namespace Sandbox;

/// <summary>What an owner can do with a planet short of selling it: give, rent out, rename and destroy.</summary>
public sealed class Ownership : GameTopic
{
    const int longestName = 40;

    protected internal override void Setup(Routes routes)
    {
        InGalaxies("planet", "transferFrom(address from, address to, uint256 planetId)", (call, galaxy) =>
        {
            // Give never reads "from"; it checks the planet's owner against the actor. The stated
            // address is therefore compared here first.
            Refusal.Unless(call.Address("from") == call.sender, "not the owner");
            Give(call, galaxy);
        });
        ForCorporations("giftPlanet(uint256 planetId, address to)", Give);
        InGalaxies("rent", "setRentPrice(uint256 planetId, uint256 price)", SetRent);
        ForCorporations("leasePlanet(uint256 planetId, uint256 price)", SetRent);
        InGalaxies("naming", "setPlanetName(uint256 planetId, string name) payable", Rename);
        ForCorporations("renamePlanet(uint256 planetId, string name)", Rename);
        InGalaxies("planet", "destroyPlanet(uint256 planetId)", Destroy);
        ForCorporations("destroyPlanet(uint256 planetId)", Destroy);

        Post("/planet/checkname", request =>
        {
            var name = request.body.Text("name");
            // A name of invalid length is refused rather than answered with false. The number is
            // null when the name is free, and also when it is reserved for a legend that no planet
            // bears.
            return new { valid = IsFree(name), planetNumber = planets.Named(name)?.number };
        });
    }

    void Give(Call call, GalaxyMap galaxy)
    {
        var planet = planets.Managed(call, galaxy);
        var receiver = call.Address("to");
        // An owner of nobody marks a planet as destroyed, so a gift must not go there.
        Refusal.Unless(receiver != Addresses.nobody && receiver != call.actor, "invalid receiver");
        planets.HandOver(planet, receiver);
        call.Note(call.actor, "PlanetSend", Between(receiver));
        call.Note(receiver, "PlanetGet", Between(call.actor));

        object Between(string other) =>
            new { galaxyId = galaxy.id, planetId = planet.number, wallet = other, accounts[other].name };
    }

    // The call names the price for one person; the game shows that for a hundred, in thousandths.
    void SetRent(Call call, GalaxyMap galaxy)
    {
        var planet = planets.Managed(call, galaxy);
        var rent = Coins.Floor(call.Price("price") * 100, 3);
        // Zero takes the planet off the rental market, but a black hole cannot use it. A price so
        // small that it rounds down to zero is refused: 0.000001 a person makes 0.0001 for a
        // hundred, which becomes 0.
        Refusal.Unless(rent > 0 || (call.Price("price") == 0 && planet.rarity != PlanetRarity.BlackHole), "invalid price");
        planets.Put(planet with { rent = rent });
        call.Note(call.actor, "PlanetSetRent",
            new { galaxyId = galaxy.id, planetId = planet.number, rentPrice = Coins.ToMilli(rent) });
    }

    void Rename(Call call, GalaxyMap galaxy)
    {
        var planet = planets.Managed(call, galaxy);
        var name = call.Text("name").Trim();
        Refusal.Unless(planet.rarity < PlanetRarity.Legendary && galaxy.id < tuning.planets.renamePrice.Length,
            "this planet cannot be renamed");
        // The second test lets a planet keep its own name with other letter case or '_' for a
        // blank.
        Refusal.Unless(IsFree(name) || planets.Named(name)?.number == planet.number, "name already exists");
        call.Pay(ContractOf(galaxy, "naming").address, tuning.planets.renamePrice[galaxy.id]);
        planets.Put(planet with { name = name });
        call.Note(call.actor, "PlanetRename", new { galaxyId = galaxy.id, planetId = planet.number, name });
    }

    void Destroy(Call call, GalaxyMap galaxy)
    {
        var planet = planets.Managed(call, galaxy);
        Refusal.Unless(planet.rarity != PlanetRarity.BlackHole, "a black hole cannot be destroyed");
        var dice = world.Dice();
        var worth = (int)planet.rarity + 1;
        // A higher rarity raises both the chance and the amount: a common planet pays 60 to 100
        // with a chance of 0.2, an epic one 180 to 300 with 0.6. The upper bound is exclusive,
        // hence the + 1.
        var amount = dice.Chance(0.2 * worth) ? dice.Next(60 * worth, 100 * worth + 1) : 0;
        energy.Issue(call.actor, amount, tokenized: true);
        // The row stays in the table, but lookups by name skip it, so the name becomes free again.
        planets.HandOver(planet, Addresses.nobody);
        call.Note(call.actor, "PlanetDestroy", new { galaxyId = galaxy.id, planetId = planet.number, amount });
    }

    bool IsFree(string name)
    {
        // The length is taken after trimming and turning '_' into blanks, so a name of underscores
        // alone counts as empty.
        Refusal.Unless(Planets.Plain(name).Length is > 0 and <= longestName, "invalid name");
        return planets.Named(name) == null && Legend.all.All(legend => Planets.Plain(legend.name) != Planets.Plain(name));
    }
}
