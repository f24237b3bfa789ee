using Vek.BlockchainPlugin;

namespace Vek.FiatPlugin;

// The stored form.
public sealed partial class Order
{
    public JsonDict ToDictionary()
    {
        var data = Describe();
        // Last, and only once the server has taken a receipt, so that the keys before it are written as they always were.
        if (acceptedDate != DateTime.MinValue)
            data["acceptedDate"] = Utils.ToTimestamp(acceptedDate);
        return data;
    }

    JsonDict Describe() => new()
    {
        ["orderId"] = id,
        ["productId"] = productId,
        ["currency"] = currency?.code,
        ["paymentProvider"] = paymentProvider?.name.ToString(),
        ["createdDate"] = Utils.ToTimestamp(createdDate),
        ["updatedDate"] = Utils.ToTimestamp(updatedDate),
        ["status"] = (int)status,
        ["payer"] = payer?.ToDictionary(),
        ["transactions"] = transactions.ToObjectList(),
    };

    /// <summary>Null without an id, since nothing could be asked about such an order.</summary>
    public Order? FromDictionary(JsonDict data)
    {
        id = data.GetString("orderId");
        product = appInfo.GetProduct(data.GetString("productId"));
        productId = product?.id ?? data.GetString("productId", "");
        currency = Currency.Deserialize(data.GetString("currency"));
        paymentProvider = PaymentProvider.Deserialize(data.GetString("paymentProvider"));
        (createdDate, updatedDate) = (data.GetDateTime("createdDate"), data.GetDateTime("updatedDate"));
        // Missing from lists written before the hour to deliver was counted apart.
        acceptedDate = data.GetDateTime("acceptedDate");
        status = StatusIn(data) ?? Status.CREATED;
        wasPaid = status != Status.CREATED;
        payer = data.TryGetDict("payer", out var entry) ? new Payer().FromDictionary(entry) : null;
        transactions = data.GetClassList<Transaction>("transactions") ?? [];
        return id.IsEmpty() ? null : this;
    }

    /// <summary>By its number or its name; null for anything else.</summary>
    static Status? StatusIn(JsonDict data)
    {
        var text = data.GetString("status");
        return Enum.GetValues<Status>().Cast<Status?>()
            .FirstOrDefault(each => text.IsEqualIgnoreCase($"{each}") || text == $"{each:D}");
    }
}
