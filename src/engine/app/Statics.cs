using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Marks a static field, or all those of a type, as a pure cache that may outlive a game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class LastingAttribute : Attribute;

/// <summary>
/// The static state of a set of assemblies before any game has run. Restoring it lets one process run the game again:
/// every mutable field gets its first value back and every collection that started empty is cleared.
/// </summary>
public sealed class Statics
{
    const BindingFlags staticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<(FieldInfo field, object? value)> fields = [];
    readonly List<(object collection, MethodInfo clear)> collections = [];

    public Statics(IEnumerable<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(HoldsState);
        foreach (var field in types.SelectMany(type => type.GetFields(staticFields)))
        {
            if (field.IsLiteral || field.IsDefined(typeof(LastingAttribute)))
                continue;
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
                fields.Add((field, value));
            if (value is IEnumerable items && value.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear && IsEmpty(items))
                collections.Add((value, clear));
        }
    }

    public void Restore()
    {
        foreach (var (field, value) in fields)
            field.SetValue(null, value);
        foreach (var (collection, clear) in collections)
            clear.Invoke(collection, null);
    }

    static bool HoldsState(Type type) =>
        !type.IsEnum && !type.ContainsGenericParameters && !type.FullName!.Contains('<')
        && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsDefined(typeof(LastingAttribute), inherit: false);

    static bool IsEmpty(IEnumerable items) => !items.GetEnumerator().MoveNext();
}
