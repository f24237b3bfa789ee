namespace Vek;

public partial class Configurator
{
    // The catalogue, and the content tools that keep its file.
    public sealed partial class AppInfo
    {
        const string productsSuffix = "_products.json";

        /// <summary>At first the catalogue that is packed with the game.</summary>
        public List<Product> products => field ??= ReadProducts(PackedProducts()) ?? [];

        public string productsPath => PluginSettings.ResourcePath(name + productsSuffix);

        /// <summary>Finds a product by its own id or by that of a store.</summary>
        public Product? GetProduct(string? id) =>
            id.IsEmpty() ? null : products.Find(product => product.id == id || product.appleId == id || product.googleId == id);

        public void SaveProductsToFile() => Utils.SaveToFile(productsPath, Json.Serialize(products.ToObjectList()));

        /// <summary>False, with the catalogue unchanged, when the file is missing or holds no list.</summary>
        public bool LoadProductsFromFile()
        {
            if (!Utils.LoadFromFile(productsPath, out var text) || ReadProducts(text) is not { } loaded)
                return false;
            products.Clear();
            products.AddRange(loaded);
            return true;
        }

        static string? PackedProducts() =>
            Packed.List("").Where(path => path.EndsWith(productsSuffix, StringComparison.Ordinal))
                .Select(Packed.ReadText).FirstOrDefault();

        static List<Product>? ReadProducts(string? text) => Json.Deserialize(text).ToClassList<Product>();
    }
}
