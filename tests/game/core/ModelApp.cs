using Vek;
using Zet;
using Zet.Astravel;
using Core = Zet.Astravel.Core;
using Server = Zet.Astravel.Server;

namespace Tests;

/// <summary>The model without any screen: the chains, the texts and a client of the game server.</summary>
public class ModelApp : TestApp
{
    public const string me = "0x1111111111111111111111111111111111111111";
    public const string other = "0x2222222222222222222222222222222222222222";

    /// <summary>Two galaxies of 20 by 10 sectors, and a balance at its default values, which the worked figures assume.</summary>
    public static ModelApp WithGalaxies()
    {
        var app = new ModelApp();
        app.Boot();
        Core.balance = new() { spaceshipInvention = Balance.Load().spaceshipInvention };
        Galaxy.Update(List("""
            [{ "id": 0, "bcId": "ETHEREUM", "size": [20, 10, 5000] }, { "id": 1, "bcId": "matic", "size": [20, 10] }]
            """));
        return app;
    }

    public static JsonDict Dict(string json) => (JsonDict)Vek.Json.Deserialize(json)!;

    public static JsonList List(string json) => (JsonList)Vek.Json.Deserialize(json)!;

    /// <summary>The server's form of the moment so many days from now.</summary>
    public static long InDays(double days) => Deserialize.ToTimestamp(ServerTime.now + TimeSpan.FromDays(days));

    /// <summary>A planet of the first galaxy with 100 people who grow by 10 a day, unless the members say otherwise.</summary>
    public static Planet PlanetWith(string members = "")
    {
        var record = Dict($$"""
            {
              "s": [0, 1, 1], "number": 7, "owner": { "wallet": "{{me}}" }, "updatedDate": {{InDays(0)}},
              "resources": { "0": 10 }, "resourcesUpdated": { "0": 100 }
            }
            """);
        foreach (var (key, value) in Dict($"{{{members}}}"))
            record[key] = value;
        return new Planet().FromDictionary(record)!;
    }

    public static Spaceship ShipWith(string members) => new Spaceship().FromDictionary(Dict($"{{{members}}}"));

    public static string Listed(IEnumerable<Resource>? amounts) =>
        string.Join(", ", amounts?.Select(amount => $"{amount.name} {amount.value}") ?? ["none"]);

    public void Boot()
    {
        ProtectedPreferences.Unlock("secret");
        Core.balance = Balance.Load();
        Core.content = Scene.Create(new Content());
        Core.server = Scene.Create(new Server());
        Resource.Init();
        Missions.Init();
        Configurator.instance.exchangeRates = Configurator.instance.fiat = false;
        var isStarted = false;
        Configurator.instance.Init(production: false, _ => isStarted = true);
        Until(() => isStarted);
        Localization.SetLanguage(SystemLanguage.English);
        Localization.onMissingKey += key => throw new InvalidOperationException($"No text for '{key}'");
    }
}
