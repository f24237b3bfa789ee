using System.Diagnostics.CodeAnalysis;

namespace Zet;

/// <summary>Copying and removing of scene objects.</summary>
public static class CoreExtensions
{
    /// <summary>A live copy of a model, beside it unless a parent is given. Widgets are built anew rather than copied.</summary>
    public static T Copy<T>(this T template, Node? parent = null) where T : Core
    {
        var copy = Node.Copy(template.node).Get<T>()!;
        copy.pattern = template;
        copy.node.SetParent(parent ?? template.node.parent);
        copy.node.active = true;
        return copy;
    }

    /// <summary>Destroys every item (a component together with its node) and empties the list.</summary>
    public static void RemoveAndClear<T>(this ICollection<T> list) where T : SceneObject
    {
        foreach (var item in list.ToArray())
            item.Owner().Destroy();
        list.Clear();
    }

    public static void RemoveAndClear<T>(this Queue<T> queue) where T : SceneObject
    {
        while (queue.TryDequeue(out var item))
            item.Owner().Destroy();
    }

    public static bool IsNotNullOrEmpty<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? list) => list is { Count: > 0 };

    static SceneObject Owner(this SceneObject item) => item is Component { isDestroyed: false } component ? component.node : item;
}
