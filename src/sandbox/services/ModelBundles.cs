using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>
/// The store of asset bundles: one ZIP archive with one model file for each legendary planet that the game does not carry.
/// </summary>
public sealed class ModelBundles : Topic
{
    protected internal override void Setup(Routes routes) =>
        routes.Get("/bundles/android/{file}", request => new Reply(Pack(request["file"]), "application/zip"));

    protected internal override void Configure(JsonObject settings) =>
        Set(settings, "links.assetBundles", world.url + "/bundles");

    static byte[] Pack(string file)
    {
        var name = Array.Find(Legend.all, legend => file == $"{legend.name}_{Legend.modelVersion}")?.name;
        // The files in the source tree keep to ASCII names.
        var source = $"models/{name?.Replace("'\u043E", "_o")}.model";
        using var model = typeof(ModelBundles).Assembly.GetManifestResourceStream(source)
            ?? throw Refusal.NotFound("no such bundle");
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name + ".model").Open())
            model.CopyTo(entry);
        return bytes.ToArray();
    }
}
