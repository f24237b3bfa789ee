using System.Collections;
using System.Reflection;

namespace Engine;

public abstract partial class SceneObject
{
    /// <summary>Called on a fresh copy, to take its own of whatever it must not share with the template.</summary>
    protected internal virtual void OnCopied() { }

    internal SceneObject ShallowCopy()
    {
        var copy = (SceneObject)MemberwiseClone();
        copy.jobs = null;
        copy.isLoaded = copy.isLive = copy.isStarted = copy.isScheduled = false;
        return copy;
    }

    /// <summary>Points fields that refer into the template at the matching objects of the copy.</summary>
    internal void Rewire(Dictionary<SceneObject, SceneObject> copies)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = GetType(); type != typeof(SceneObject); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(own).Where(field => !field.FieldType.IsValueType))
                field.SetValue(this, Rewired(field.GetValue(this), copies));
        }
    }

    static object? Rewired(object? value, Dictionary<SceneObject, SceneObject> copies)
    {
        if (value is SceneObject original)
            return copies.GetValueOrDefault(original, original);
        var list = value switch
        {
            SceneObject[] array => (IList)array.Clone(),
            IList when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>) =>
                (IList)Activator.CreateInstance(type, value)!,
            _ => null,
        };
        for (var i = 0; i < list?.Count; i++)
            list[i] = Rewired(list[i], copies);
        return list ?? value;
    }
}
