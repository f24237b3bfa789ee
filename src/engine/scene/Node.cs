namespace Engine;

/// <summary>
/// An object of the scene tree, with a transform, children and components. A tree that is not under
/// <see cref="Scene.root"/> is inert and can serve as a template.
/// </summary>
public partial class Node(string name = "") : SceneObject
{
    readonly List<Node> childList = [];
    readonly List<Component> componentList = [];

    public string name { get; set; } = name;

    public Node? parent { get; private set; }

    public IReadOnlyList<Node> children => childList;

    /// <summary>The layer (0 to 31) that cameras and picking select by.</summary>
    public int layer { get; set; }

    /// <summary>A word by which the game marks nodes for a purpose of its own, such as what a fracture may break.</summary>
    public string tag { get; set; } = "";

    public bool isInScene { get; private set; }

    /// <summary>The node's own switch. Switching it off hides everything below it and ends their routines.</summary>
    public bool active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            parent?.OnChildrenChanged();
            Refresh();
        }
    } = true;

    public int siblingIndex
    {
        get => parent?.childList.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            parent.childList.Remove(this);
            parent.childList.Insert(Math.Clamp(value, 0, parent.childList.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.node = this;
        componentList.Add(component);
        component.Refresh();
        if (isDestroyed)
            component.Destroy();
        return component;
    }

    public void SetParent(Node? newParent, bool keepWorldPose = false)
    {
        if (newParent?.IsWithin(this) == true)
            throw new ArgumentException($"'{name}' cannot be put below itself.", nameof(newParent));
        var world = keepWorldPose ? worldMatrix : default;
        parent?.childList.Remove(this);
        parent?.OnChildrenChanged();
        parent = newParent;
        newParent?.childList.Add(this);
        newParent?.OnChildrenChanged();
        if (keepWorldPose)
            SetWorldMatrix(world);
        Refresh();
        // A late reply may bring a child to a parent that is gone, and nothing else would ever end its routines.
        if (newParent is { isDestroyed: true })
            Destroy();
    }

    public void SetLayerDeep(int newLayer)
    {
        layer = newLayer;
        foreach (var child in childList)
            child.SetLayerDeep(newLayer);
    }

    public override void Destroy()
    {
        if (isDestroyed)
            return;
        isDestroyed = true;
        foreach (var component in componentList.ToArray())
        {
            component.MarkDestroyed();
            component.Finish();
        }
        Finish();
        DestroyChildren();
        SetParent(null);
    }

    public void DestroyChildren()
    {
        foreach (var child in childList.ToArray())
            child.Destroy();
    }

    public override string ToString() => name.Length > 0 ? name : GetType().Name;

    /// <summary>A child was added, removed, moved or switched.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Detach(Component component) => componentList.Remove(component);

    /// <summary>Passes a change of place or switch down the tree. Handlers may change the tree meanwhile.</summary>
    internal void Refresh()
    {
        if (isDestroyed)
            return;
        var inScene = parent?.isInScene ?? Scene.IsRoot(this);
        if (inScene == isInScene && ShouldLive() == isLive)
            return;
        isInScene = inScene;
        if (inScene)
            EnsureLoaded();
        SetLive(ShouldLive());
        foreach (var component in componentList.ToArray())
            component.Refresh();
        foreach (var child in childList.ToArray())
            child.Refresh();
    }

    bool ShouldLive() => active && !isDestroyed && (parent?.isLive ?? Scene.IsRoot(this));
}
