/*
 * Checks the payer and the page, then sends the page one request holding the server links, the
 * order's description and the form to show. The server order is not created here beforehand, so
 * the id arrives only with the outcome. Read copies that id and the payer's details into the order
 * before it sets PAID.
 */
namespace Vek.FiatPlugin;

/// <summary>Payment through PayPal's web checkout, whose page creates and captures the order itself.</summary>
public sealed class PayPal : ServerOrderProvider
{
    public override Names name => Names.PayPal;

    /// <summary>
    /// A fraction of the price, since Order.fee multiplies it by the price again: at 10 dollars it
    /// is 0.59 / 10 = 0.059. Order.fee skips the call at price 0, which would divide by zero.
    /// </summary>
    public override double GetFee(Product product) => (product.price * 0.029 + 0.30) / product.price;

    protected override Routine OpenCheckoutTask(Order order)
    {
        if (order.payer is not { isKnown: true } payer)
            order.Fail(Errors.accountIsEmpty);
        else if (page is null)
            order.Fail(noPage);
        else
            yield return Wait.For(AskPage(order, Request(order), outcome => Read(outcome, order, payer)));
    }

    static JsonDict Request(Order order) => new()
    {
        ["gateway"] = "paypal",
        ["env"] = config.production ? "production" : "sandbox",
        ["client"] = new JsonDict { ["sandbox"] = settings.clientIdSandbox, ["production"] = settings.clientIdProduction },
        ["createLink"] = OrderService.Url("paypal/create"),
        ["captureLink"] = OrderService.Url("paypal/capture"),
        ["payload"] = Describe(order),
        ["form"] = new JsonDict
        {
            ["width"] = 520,
            ["height"] = 640,
            ["name"] = order.product?.name.Localize(),
            ["description"] = order.product?.description.Localize(),
            ["imgLink"] = order.product?.imageUrl,
            ["price"] = order.priceToView,
        },
    };

    static void Read(JsonDict? outcome, Order order, Order.Payer payer)
    {
        order.id = Member(outcome, "order").GetString("orderID", order.id);
        var details = Member(outcome, "details");
        if (Member(details, "payer") is { } person)
        {
            (payer.id, payer.email) = (person.GetString("payer_id"), person.GetString("email_address", payer.email));
            payer.countryCode = Member(person, "address").GetString("country_code");
            payer.name = Member(person, "name").GetString("given_name");
            payer.surname = Member(person, "name").GetString("surname");
        }
        // The id must be set by now: PAID makes OrderManager list and store the order by it, and a
        // stored order without one is dropped on loading.
        if (details.GetString("status") == "COMPLETED" && !order.id.IsEmpty())
            order.SetStatus(Order.Status.PAID);
    }

    static JsonDict? Member(JsonDict? data, string key) => data?.GetValueOrDefault(key) as JsonDict;
}
