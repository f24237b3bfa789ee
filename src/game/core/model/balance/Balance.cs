/*
 * Gathers the tuning numbers in one record and moves it between JSON, a dictionary and contract
 * source. Load passes the packed text to FromJson, and ToJson writes with the same options, so
 * what one writes the other can read. ToDictionary and the JSON export both start from ToJson.
 * Defaults set in the nested classes stay in force where the JSON omits a value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zet.Astravel;

/// <summary>The game's tuning numbers. The server and the contracts work from the same record.</summary>
public sealed partial class Balance
{
    const string fileName = "balance.json";

    /// <summary>
    /// The values are public fields, which the serializer skips without IncludeFields. An unknown
    /// key throws, so renaming a field means renaming it in balance.json too.
    /// </summary>
    static readonly JsonSerializerOptions format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        NewLine = "\n",
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new VectorAsArray() },
    };

    public int version;
    public SpaceshipInvention spaceshipInvention = new();
    public PlanetDiscovery planetDiscovery = new();
    public Planets planets = new();
    public Earth earth = new();
    public Energy energy = new();
    public Buildings buildings = new();
    public SpaceshipWrecks spaceshipWrecks = new();
    public Other other = new();
    public Save save = new();

    /// <summary>The record that is packed with the game.</summary>
    public static Balance Load() =>
        FromJson(Packed.ReadText(fileName) ?? throw new StartException($"The game was built without {fileName}."));

    public static Balance FromJson(string json) => JsonSerializer.Deserialize<Balance>(json, format)!;

    public string ToJson() => JsonSerializer.Serialize(this, format) + "\n";

    public JsonDict? ToDictionary() => Json.Deserialize(ToJson()) as JsonDict;

    /// <summary>Writes the record as JSON and as contract constants. A faulty record changes neither file.</summary>
    public void SaveToFiles()
    {
        // The contract text goes first because building it can throw on a short list, and at that
        // point the JSON file is still untouched.
        save.ToSol(this);
        save.ToJson(this);
    }

    public sealed class Other
    {
        public double auctionFee = 0.05;
        public int auctionAutoCancelPlanetMax = 10;
        public int timeModifier = 1;
        public int startPeoplePromoPlanet = 100;
    }

    sealed class VectorAsArray : JsonConverter<Vector3>
    {
        /// <summary>
        /// Expects an array in the order X, Y, Z; fewer than three numbers make the Vector3
        /// constructor throw.
        /// </summary>
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<float[]>(ref reader, options));

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<float[]>(writer, [value.X, value.Y, value.Z], options);
    }
}
