using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>The settings file, by section. A section that the file leaves out has the defaults of its class.</summary>
public static class AppSettings
{
    static readonly Dictionary<Type, object> sections = [];

    public static T Get<T>() where T : class, new() => (T)Section(typeof(T));

    /// <summary>Reads settings over those read before. The assemblies say which sections exist.</summary>
    /// <exception cref="StartException">Names the first wrong key and what is expected there.</exception>
    public static void Load(string json, IEnumerable<Assembly> assemblies)
    {
        var types = SectionTypes(assemblies);
        using var document = Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var type = types.GetValueOrDefault(entry.Name) ?? throw SettingsBinder.Unknown(entry.Name, types.Keys);
            SettingsBinder.Read(entry.Value, type, Section(type), entry.Name);
        }
    }

    /// <summary>Applies the secrets of the environment, then checks every value against its attributes.</summary>
    public static void Complete(IEnumerable<Assembly> assemblies, Func<string, string?> environment)
    {
        foreach (var (name, type) in SectionTypes(assemblies))
            SettingsBinder.Complete(Section(type), name, environment);
    }

    static object Section(Type type)
    {
        if (!sections.TryGetValue(type, out var section))
            section = sections[type] = Activator.CreateInstance(type)!;
        return section;
    }

    static Dictionary<string, Type> SectionTypes(IEnumerable<Assembly> assemblies) => assemblies
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsDefined(typeof(SettingsSectionAttribute), inherit: false))
        .ToDictionary(type => type.GetCustomAttribute<SettingsSectionAttribute>()!.name);

    static JsonDocument Parse(string json)
    {
        try
        {
            var document = JsonDocument.Parse(json,
                new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document
                : throw new StartException("The settings must be a JSON object.");
        }
        catch (JsonException exception)
        {
            throw new StartException($"The settings are not valid JSON: see line {exception.LineNumber + 1}.", exception);
        }
    }
}
