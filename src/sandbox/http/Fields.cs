/*
 * Wraps a JSON object so that route code can read typed fields and leave bad input to a Refusal.
 * The required readers call the optional ones and refuse a null result, and those build on Find,
 * which treats an absent field and a null one alike. An optional field of the wrong type is still
 * refused.
 */
using System.Text.Json;

namespace Sandbox;

/// <summary>Reads a JSON object from outside: a missing or mistyped field is refused by name.</summary>
public readonly struct Fields(JsonElement json)
{
    /// <summary>
    /// Runs on construction, so nested objects made through Object are checked too; a default value
    /// of the struct skips it.
    /// </summary>
    public JsonElement json { get; } =
        json.ValueKind == JsonValueKind.Object ? json : throw new Refusal("a JSON object is expected");

    public static Fields Parse(byte[] bytes)
    {
        // GetString throws InvalidOperationException on text that cannot be decoded, and the
        // parser throws JsonException. The constructor's own Refusal is neither, so its message
        // passes through unchanged.
        try
        {
            // The parser lets broken UTF-8 and half a surrogate pair through, to fail wherever the text is first read.
            for (var reader = new Utf8JsonReader(bytes); reader.Read();)
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                    reader.GetString();
            }
            return new Fields(JsonElement.Parse(bytes));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new Refusal("malformed JSON");
        }
    }

    /// <summary>Null when the field is absent or null.</summary>
    public JsonElement? Find(string key) =>
        json.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public string Text(string key) => OptionalText(key) ?? throw Invalid(key);

    public string? OptionalText(string key) => Find(key) is { } value ? AsText(value, key) : null;

    /// <summary>An address, in lower case.</summary>
    public string Address(string key) => Addresses.Parse(Text(key));

    public long Long(string key) => OptionalLong(key) ?? throw Invalid(key);

    public long? OptionalLong(string key) => Find(key) is { } value ? AsLong(value, key) : null;

    public int Int(string key) => OptionalInt(key) ?? throw Invalid(key);

    /// <summary>
    /// Reads a long first, so that 3000000000 is refused by name and not wrapped into a negative
    /// int.
    /// </summary>
    public int? OptionalInt(string key) => OptionalLong(key) switch
    {
        null => null,
        >= int.MinValue and <= int.MaxValue and var value => (int)value,
        _ => throw Invalid(key),
    };

    public bool? OptionalBool(string key) => Find(key)?.ValueKind switch
    {
        null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Invalid(key),
    };

    public Fields Object(string key) => new(Find(key) ?? throw Invalid(key));

    /// <summary>Empty when the field is absent.</summary>
    public JsonElement[] List(string key) => Find(key) switch
    {
        null => [],
        { ValueKind: JsonValueKind.Array } list => [.. list.EnumerateArray()],
        _ => throw Invalid(key),
    };

    public static string AsText(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Invalid(name);

    /// <summary>
    /// The kind is tested first because TryGetInt64 throws on anything but a number. It returns
    /// false for 1.5 or a value beyond 64 bits, which is then refused.
    /// </summary>
    public static long AsLong(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) ? number : throw Invalid(name);

    static Refusal Invalid(string key) => new($"invalid {key}");
}
