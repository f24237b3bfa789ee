/*
 * Holds the root node and the list of objects that get frame calls. SetLive puts an object on the
 * list through Schedule; Update starts and updates the live ones, and LateUpdate, which has to
 * follow it, makes the late calls and drops whatever is no longer live.
 */
using System.Reflection;

namespace Engine;

/// <summary>The tree of everything that exists, and the per-frame calls into it.</summary>
public static class Scene
{
    [Lasting] static readonly Dictionary<Type, bool> wantsFramesByType = [];
    static readonly List<SceneObject> scheduled = [];
    static Node? rootNode;

    public static Node root
    {
        get
        {
            if (rootNode is null)
            {
                rootNode = new Node("Scene");
                // The field is set first because Refresh asks IsRoot, which compares with it;
                // otherwise the root would count as outside the scene.
                rootNode.Refresh();
            }
            return rootNode;
        }
    }

    /// <summary>Puts a component on a node of its own, named after its type.</summary>
    public static T Create<T>(T component, Node? parent = null) where T : Component =>
        (parent ?? root).Add(new Node(component.GetType().Name)).Attach(component);

    public static T? Find<T>() where T : class => root.Find<T>();

    public static List<T> FindAll<T>() where T : class => root.FindAll<T>();

    internal static bool IsRoot(Node node) => node == rootNode;

    internal static void Schedule(SceneObject target)
    {
        if (target.isScheduled || !WantsFrames(target.GetType()))
            return;
        target.isScheduled = true;
        scheduled.Add(target);
    }

    internal static void Update()
    {
        // Handlers can add to the list meanwhile; the index loop takes newcomers in the same pass,
        // where a foreach would throw.
        for (var i = 0; i < scheduled.Count; i++)
        {
            var target = scheduled[i];
            if (target is { isLive: true, isStarted: false })
            {
                target.isStarted = true;
                Handlers.Guard(target, static self => self.OnStart());
            }
            if (target.isLive)
                Handlers.Guard(target, static self => self.OnUpdate());
        }
    }

    internal static void LateUpdate()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            // An object that became live after Update has not started, so it waits for the next
            // frame.
            if (scheduled[i] is { isLive: true, isStarted: true } target)
                Handlers.Guard(target, static self => self.OnLateUpdate());
        }
        // The test also writes isScheduled, so a dropped object can be scheduled again when it
        // next goes live.
        scheduled.RemoveAll(static target => !(target.isScheduled = target.isLive));
    }

    internal static void Clear()
    {
        // The field is emptied last, so a handler reading root meanwhile gets the old node instead
        // of making a new one.
        rootNode?.Destroy();
        rootNode = null;
    }

    // Most nodes have nothing to do in a frame; they are left off the list rather than called in vain.
    static bool WantsFrames(Type type)
    {
        if (!wantsFramesByType.TryGetValue(type, out var wants))
        {
            string[] calls = [nameof(SceneObject.OnStart), nameof(SceneObject.OnUpdate), nameof(SceneObject.OnLateUpdate)];
            wants = wantsFramesByType[type] = Overrides(type, calls);
        }
        return wants;
    }

    static bool Overrides(Type type, string[] calls) => calls.Any(call =>
        type.GetMethod(call, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(SceneObject));
}
