/*
 * Turns each call into a report on its ReportQueue, which posts in batches. View and the inherited
 * Event overloads end in Send; Send, Login and Revenue all end in Report. True means queued, not
 * delivered.
 */
namespace Vek.AnalyticsPlugin;

/// <summary>Sends custom events, the player's id and transactions to the engine's analytics service.</summary>
public sealed class EngineAnalytics(ReportQueue queue) : EventAnalytics
{
    public override bool View(string name) => Event("View", new JsonDict { ["name"] = name });

    public override bool Login(string id)
    {
        Utils.Log("EngineAnalytics - UserId: " + id);
        return Report("login", new() { ["name"] = id });
    }

    public override bool Revenue(PurchaseData data)
    {
        if (RevenueInDollars(data) is not { } dollars)
            return false;
        Utils.Log($"EngineAnalytics - EventRevenue: id={data.id}, revenue=${dollars.ToStringFormated()}, "
            + $"item.name={data.item?.name}, item.category={data.item?.category}");
        return Report("purchase", new() { ["name"] = data.item?.name, ["amount"] = dollars, ["currency"] = "USD" });
    }

    protected override bool Send(string name, JsonDict? parameters)
    {
        Utils.Log($"EngineAnalytics - Event: {(parameters is null ? "" : "name=")}{name}{Describe(parameters)}");
        return Report("event", new() { ["name"] = name, ["parameters"] = parameters });
    }

    bool Report(string kind, JsonDict details)
    {
        // The copy takes the added keys, but nested parameters stay the caller's object and are
        // serialized only when the queue's gathering time ends, so they must not change before
        // then.
        queue.Add(new(details) { ["kind"] = kind, ["projectId"] = Configurator.instance.appInfo.engineProjectId });
        return true;
    }
}
