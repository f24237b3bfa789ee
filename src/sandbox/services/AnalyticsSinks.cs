/*
 * Receives analytics reports over HTTP and keeps them in one queue, each tagged with its sink.
 * Configure points the game's settings at the routes that Setup opens, and the posting routes end
 * in Take. ReportsTo reads the queue oldest first, while the page lists it newest first.
 */
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The three analytics services. They keep the latest reports in memory, and list them on a page.</summary>
public sealed class AnalyticsSinks : Topic
{
    const string root = "/analytics";
    /// <summary>
    /// Shared by the three sinks, so a busy one pushes out the reports of the others.
    /// </summary>
    const int capacity = 1000;

    readonly Queue<(string sink, Fields report)> received = [];

    /// <summary>What "social", "engine" or "purchases" has received, oldest first.</summary>
    public Fields[] ReportsTo(string sink) => [.. received.Where(entry => entry.sink == sink).Select(entry => entry.report)];

    protected internal override void Setup(Routes routes)
    {
        // Each pass has its own sink variable, so the two handlers keep their own names.
        foreach (var sink in (string[])["social", "engine"])
            routes.Post($"{root}/{sink}", request =>
                Take(sink, [.. request.body.List("reports").Select(each => new Fields(each))]));
        routes.Post(root + "/api/purchase", request => Take("purchases", [request.body]));
        routes.Get(root, _ =>
            Pages.Page("Analytics", [.. received.Reverse().Select(entry => $"{entry.sink}: {entry.report.json}")]));
    }

    protected internal override void Configure(JsonObject settings)
    {
        Set(settings, "analytics.socialUrl", $"{world.url}{root}/social");
        Set(settings, "analytics.socialAppId", "sandbox");
        Set(settings, "analytics.engineUrl", $"{world.url}{root}/engine");
        Set(settings, "analytics.serverTest", world.url + root);
        Set(settings, "analytics.logRevenueOnlyOnProduction", false);
    }

    object Take(string sink, Fields[] reports)
    {
        foreach (var report in reports)
            received.Enqueue((sink, report));
        // Trims after the whole batch is in: 1200 reports sent at once leave the last 1000.
        while (received.Count > capacity)
            received.Dequeue();
        return new { success = true };
    }
}
