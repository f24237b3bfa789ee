namespace Vek.AnalyticsPlugin;

/// <summary>The back end of a service that only web builds report to. Here it declines everything.</summary>
public sealed class GoogleAnalytics : Analytics;
