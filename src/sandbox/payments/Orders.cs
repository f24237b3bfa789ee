/*
 * Turns a store receipt, or a bare debug request, into an OrderRow and delivers its planets after
 * a short wait. The Google and Apple routes go through Redeem, which checks the receipt with
 * AppStore and hands over to Place; the debug route calls Place directly. Place stores the order
 * without a delivery, and Upkeep later grants the planets and fills it in. The GET route runs
 * Upkeep first, so an order that is due is delivered before it is described.
 */
using System.Text;

namespace Sandbox;

/// <summary>The blockchain server's order service: it turns each receipt into one order, and delivers its planets.</summary>
public sealed class Orders : GameTopic
{
    const string path = BlockchainServer.root + "/order";
    const string deliveryType = "PlanetGetBundle";
    const long deliveryTime = 3 * Millis.second;

    public IEnumerable<OrderRow> all => table.all;

    Table<OrderRow> table => Table<OrderRow>();

    protected internal override void Setup(Routes routes)
    {
        routes.Post(path + "/google/create", request => Redeem(request.body));
        routes.Post(path + "/apple/create", request => Redeem(request.body));
        routes.Post(path + "/debug/create", request =>
            Place($"DEBUG.{world.Next("orders")}", request.body.Text("productId"), request.body));
        routes.Get(path + "/{id}", request =>
        {
            Upkeep();
            return Describe(table.Find(request["id"]) ?? throw Refusal.NotFound("not found"));
        });
    }

    protected internal override void Upkeep()
    {
        // A null delivery marks an order as still open. Put fills it with the history hash, so the
        // next run passes the order over. ToList picks the due orders before the loop writes to
        // the table.
        foreach (var order in all.Where(order => order.delivery == null && order.updatedDate + deliveryTime <= now).ToList())
        {
            var line = history.Record(order.account, deliveryType, new { order.bundle });
            planets.Grant(order.account, PlanetFactory.bundles[order.bundle]);
            table.Put(order with { delivery = line.hash, updatedDate = now });
        }
    }

    /// <summary>
    /// OfType drops a null delivery, so transactions is empty until the order is delivered and
    /// holds one entry afterwards.
    /// </summary>
    static object Describe(OrderRow order) => new
    {
        status = order.delivery == null ? "PROCESSING" : "DELIVERED",
        order.updatedDate,
        bcId = order.chain,
        bcAccount = order.account,
        transactions = new[] { order.delivery }.OfType<string>().Select(hash => new
        {
            bcId = ChainKind.ethereum.number,
            type = deliveryType,
            content = Reply.ToJson(new { order.bundle }),
            date = order.updatedDate,
            status = "SUCCESS_SYNCED",
            hash,
        }),
    };

    object Redeem(Fields body)
    {
        var purchase = world.Get<AppStore>().Verify(body.Text("receipt"));
        var named = Fields.Parse(Encoding.UTF8.GetBytes(purchase.payer)).Object("developerPayload");
        // A game that cannot tell who paid names no chain, and the receipt places the order.
        var payer = body.Int("bcId") == 0 ? named : body;
        // With a nonzero bcId, the account in the request must equal the one in the receipt's
        // developerPayload.
        Refusal.Unless(named.Address("bcAccount") == payer.Address("bcAccount"), "invalid receipt");
        // The purchase key becomes the order's key, so a receipt sent twice is refused with 409.
        Refusal.Unless(table.Find(purchase.key) == null, "order already exists", 409);
        return Place(purchase.key, purchase.productId, payer);
    }

    object Place(string id, string productId, Fields body)
    {
        var item = Catalogue.Find(productId) ?? throw Refusal.NotFound("not found");
        Refusal.Unless(world.chains.Any(chain => chain.kind.number == body.Int("bcId")), "unknown blockchain");
        table.Put(new OrderRow(id, item.bundle, body.Int("bcId"), body.Address("bcAccount"), now));
        return new { orderId = id };
    }
}
