using Vek.BlockchainPlugin;

namespace Vek.FiatPlugin;

/// <summary>One purchase of a product for real money, from the checkout to the delivery.</summary>
public sealed partial class Order : IDictionarizable<Order>
{
    /// <summary>The numbers are stored and must never change.</summary>
    public enum Status { CREATED = 0, PAID = 1, PROCESSING = 2, DELIVERED = 3, TIMEOUT = 4, CANCELLED = 5, FAILED = 6 }

    public static readonly TimeSpan timeout = TimeSpan.FromHours(1);

    /// <summary>The store's transaction id, or the id that the server gave.</summary>
    public string? id;

    public PaymentProvider? paymentProvider;

    /// <summary>What the price is shown in; dollars when null.</summary>
    public Currency? currency;

    public DateTime createdDate;

    /// <summary>When the server took the store's receipt: the minimum date until then, and for the orders of other providers.</summary>
    public DateTime acceptedDate;

    public DateTime updatedDate;
    public string? error;
    public Payer? payer;

    // Revenue is counted on the paid event, so it is raised once however the status wanders.
    bool wasPaid;

    public Order(Product product, Payer payer, Currency? currency) : this(product.id, payer) =>
        (this.product, this.currency) = (product, currency);

    /// <summary>For a purchase of a product that the catalogue may no longer hold.</summary>
    internal Order(string productId, Payer payer) =>
        (this.productId, product, this.payer, createdDate) = (productId, appInfo.GetProduct(productId), payer, Time.utcNow);

    Order() { }

    public static event Action<Order>? onCreated;
    public static event Action<Order>? onPaid;
    public static event Action<Order>? onTimeout;
    public static event Action<Order>? onCancelled;
    public static event Action<Order>? onFailed;
    public static event Action<Order>? onDelivered;

    public string productId { get; private set; } = "";

    /// <summary>Null when the catalogue no longer holds it.</summary>
    public Product? product { get; private set; }

    public Status status { get; private set; }

    /// <summary>The transactions that deliver the reward.</summary>
    public List<Transaction> transactions { get; private set; } = [];

    /// <summary>In US dollars, as are the fee and the revenue.</summary>
    public decimal price => Utils.ToDecimal(product?.price ?? 0);

    public decimal fee => price == 0 ? 0 : price * Utils.ToDecimal(paymentProvider?.GetFee(product!) ?? 0);

    public decimal revenue => price - fee;

    /// <summary>In dollars while no rate is known.</summary>
    public string priceToView => currency is not null && ExchangeRates.TryConvert(price, Currency.USD, currency, out var local)
        ? currency.ToString(local)
        : Currency.USD.ToString(price);

    /// <summary>Paid, and not finished yet.</summary>
    public bool isOpen => status is Status.PAID or Status.PROCESSING;

    public TimeSpan age => Time.utcNow - createdDate;

    /// <summary>
    /// Paid by a player who is not the one signed in. The one test of whose order this is, for its toasts as for its
    /// transactions; the stored login counts, so a purchase that the store reports while it signs in again is its own.
    /// </summary>
    public bool isOfAnother => payer is { isKnown: true } && !payer.account.IsEqualIgnoreCase(Mobile.signedInAccount());

    /// <summary>The hour to deliver starts when the server has the order, which for a store purchase may be days late.</summary>
    public bool isTimeout => Time.utcNow - (acceptedDate > createdDate ? acceptedDate : createdDate) > timeout;

    static Configurator.AppInfo appInfo => Configurator.instance.appInfo;

    public void SetStatus(Status status)
    {
        if (status == this.status)
            return;
        (this.status, updatedDate) = (status, Time.utcNow);
        var handlers = status switch
        {
            Status.CREATED => onCreated,
            Status.PAID when !wasPaid => onPaid,
            Status.DELIVERED => onDelivered,
            Status.TIMEOUT => onTimeout,
            Status.CANCELLED => onCancelled,
            Status.FAILED => onFailed,
            _ => null,
        };
        wasPaid |= isOpen;
        handlers.Raise(this);
    }

    /// <summary>Ends the order as FAILED, or as CANCELLED when the player gave up.</summary>
    public void Fail(string? reason)
    {
        error = reason.IsEmpty() ? PaymentProvider.Errors.Unknown : reason;
        SetStatus(error == PaymentProvider.Errors.OperationCanceled ? Status.CANCELLED : Status.FAILED);
    }

    /// <summary>Makes a rebuilt order PAID without announcing its payment a second time.</summary>
    internal void Reopen()
    {
        wasPaid = true;
        SetStatus(Status.PAID);
    }
}
