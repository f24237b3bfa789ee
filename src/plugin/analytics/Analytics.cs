namespace Vek.AnalyticsPlugin;

/// <summary>
/// An analytics back end. It answers false to a report that it does not take, so that a simpler one can be tried.
/// </summary>
public class Analytics : Component
{
    public bool logRevenueOnlyOnProduction = true;

    /// <summary>Unknown until a back end that cares stores it in <see cref="Init"/>.</summary>
    protected bool? production;

    public virtual void Init(bool production) { }

    public virtual bool Event(string name) => false;

    public virtual bool Event(string category, string name) => false;

    public virtual bool Event(string category, string name, string subname) => false;

    public virtual bool Event(string name, JsonDict parameters) => false;

    public virtual bool View(string name) => false;

    public virtual bool Login(string id) => false;

    public virtual bool Revenue(PurchaseData data) => false;
}
