namespace Vek;

/// <summary>JSON text to and from a tree of dictionaries, lists, texts, booleans, 64-bit integers and decimals.</summary>
public static class Json
{
    static readonly JsonCodec codec = new();

    /// <inheritdoc cref="JsonCodec.Deserialize"/>
    public static object? Deserialize(string? text) => codec.Deserialize(text);

    public static string Serialize(object? value) => codec.Serialize(value);
}
