namespace Vek.FiatPlugin;

/// <summary>A provider whose orders are made by the blockchain server, not by a store.</summary>
public abstract class ServerOrderProvider : PaymentProvider
{
    protected const string noPage = nameof(PurchaseFailureReason.PurchasingUnavailable);

    protected static ICheckoutPage? page => Scene.Find<ICheckoutPage>();

    public override double GetFee(Product product) => 0.03;

    protected static JsonDict Describe(Order order) => new()
    {
        ["productId"] = order.productId,
        ["currency"] = (order.currency ?? Currency.USD).code,
        ["bcId"] = order.payer?.blockchain?.id,
        ["bcAccount"] = order.payer?.account,
    };

    /// <summary>Gives the order its id, or fails it.</summary>
    protected static Routine Create(Order order, string gateway, JsonDict body)
    {
        var download = OrderService.Create(gateway, body);
        yield return download;
        if (download.success && download.responseDict.GetString("orderId") is { Length: > 0 } id)
            order.id = id;
        else
            order.Fail(download.errorMessage);
    }

    /// <summary>Hands on what the page reports, or fails the order with the page's error.</summary>
    protected static Routine AskPage(Order order, JsonDict request, Action<JsonDict?> onOutcome)
    {
        Result? outcome = null;
        page!.Open(request, result => outcome = result);
        yield return Wait.Until(() => outcome is not null);
        if (outcome!.success)
            onOutcome(outcome.data);
        else
            order.Fail(outcome.error);
    }
}
