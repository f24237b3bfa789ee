/*
 * Init stores the production flag, and Revenue uses it to pick a server, then starts one
 * background request per purchase without waiting for the outcome.
 */
namespace Vek.AnalyticsPlugin;

/// <summary>Posts each revenue report, in its own currency, to our purchase-report server. A failed report is lost.</summary>
public sealed class VekAnalytics : Analytics
{
    public string serverProd = "";
    public string serverTest = "";

    public override void Init(bool production) => this.production = production;

    public override bool Revenue(PurchaseData data)
    {
        // Before Init, production is null, which selects the test server. An empty address turns
        // reporting off for that environment.
        var server = production == true ? serverProd : serverTest;
        if (server.IsEmpty())
            return false;
        // Trimming lets the configured address end in a slash or not without doubling it in the
        // path.
        new Download(server.TrimEnd('/') + "/api/purchase", new()
        {
            ["transactionId"] = data.id,
            ["buyerAccount"] = data.buyer,
            ["beneficiaryAccount"] = data.beneficiary,
            ["sellerAccount"] = data.seller,
            ["referrerAlias"] = data.referrer,
            ["currency"] = data.currency?.code,
            ["boughtDate"] = data.date.ToString("s", Helpers.InvariantCulture),
            ["income"] = data.income,
            ["revenue"] = data.revenue,
            ["type"] = data.item?.category,
            ["projectId"] = Configurator.instance.appInfo.blockchainServerProjectId,
        }).InBackground().Run(this);
        // The request has only been started, so true does not mean that it arrived.
        return true;
    }
}
