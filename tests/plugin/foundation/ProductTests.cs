/*
 * Checks that a store product keeps its values on the way from JSON to Product and back, and
 * through the catalogue file. The stored sample serves as both input and expected output, so its
 * field order must match what ToDictionary writes; only its line breaks are removed before
 * comparing.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Tests;

public sealed class ProductTests : IDisposable
{
    /// <summary>
    /// Currency amounts are whole numbers in the chain's smallest unit. With 18 decimals,
    /// 25000000000000000 is 0.025 for Ethereum and 10000000000000 is 0.00001 for Matic. Tron has no
    /// currency entry here, so its amount reads as 0.
    /// </summary>
    const string stored = """
        {"id":"small","name":"n","description":"d","imageUrl":"u","appleId":"a.small","googleId":"","price":"24.99","reward":{
        "TVN":[{"bcId":1,"amount":"7000000"}],
        "currency":[{"bcId":2,"amount":"25000000000000000"},{"bcId":4,"amount":"10000000000000"}],
        "functions":[{"name":"PlanetGetBundle","parameters":{"type":3},"callAmount":2}]}}
        """;

    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    static Product Read(string json) => Json.Deserialize(json).ToClass<Product>()!;

    [Fact]
    public void TheStoredFormIsReadAndWrittenBackUnchanged()
    {
        using var region = new CommaRegion();
        var product = Read(stored);
        Blockchain.Names[] chains = [Blockchain.Names.Ethereum, Blockchain.Names.Matic, Blockchain.Names.Tron];
        Assert.Equal([0.025m, 0.00001m, 0], chains.Select(product.reward!.GetCurrencyAmount));
        Assert.Equal(3, product.reward.GetParameters("PlanetGetBundle")?.type);
        Assert.Equal(stored.ReplaceLineEndings(""), Json.Serialize(product.ToDictionary()));
    }

    [Fact]
    public void ARewardKeepsItsUsableEntries()
    {
        // The 7 is no record and 99 is no known chain, so both are dropped. A chain may be given
        // by name, and 1500000 with Tron's six decimals is 1.5.
        var product = Read("""{"reward":{"currency":[7,{"bcId":99,"amount":1},{"bcId":"tron","amount":1500000}]}}""");
        Assert.Equal(1.5, Assert.Single(product.reward!.currency).amount);
    }

    [Fact]
    public void TheCatalogueComesBackFromItsFileAndSurvivesABadOne()
    {
        AppSettings.Get<PluginSettings>().resourcesPath = app.folder.File("content");
        var info = Configurator.instance.appInfo;
        info.products.Insert(0, Read(stored));
        info.SaveProductsToFile();
        info.products.Clear();
        Assert.True(info.LoadProductsFromFile());

        // The load must fail without touching the list, which is why the product is still found
        // afterwards, here by its appleId.
        File.WriteAllText(info.productsPath, "[{");
        Assert.False(info.LoadProductsFromFile());
        Assert.Equal("small", info.GetProduct("a.small")?.id);
        Assert.Null(info.GetProduct(""));
    }
}
