namespace Vek.AnalyticsPlugin;

/// <summary>Forwards each report to every back end on or below its node.</summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? instance => field.Exists() ? field : field = Scene.Find<AnalyticsManager>();

    /// <summary>The back ends that were active at <see cref="Init"/>, in scene order.</summary>
    public static Analytics[] analytics { get; private set; } = [];

    public static void Init(bool production)
    {
        analytics = [.. instance?.node.FindAll<Analytics>().Where(backEnd => backEnd.node.isLive) ?? []];
        ForEach(backEnd => backEnd.Init(production));
    }

    public static void Event(string name) => ForEach(backEnd => backEnd.Event(name));

    public static void Event(string category, string name) => ForEach(backEnd => backEnd.Event(category, name));

    public static void Event(string category, string name, string subname) =>
        ForEach(backEnd => backEnd.Event(category, name, subname));

    public static void Event(string name, JsonDict parameters) => ForEach(backEnd => backEnd.Event(name, parameters));

    public static void View(string name) => ForEach(backEnd => backEnd.View(name));

    public static void Login(string id) => ForEach(backEnd => backEnd.Login(id));

    public static void Revenue(PurchaseData data) => ForEach(backEnd => backEnd.Revenue(data));

    /// <summary>A back end that throws stops neither the others nor the game.</summary>
    public static void ForEach(Action<Analytics> report)
    {
        foreach (var backEnd in analytics)
            Handlers.Guard(backEnd, report);
    }
}
