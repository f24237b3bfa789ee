namespace Engine;

public partial class Node
{
    /// <summary>This node or its first component of the type.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in componentList)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Nodes and components of the type here and below, switched off or not, parents first.</summary>
    public List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    public T? Find<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < childList.Count; i++)
            found = childList[i].Find<T>();
        return found;
    }

    /// <summary>The nearest node or component of the type here or above.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? parent?.FindAbove<T>();

    /// <summary>Follows child names separated by slashes.</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, step) => node?.childList.Find(child => child.name == step));

    public bool IsWithin(Node ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Copies a model with everything below it; the copy has no parent yet. References within the tree follow the copy,
    /// but delegates do not, so widgets are built anew rather than copied.
    /// </summary>
    public static T Copy<T>(T template) where T : Node
    {
        Dictionary<SceneObject, SceneObject> copies = [];
        foreach (var original in template.FindAll<SceneObject>())
            copies[original] = original.ShallowCopy();
        foreach (var copy in copies.Values)
        {
            copy.Rewire(copies);
            if (copy is Node node)
                node.isInScene = false;
        }
        var root = (T)copies[template];
        root.parent = null;
        foreach (var copy in copies.Values)
            copy.OnCopied();
        return root;
    }

    void Collect<T>(List<T> found) where T : class
    {
        if (this is T self)
            found.Add(self);
        found.AddRange(componentList.OfType<T>());
        foreach (var child in childList)
            child.Collect(found);
    }
}
