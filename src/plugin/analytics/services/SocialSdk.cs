namespace Vek.AnalyticsPlugin;

/// <summary>The social network's client where the platform brings none. It only reports, so it is ready at once.</summary>
public sealed class SocialSdk(ReportQueue queue, string appId) : ISocialSdk
{
    public string appId { get; } = appId;

    public bool isInitialized { get; private set; }

    public void Init(Action onComplete)
    {
        isInitialized = true;
        onComplete();
    }

    public void ActivateApp() => queue.Add(Report("activation"));

    /// <summary>No advertisement leads to a desktop installation.</summary>
    public void FetchDeferredAppLink(Action<string?> callback) => callback(null);

    public void LogAppEvent(string name, JsonDict? parameters) =>
        queue.Add(new(Report("event")) { ["name"] = name, ["parameters"] = parameters });

    public void LogPurchase(decimal amount, string currency, JsonDict parameters) =>
        queue.Add(new(Report("purchase")) { ["amount"] = amount, ["currency"] = currency, ["parameters"] = parameters });

    JsonDict Report(string kind) => new() { ["kind"] = kind, ["appId"] = appId };
}
