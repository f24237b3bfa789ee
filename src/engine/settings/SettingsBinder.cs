/*
 * Fills settings objects from JSON by reflection, then checks them in a second pass. Read converts
 * one JSON value to the wanted type, recursing through ReadEntry and ReadList; Complete walks the
 * filled objects, and Check applies environment overrides and attributes to each member. Both
 * passes find members through MembersOf and carry a key path for the StartException that a
 * mismatch raises. Complete belongs after the last Read, because a later Read can replace an
 * override or bring in an unchecked value.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Maps JSON onto settings classes, strictly. Its errors name the key and never quote the value, which may be a secret.
/// </summary>
static class SettingsBinder
{
    /// <summary>
    /// Returns the value to store. An object passed as present is filled in place, so keys missing
    /// from the JSON keep their values; texts, numbers and lists are replaced whole.
    /// </summary>
    public static object? Read(JsonElement json, Type type, object? present, string key)
    {
        // An int? is read as an int. A JSON null is refused for every type, nullable or not.
        type = Nullable.GetUnderlyingType(type) ?? type;
        var isText = json.ValueKind == JsonValueKind.String;
        if (type == typeof(string))
            return isText ? json.GetString() : throw Wrong(key, "a text");
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? json.GetBoolean()
                : throw Wrong(key, "true or false");
        // Anything but a text becomes an empty name, which matches no enum member, so the error
        // lists the names.
        if (type.IsEnum)
            return ReadName(isText ? json.GetString()! : "", type, key);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(json, type, key);
        if (type.IsAssignableTo(typeof(IList)))
            return json.ValueKind == JsonValueKind.Array ? ReadList(json, type, key) : throw Wrong(key, "a list");
        if (json.ValueKind != JsonValueKind.Object)
            throw Wrong(key, "an object");
        // With nothing present, the type needs a constructor without parameters, whose defaults
        // the entries then overwrite.
        present ??= Activator.CreateInstance(type)!;
        foreach (var entry in json.EnumerateObject())
            ReadEntry(entry, present, $"{key}.{entry.Name}");
        return present;
    }

    /// <summary>
    /// Descends through maps, lists and objects, building keys such as "section.items[0].name".
    /// Nulls, texts and value types end the descent, so attributes on a struct's members are not
    /// looked at.
    /// </summary>
    public static void Complete(object? settings, string key, Func<string, string?> environment)
    {
        if (settings is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                Complete(entry.Value, $"{key}.{entry.Key}", environment);
        }
        else if (settings is IList list)
        {
            for (var i = 0; i < list.Count; i++)
                Complete(list[i], $"{key}[{i}]", environment);
        }
        else if (settings is not (null or string or ValueType))
        {
            foreach (var member in MembersOf(settings))
                Check(member, $"{key}.{member.info.Name}", environment);
        }
    }

    public static StartException Unknown(string key, IEnumerable<string> known) =>
        new($"Setting \"{key}\" is unknown: expected one of {string.Join(", ", known)}.");

    static StartException Wrong(string key, string expected) => new($"Setting \"{key}\" is wrong: expected {expected}.");

    static void Check(Member member, string key, Func<string, string?> environment)
    {
        if (member.info.GetCustomAttribute<SecretAttribute>() is { } secret)
        {
            // An empty variable counts as unset and leaves the file's value standing.
            if (environment(secret.variable) is { Length: > 0 } overriding)
                member.set(overriding);
            if (secret.required && member.get() is null or "")
                throw Wrong(key, $"a secret, here or in the environment variable {secret.variable}");
        }
        // Read only after the override, so that a value from the environment meets the same checks
        // as one from the file.
        var value = member.get();
        if (member.info.GetCustomAttribute<WebAddressAttribute>() is { } address
            && (address.required || value is not (null or "")) && !Links.IsWeb(value as string))
            throw Wrong(key, "an http or https address");
        // The bound itself passes: with a minimum of 1, 1 is accepted and 0.5 is not. A nullable
        // number left null is not checked.
        if (member.info.GetCustomAttribute<AtLeastAttribute>() is { } bound && value is not null
            && Convert.ToDouble(value, CultureInfo.InvariantCulture) < bound.minimum)
            throw Wrong(key, FormattableString.Invariant($"at least {bound.minimum}"));
        Complete(value, key, environment);
    }

    static void ReadEntry(JsonProperty entry, object target, string key)
    {
        if (target is IDictionary map)
        {
            // The generic interface tells the key and value types, here taken as types[0] and
            // types[1].
            var types = target.GetType().GetInterface(typeof(IDictionary<,>).Name)!.GetGenericArguments();
            var name = types[0].IsEnum ? ReadName(entry.Name, types[0], key) : entry.Name;
            // The entry already under this name is handed on, so a default object in the map is
            // merged with the JSON, not replaced.
            map[name] = Read(entry.Value, types[1], map[name], key);
            return;
        }
        var members = MembersOf(target);
        var member = members.Find(member => member.info.Name == entry.Name)
            ?? throw Unknown(key, members.Select(known => known.info.Name));
        // Stored back even when Read filled the present object, because a struct was changed only
        // in its boxed copy.
        member.set(Read(entry.Value, member.type, member.get(), key));
    }

    /// <summary>
    /// The exact name is looked up first, since Enum.Parse alone would also take numbers such as
    /// "3" and comma-separated names.
    /// </summary>
    static object ReadName(string name, Type type, string key) =>
        Enum.GetNames(type).Contains(name)
            ? Enum.Parse(type, name)
            : throw Wrong(key, $"one of {string.Join(", ", Enum.GetNames(type))}");

    static object ReadNumber(JsonElement json, Type type, string key)
    {
        var isWhole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        // The kind is tested first because TryGetDecimal throws on anything but a number. Whole
        // means without a fraction: 3.0 passes for an int, 3.5 does not.
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDecimal(out var number)
            || (isWhole && !decimal.IsInteger(number)))
            throw Wrong(key, isWhole ? "a whole number" : "a number");
        try
        {
            // Conversion finds what the target cannot hold: 300 for a byte overflows and is
            // reported as out of range.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Wrong(key, "a number in range");
        }
    }

    static object ReadList(JsonElement json, Type type, string key)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        // Items get no present value, so each object in a list starts from its class defaults, not
        // from an earlier item.
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(json[i], itemType, null, $"{key}[{i}]"), i);
        // A list type other than an array must have a constructor that accepts the array, as List
        // does with its sequence.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// Properties without a setter are left out, so naming one in the JSON is an unknown key.
    /// </summary>
    static List<Member> MembersOf(object target) =>
    [
        .. target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(field => new Member(field, field.FieldType, () => field.GetValue(target),
                value => field.SetValue(target, value))),
        .. target.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(property => property.CanWrite)
            .Select(property => new Member(property, property.PropertyType, () => property.GetValue(target),
                value => property.SetValue(target, value))),
    ];

    /// <summary>
    /// Gives fields and properties one shape; get and set are bound to the object that MembersOf
    /// was given.
    /// </summary>
    sealed record Member(MemberInfo info, Type type, Func<object?> get, Action<object?> set);
}
