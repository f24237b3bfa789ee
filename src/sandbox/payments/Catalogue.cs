using System.Text.Json;

namespace Sandbox;

/// <summary>The game's product catalogue, as the store and the order service know it.</summary>
public static class Catalogue
{
    public static IReadOnlyList<Item> items { get; } = Load();

    /// <summary>By its own id or the store's.</summary>
    public static Item? Find(string id) => items.FirstOrDefault(item => item.id == id || item.storeId == id);

    static List<Item> Load()
    {
        using var file = typeof(Catalogue).Assembly.GetManifestResourceStream("products.json")!;
        using var json = JsonDocument.Parse(file);
        return [.. json.RootElement.EnumerateArray().Select(entry => new Fields(entry)).Select(product => new Item(
            product.Text("id"), product.Text("googleId"), product.Find("price")!.Value.GetDecimal(),
            new Fields(product.Object("reward").List("functions")[0]).Object("parameters").Int("type")))];
    }

    /// <summary>A product, with its price in US dollars and the number of the planet bundle that it delivers.</summary>
    public sealed record Item(string id, string storeId, decimal price, int bundle);
}
