namespace Vek.AnalyticsPlugin;

/// <summary>Where reports go. A service without an address gets none.</summary>
[SettingsSection("analytics")]
public sealed class AnalyticsSettings
{
    [WebAddress] public string socialUrl = "";
    public string socialAppId = "";
    [WebAddress] public string engineUrl = "";

    // The purchase-report server.
    [WebAddress] public string serverProd = "";
    [WebAddress] public string serverTest = "";

    public bool logRevenueOnlyOnProduction = true;
}
