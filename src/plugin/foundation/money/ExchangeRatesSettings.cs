namespace Vek;

/// <summary>Where the exchange rates come from.</summary>
[SettingsSection("exchangeRates")]
public sealed class ExchangeRatesSettings
{
    [WebAddress] public string serverProd = "";
    [WebAddress] public string serverTest = "";

    /// <summary>Named in the log with every new table.</summary>
    public string sourceName = "the rate service";
}
