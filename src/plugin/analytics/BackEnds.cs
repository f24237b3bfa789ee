/*
 * Builds the analytics back ends under the manager's node. The social and engine ones are made
 * only when their URL is set, each with its own ReportQueue on that node; the other two are always
 * added.
 */
namespace Vek.AnalyticsPlugin;

/// <summary>Assembles the back ends that the settings point to.</summary>
public static class BackEnds
{
    public static void AddTo(AnalyticsManager manager)
    {
        var settings = AppSettings.Get<AnalyticsSettings>();
        if (!settings.socialUrl.IsEmpty())
        {
            // FacebookAnalytics declines reports until this client's isInitialized is true, so it
            // must hold the same instance as the manager.
            var sdk = new SocialSdk(Queue(settings.socialUrl), settings.socialAppId);
            Scene.Create(new FacebookManager(sdk), manager.node);
            Add(new FacebookAnalytics(sdk));
        }
        if (!settings.engineUrl.IsEmpty())
            Add(new EngineAnalytics(Queue(settings.engineUrl)));
        Add(new VekAnalytics { serverProd = settings.serverProd, serverTest = settings.serverTest });
        Add(new GoogleAnalytics());

        ReportQueue Queue(string url) => manager.node.Attach(new ReportQueue(url));

        void Add(Analytics backEnd) =>
            Scene.Create(backEnd, manager.node).logRevenueOnlyOnProduction = settings.logRevenueOnlyOnProduction;
    }
}
