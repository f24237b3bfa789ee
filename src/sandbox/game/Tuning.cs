/*
 * Loads the balance figures from a JSON resource embedded in the assembly and exposes them as one
 * tree of records. Load runs once, when the static property current is initialised, and other code
 * reads the figures through that shared instance. The parameter names double as the JSON property
 * names, so renaming one here means renaming it in the resource too. The arrays are shared and
 * mutable, so readers must not write to them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sandbox;

/// <summary>The part of the game's balance file that a server needs.</summary>
public sealed record Tuning(
    Tuning.Invention spaceshipInvention,
    Tuning.Discovery planetDiscovery,
    Tuning.PlanetRules planets,
    Tuning.Earth earth,
    Tuning.EnergyRules energy,
    Tuning.BuildingRules buildings,
    Tuning.WreckRules spaceshipWrecks,
    Tuning.Other other)
{
    public static Tuning current { get; } = Load();

    /// <summary>
    /// A constructor parameter that the resource lacks makes deserialization throw, instead of
    /// leaving a silent zero or null; properties that no record declares are ignored. Because this
    /// runs in a static initialiser, a failure surfaces as a TypeInitializationException at the
    /// first use of Tuning.
    /// </summary>
    static Tuning Load()
    {
        using var file = typeof(Tuning).Assembly.GetManifestResourceStream("balance.json")!;
        var format = new JsonSerializerOptions
        {
            RespectRequiredConstructorParameters = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            Converters = { new JsonStringEnumConverter() },
        };
        return JsonSerializer.Deserialize<Tuning>(file, format)!;
    }

    public sealed record Invention(long knowledgeForInventionBase, double knowledgeForInventionModifier,
        double maxChanceToGetNewRank, int resBase, double resModifier, double resRandomizer, double[] modulesRange,
        int countPerRank, Rank[] ranks);

    public sealed record Rank(int people, int radar, int engine, PlanetRarity[] resources);

    public sealed record Discovery(double[] chanceToGetRare, double[] chanceToGetEpic, double[] chanceToGetLegendary,
        double engineFixModifier, double engineModifier, int[] peopleVelosityBase, double peopleVelosityModifier,
        int[] resVelosityBase, double resourceVelosityModifier, double[] peopleLoss, double shipUpgradeModifier);

    public sealed record PlanetRules(long knowledgePerPeoplePerDay, int resourcesMaxModifier, AuctionRules auction,
        decimal[] renamePrice, int[] maxEnergy);

    public sealed record AuctionRules(decimal[] defaultPrices);

    public sealed record Earth(EarthPlanet planet, EarthOwner owner, EarthAuction auction);

    public sealed record EarthPlanet(int[] sector, int[] resourcesIds, int[] resources, int[] resourcesUpdated);

    public sealed record EarthOwner(string name);

    public sealed record EarthAuction(int frequency, int maxUnsoldPlanets, int duration, decimal startPriceModifier,
        decimal endPriceModifier, decimal endPriceMin);

    public sealed record EnergyRules(Shop shop, Marketplace marketplace);

    public sealed record Shop(decimal price, long amountDefault);

    public sealed record Marketplace(decimal recommendedPriceDefault);

    public sealed record BuildingRules(FactoryRules factory, GateRules gate);

    /// <summary>
    /// The first four arrays are indexed by factory level, the amount arrays by rarity.
    /// energyVelocity is per day. The least consumption must be 1 or more for the rarities
    /// consumed, since Production divides the stock by the rolled amounts.
    /// </summary>
    public sealed record FactoryRules(double[] buildTime, double[] energyShare, double[] energyVelocity, int[] energyCapacity,
        int[] buildResourcesAmountMin, int[] buildResourcesAmountMax, int[] consumeResourcesAmountMin,
        int[] consumeResourcesAmountMax, long buildResourcesMultiplier);

    /// <summary>
    /// buildTime and peopleVelocityByLevel are indexed by gate level, resValuesByRarity by rarity.
    /// A build time is the days needed when one unit of energy is spent.
    /// </summary>
    public sealed record GateRules(double[] buildTime, long[] resValuesByRarity, long[] peopleVelocityByLevel,
        int peopleMaxModifier, decimal shipPepleBlckHoleModifier, int[] shipMinRankToUseBlackHole);

    public sealed record WreckRules(long[] resValuesByRarity);

    /// <summary>
    /// A fraction of the price: at 0.05, a sale at 2 leaves 0.1 with the contract and 1.9 for the
    /// seller.
    /// </summary>
    public sealed record Other(decimal auctionFee);
}
