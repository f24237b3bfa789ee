namespace Vek.AnalyticsPlugin;

/// <summary>Sends a service its reports in small batches. A batch that fails is dropped without a word to the player.</summary>
public sealed class ReportQueue(string url) : Component
{
    public const double gatheringTime = 3;

    JsonList? batch;

    public void Add(JsonDict report)
    {
        report["date"] = Utils.ToTimestamp(Time.utcNow);
        if (batch is null)
            Run(SendSoon(batch = []));
        batch.Add(report);
    }

    Routine SendSoon(JsonList reports)
    {
        yield return Wait.RealSeconds(gatheringTime);
        batch = null;
        // Not a download, which would write every report to the log a second time.
        var body = Utils.ToBytes(Json.Serialize(new JsonDict { ["reports"] = reports }));
        yield return new HttpRequest(url, "POST", body) { headers = { ["Content-Type"] = "application/json" } }.Send();
    }
}
