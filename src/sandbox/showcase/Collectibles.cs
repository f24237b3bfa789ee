/*
 * Invents a marketplace whose holdings follow from a hash, so that no ownership has to be stored.
 * Configure gives the game the address and the key; List checks that key and returns ids for the
 * owner and collection asked for, with links to pictures that Creature draws on request. The
 * position in collections serves as the kind in the hash, the links and the drawing, so reordering
 * the array changes what owners hold and how it looks.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>A marketplace of collectibles, at which every address owns a few creatures of each collection.</summary>
public sealed class Collectibles : Topic
{
    public const int perCollection = 4;

    const string root = "/collectibles";

    // One collection lists vector pictures, and has a bitmap of the same name beside each.
    static readonly (string name, string contract, string listedAs)[] collections =
    [
        ("CryptoKitties", "0x06012c8cf97bead5deae237070f9587f8e7a266d", "png"),
        ("BlockchainCuties", "0xd73be539d6b2076bab83ca6ba62dfe189abc6bbe", "svg"),
        ("Axie", "0xf5b0a3efb8e8e4c201e2a935f110eaaf3ffecb8d", "png"),
    ];

    /// <summary>
    /// The first 16 bytes of the digest make 32 hex digits, so the settings carry a value derived
    /// from the secret and not the secret itself.
    /// </summary>
    string apiKey => Convert.ToHexStringLower(Digest(world.Secret("collectiblesKey"))[..16]);

    protected internal override void Setup(Routes routes)
    {
        routes.Get(root + "/api/v1/assets", List);
        routes.Get(root + "/pictures/{kind}/{id}/preview.png",
            request => new Reply(Creature.Draw(request.Number("kind"), request.Number("id")).ToPng(), "image/png"));
    }

    protected internal override void Configure(JsonObject settings)
    {
        Set(settings, "showcase.serviceUrl", world.url + root);
        Set(settings, "showcase.apiKey", apiKey);
    }

    static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    object List(Incoming request)
    {
        Refusal.Unless(request.Header("x-api-key") == apiKey, "invalid key", 401);
        var owner = Addresses.Parse(request.Query("owner") ?? "");
        // An unknown or missing contract gives -1, which makes the list below empty. The
        // comparison is exact, so the address must come in lower case.
        var kind = Array.FindIndex(collections, collection => collection.contract == request.Query("asset_contract_address"));
        // Two bytes give 0 to 65535; a value of 1000 makes the ids 4000 to 4003. Blocks of four
        // never overlap in part, though two owners may draw the same block.
        var firstId = BitConverter.ToUInt16(Digest(owner + kind)) * perCollection;
        return new
        {
            assets = Enumerable.Range(firstId, kind < 0 ? 0 : perCollection).Select(id => new
            {
                token_id = $"{id}",
                asset_contract = new { collections[kind].name, address = collections[kind].contract },
                image_preview_url = $"{world.url}{root}/pictures/{kind}/{id}/preview.{collections[kind].listedAs}",
            }),
        };
    }
}
