namespace Vek.FiatPlugin;

/// <summary>Where real money is paid.</summary>
[SettingsSection("payments")]
public sealed class PaymentSettings
{
    /// <summary>Without a store nothing is sold.</summary>
    [WebAddress] public string storeUrl = "";

    /// <summary>Where a player writes about a paid order that the server did not take.</summary>
    public string supportEmail = "";

    /// <summary>The page that a web build runs in. The card checkout returns to a page beside it.</summary>
    [WebAddress] public string pageUrl = "";

    // PayPal's client ids.
    public string clientIdSandbox = "";
    public string clientIdProduction = "";
}
