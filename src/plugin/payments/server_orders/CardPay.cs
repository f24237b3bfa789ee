/*
 * Refuses an order without a known payer, an email or a checkout page, then has the server create
 * it, and marks it PAID once the page reports success.
 */
namespace Vek.FiatPlugin;

/// <summary>Payment by card on a web checkout page.</summary>
public sealed class CardPay : ServerOrderProvider
{
    public override Names name => Names.CardPay;

    protected override Routine OpenCheckoutTask(Order order)
    {
        if (Refusal(order.payer) is { } refusal)
        {
            order.Fail(refusal);
            yield break;
        }
        var body = Describe(order);
        body["email"] = order.payer!.email;
        // Cut before any query or fragment, the address must end in a slash: "play/?a=1" gives
        // "play/checkout.html".
        body["baseClientUrl"] = settings.pageUrl.Split('?', '#')[0] + "checkout.html";
        yield return Wait.For(Create(order, "cardpay", body));
        // Without an id from the server, Create has already failed the order, so no page may open.
        if (order.status != Order.Status.CREATED)
            yield break;
        yield return Wait.For(AskPage(order, new() { ["gateway"] = "cardpay", ["orderId"] = order.id }, outcome =>
        {
            if (outcome.GetString("status") == "success")
                order.SetStatus(Order.Status.PAID);
        }));
    }

    static string? Refusal(Order.Payer? payer) =>
        payer is not { isKnown: true } ? Errors.accountIsEmpty
        : payer.email.IsEmpty() ? Errors.emailIsEmpty
        : page is null ? noPage
        : null;
}
