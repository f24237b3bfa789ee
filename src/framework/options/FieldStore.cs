/*
 * Walks the public instance fields of an object by reflection and goes into nested records in the
 * same way. Write builds a JSON tree from them; TryRead parses the text and sets the fields that
 * it names, filling nested records in place, so references to them stay valid.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zet;

/// <summary>Writes the public fields of an object as JSON, and reads them back into the same objects.</summary>
static class FieldStore
{
    public static string Write(object source) => ToObject(source).ToJsonString();

    /// <summary>False when something was skipped; all that is sound has been read even then.</summary>
    public static bool TryRead(string json, object target)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return TryRead(document.RootElement, target);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static JsonObject ToObject(object source)
    {
        JsonObject members = [];
        foreach (var field in FieldsOf(source))
        {
            var value = field.GetValue(source)!;
            members[field.Name] = IsRecord(field.FieldType) ? ToObject(value) : JsonSerializer.SerializeToNode(value);
        }
        return members;
    }

    static bool TryRead(JsonElement members, object target)
    {
        if (members.ValueKind != JsonValueKind.Object)
            return false;
        var isSound = true;
        foreach (var field in FieldsOf(target))
        {
            // The &= operator evaluates its right side even after a failure, so one bad field does
            // not stop the later ones. A missing name is no failure.
            if (members.TryGetProperty(field.Name, out var member))
                isSound &= IsRecord(field.FieldType) ? TryRead(member, field.GetValue(target)!) : TrySet(member, field, target);
        }
        return isSound;
    }

    static bool TrySet(JsonElement member, FieldInfo field, object target)
    {
        try
        {
            // Deserializing accepts any number for an enum, so one without a defined member is
            // refused here, as is a JSON null.
            if (member.Deserialize(field.FieldType) is not { } value
                || (value is Enum && !Enum.IsDefined(field.FieldType, value)))
                return false;
            field.SetValue(target, value);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A string is a class but also enumerable, so it counts as a plain value, as lists do. A field
    /// that passes must not hold null, because both directions go into its object.
    /// </summary>
    static bool IsRecord(Type type) => type.IsClass && !type.IsAssignableTo(typeof(System.Collections.IEnumerable));

    static FieldInfo[] FieldsOf(object source) => source.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
}
