using Vek.BlockchainPlugin;

namespace Vek;

/// <summary>The table of exchange rates: stored on the device, and refreshed in the background when it expires.</summary>
public sealed partial class ExchangeRates : Component
{
    const double delayTime = 10;
    const string ownCoinAtService = "TVN";

    // rates[coin][fiat] is how many of the coin's smallest units one smallest unit of the fiat currency buys.
    static JsonDict? rates;
    static string? server;
    static string? exchangeRatesPrefs;

    public static event Action? onRatesUpdate;

    public static DateTime expirationDate { get; private set; }

    public static bool isRatesUpdated => rates is not null;

    static ExchangeRates instance =>
        field.Exists()
            ? field
            : field = Scene.Find<ExchangeRates>() ?? Scene.Create(new ExchangeRates(), Configurator.instance.node);

    static ExchangeRatesSettings settings => AppSettings.Get<ExchangeRatesSettings>();

    /// <summary>Loads the stored table of an environment and keeps it fresh. A repeated call does nothing.</summary>
    public static void Init(bool isMainnet)
    {
        var address = (isMainnet ? settings.serverProd : settings.serverTest).TrimEnd('/') + "/currency-server/api/currencies";
        var preferenceKey = "Vek.BlockchainPlugin.ExchangeRates.data." + (isMainnet ? "prod" : "qa");
        if ((address, preferenceKey) == (server, exchangeRatesPrefs))
            return;
        (server, exchangeRatesPrefs, expirationDate, rates) = (address, preferenceKey, default, null);
        CacheLoad(preferenceKey);
        instance.StopRoutines();
        instance.Run(DownloadExchangeRates(address, preferenceKey));
    }

    public static void CacheClear() => Preferences.DeleteWhere(key => key == exchangeRatesPrefs);

    static void CacheLoad(string preferenceKey)
    {
        if (!Preferences.Has(preferenceKey))
            return;
        Utils.Log("Exchange Rates - Loading data from cache...");
        SetData(Json.Deserialize(Preferences.GetString(preferenceKey)) as JsonDict);
    }

    static Routine DownloadExchangeRates(string address, string preferenceKey)
    {
        while (true)
        {
            if (Time.utcNow > expirationDate)
            {
                var download = new Download(address).InBackground();
                yield return download;
                if (download.success && SetData(download.responseDict))
                    Preferences.Set(preferenceKey, download.responseText!);
            }
            // Never less than the delay, or a service that is down or serves an expired table would be asked without pause.
            var wait = Math.Max((expirationDate - Time.utcNow).TotalSeconds, 0) + delayTime;
            if (wait > delayTime)
                LogSchedule(wait);
            yield return Wait.RealSeconds(wait);
        }
    }

    static void LogSchedule(double seconds)
    {
        var hours = (seconds / 3600).ToString("0.####", Helpers.InvariantCulture);
        var dates = $"{Stamp(expirationDate)} - {Stamp(Time.utcNow)}";
        Utils.Log($"Exchange Rates - The next update is scheduled in {hours} hours ({dates})");

        static string Stamp(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", Helpers.InvariantCulture);
    }

    /// <summary>False, with the present table kept, for a reply that is no table.</summary>
    static bool SetData(JsonDict? reply)
    {
        if (!reply.IsValue("expirationDate") || !reply.TryGetDict("currencies", out var table))
            return false;
        expirationDate = reply.GetDateTime("expirationDate");
        if (table.Remove(ownCoinAtService, out var ownRates))
            table[Currency.TVN.code] = ownRates;
        rates = table;

        Currency[] known = [Currency.EUR, Currency.TVN, .. Blockchain.all.Select(chain => chain.currency)];
        var dollar = known.Where(IsListed).Select(currency => ConvertFormat(1, Currency.USD, currency));
        Utils.Log($"Exchange Rates - Updated from {settings.sourceName}\n$1 = {string.Join(", ", dollar)}");
        onRatesUpdate.Raise();
        return true;
    }
}
