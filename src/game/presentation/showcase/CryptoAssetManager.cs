using Vek;

namespace Zet.Astravel;

/// <summary>Loads a player's collectibles from a marketplace and shares them out among the planets. Fails silently.</summary>
public sealed class CryptoAssetManager : Core
{
    public const string CryptoKitties = "CryptoKitties", BlockchainCuties = "BlockchainCuties", Axie = "Axie";

    const int perPlanet = 2;

    /// <summary>The collections and their contracts, in the order of loading.</summary>
    static readonly (string name, string contract)[] dapps =
    [
        (CryptoKitties, "0x06012c8cf97bead5deae237070f9587f8e7a266d"),
        (BlockchainCuties, "0xd73be539d6b2076bab83ca6ba62dfe189abc6bbe"),
        (Axie, "0xf5b0a3efb8e8e4c201e2a935f110eaaf3ffecb8d"),
    ];

    readonly Dictionary<string, List<Asset>> assetsByPlanets = [];
    readonly Queue<Action<List<Asset>>> waiting = [];

    /// <summary>The tokens that no planet has been given yet.</summary>
    List<Asset> assetsLeftForPlanets = [];

    string? account;
    Job? loading;
    bool isLoaded;

    static ShowcaseSettings settings => AppSettings.Get<ShowcaseSettings>();

    /// <summary>Calls back with the tokens that are still free, after loading them unless that is done or under way.</summary>
    public void Download(string address, Action<List<Asset>> callback)
    {
        var isNew = address != account;
        if (isNew)
            Forget();
        waiting.Enqueue(callback);
        if (isNew)
            loading = Run(Load(account = address));
        else if (isLoaded)
            Answer();
    }

    /// <summary>A planet keeps the tokens that it drew the first time.</summary>
    public List<Asset> GetAssetsByPlanetName(string planetName)
    {
        if (assetsByPlanets.TryGetValue(planetName, out var drawn))
            return drawn;
        drawn = assetsByPlanets[planetName] = [];
        while (drawn.Count < perPlanet && assetsLeftForPlanets.Count > 0)
        {
            drawn.Add(assetsLeftForPlanets.GetRandom());
            assetsLeftForPlanets.Remove(drawn[^1]);
        }
        return drawn;
    }

    protected override void OnLoad()
    {
        cryptoAssetManager = this;
        User.onSignOut += Forget;
    }

    static Download DownloadAssetsByAddress(string address, string contract) =>
        new Download($"{settings.serviceUrl}/api/v1/assets?owner={address}&asset_contract_address={contract}&limit=100")
            .SetRequestHeader("x-api-key", settings.apiKey).InBackground();

    static Asset? Read(JsonDict token)
    {
        if (token.GetValueOrDefault("asset_contract") is not JsonDict contract
            || token.GetValueOrDefault("token_id") is not string id
            || token.GetValueOrDefault("image_preview_url") is not string url)
            return null;
        return contract.GetValueOrDefault("name") switch
        {
            CryptoKitties => new(CryptoKitties, id, url, new(0.5f, 0.22f)),
            BlockchainCuties => new(BlockchainCuties, id, url.Replace("svga", "svg").Replace(".svg", ".png"), new(0.5f, 0.22f)),
            Axie => new(Axie, id, url, new(0.5f, 0.28f)),
            _ => null,
        };
    }

    Routine Load(string address)
    {
        List<Asset> accountAssets = [];
        var ownsNone = true;
        foreach (var (_, contract) in settings.serviceUrl == "" ? [] : dapps)
        {
            var request = DownloadAssetsByAddress(address, contract);
            yield return request;
            var tokens = request.Reply()?.GetValueOrDefault("assets") as JsonList;
            accountAssets.AddRange((tokens ?? []).OfType<JsonDict>().Select(Read).OfType<Asset>());
            ownsNone &= tokens is [];
        }
        // After a failure, the next visit to a planet asks again.
        if (accountAssets.Count == 0 && !ownsNone)
            account = null;
        (assetsLeftForPlanets, isLoaded) = (accountAssets, true);
        Answer();
    }

    /// <summary>Drops all that was one player's. Those who still wait for that player's tokens get none.</summary>
    void Forget()
    {
        loading?.Stop();
        (account, assetsLeftForPlanets, isLoaded) = (null, [], false);
        Answer();
        assetsByPlanets.Clear();
        foreach (var view in Scene.FindAll<CryptoAssetView>())
            view.node.Destroy();
    }

    void Answer()
    {
        while (waiting.TryDequeue(out var callback))
            callback.Raise(assetsLeftForPlanets);
    }
}
