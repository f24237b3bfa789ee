/*
 * Passes views, events and revenue to a SocialSdk that it shares with FacebookManager. View, Send
 * and Revenue first ask IsReady; while the client is uninitialized they return false and keep
 * nothing for later. View and event names go through FixName before they are sent.
 */
namespace Vek.AnalyticsPlugin;

/// <summary>Sends app events and purchases through the social network's client.</summary>
public sealed class FacebookAnalytics(SocialSdk sdk) : EventAnalytics
{
    const int longestName = 40;

    public override bool View(string name)
    {
        if (!IsReady())
            return false;
        name = FixName(name);
        Utils.Log("FacebookAnalytics - View: " + name);
        sdk.LogAppEvent("View", new() { ["name"] = name });
        return true;
    }

    public override bool Revenue(PurchaseData data)
    {
        // Readiness is tested first, so an uninitialized client causes no conversion and no
        // warning about a missing rate.
        if (!IsReady() || RevenueInDollars(data) is not { } dollars)
            return false;
        // An item whose id is null or empty is reported by its name; without an item, productId is
        // null.
        var productId = data.item?.id is { Length: > 0 } id ? id : data.item?.name;
        Utils.Log($"FacebookAnalytics - Revenue: id={data.id}, revenue=${dollars.ToStringFormated()}, "
            + $"productId={productId}, category={data.item?.category}");
        sdk.LogPurchase(dollars, "USD", new() { ["fb_description"] = productId, ["transactionId"] = data.id });
        return true;
    }

    protected override bool Send(string name, JsonDict? parameters)
    {
        if (!IsReady())
            return false;
        name = FixName(name);
        Utils.Log($"FacebookAnalytics - Event: logEvent={name}{Describe(parameters)}");
        sdk.LogAppEvent(name, parameters);
        return true;
    }

    /// <summary>
    /// Measures the joined name: "Shop - Buy" has 10 characters and passes, while one of 45 is
    /// logged as an error and sent as its first 40.
    /// </summary>
    static string FixName(string name)
    {
        if (name.Length <= longestName)
            return name;
        Utils.LogError($"FacebookAnalytics - Invalid event name: '{name}'. It must be:\n1) 1-40 characters\n"
            + "2) contain only alphanumerics, '_', '-', ' '\n3) starting with alphanumeric or '_'");
        return name[..longestName];
    }

    bool IsReady()
    {
        if (!sdk.isInitialized)
            Utils.LogError("FacebookAnalytics - FB is not initialized yet");
        return sdk.isInitialized;
    }
}
