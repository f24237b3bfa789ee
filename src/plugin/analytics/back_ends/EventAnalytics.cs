namespace Vek.AnalyticsPlugin;

/// <summary>A back end whose events have one name, and that counts revenue in US dollars.</summary>
public abstract class EventAnalytics : Analytics
{
    public override void Init(bool production) => this.production = production;

    public override bool Event(string name) => Send(name, null);

    public override bool Event(string category, string name) => Event($"{category} - {name}");

    public override bool Event(string category, string name, string subname) => Event($"{category} - {name} - {subname}");

    public override bool Event(string name, JsonDict parameters) => Send(name, parameters);

    protected static string Describe(JsonDict? parameters) =>
        parameters is null ? "" : ", parameters=" + parameters.ToDebugString();

    protected abstract bool Send(string name, JsonDict? parameters);

    /// <summary>Null when nothing is to be reported: outside production, or without a rate that gives a true figure.</summary>
    protected decimal? RevenueInDollars(PurchaseData data)
    {
        if (logRevenueOnlyOnProduction && production == false)
            return null;
        if (data.currency is not null && ExchangeRates.TryConvert(data.revenue, data.currency, Currency.USD, out var dollars))
            return dollars;
        Utils.LogWarning($"{GetType().Name} - The revenue of {data.id} has no value in dollars and is not reported");
        return null;
    }
}
