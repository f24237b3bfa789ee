namespace Vek;

// Scene objects and the lists that views keep of them.
public static partial class Utils
{
    public static Routine WaitAndExecute(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Returns the flag, so that a view is filled only when shown: <c>if (row.SetVisible(hasRent))</c>.</summary>
    public static bool SetVisible(this Node node, bool visible) => node.active = visible;

    /// <summary>Gives every slot of every mesh on or below a node this material.</summary>
    public static void SetMaterial(Node root, MeshMaterial material) =>
        root.FindAll<MeshRenderer>().ForEach(renderer => renderer.SetAllMaterials(material));

    public static Label GetPlaceholder(TextInput input) => input.placeholder;

    /// <summary>An active copy of a template, beside it unless another parent is given.</summary>
    public static T Copy<T>(T template, Node? parent = null) where T : Node
    {
        var copy = Node.Copy(template);
        copy.active = true;
        copy.SetParent(parent ?? template.parent);
        return copy;
    }

    /// <summary>Destroys the node of every item and empties the list.</summary>
    public static void DestroyAndClear<T>(this List<T> items) where T : SceneObject
    {
        foreach (var item in items.Where(item => item.Exists()).ToList())
            (item is Component component ? component.node : (SceneObject)item).Destroy();
        items.Clear();
    }

    public static void RemoveAndClear<T>(this List<T> items) where T : SceneObject => items.DestroyAndClear();
}
