namespace Vek.FiatPlugin;

/// <summary>One way of paying real money for an order.</summary>
public abstract class PaymentProvider : Component, Product.IProvider
{
    /// <summary>The member texts are stored with orders, and name the icons.</summary>
    public enum Names { PayPal = 0, CardPay = 1, Mobile = 2, DebugProvider = 3 }

    /// <summary>A provider has joined <see cref="all"/>, which may be long after the start-up.</summary>
    public static event Action? onRegistered;

    /// <summary>The providers that are ready, in the order of their start.</summary>
    public static List<PaymentProvider> all { get; } = [];

    public new abstract Names name { get; }

    public string nameToView { get; protected set; } = "";

    public Sprite? iconColor => Configurator.GetIconColor(name.ToString());

    public Sprite? iconWhite => Configurator.GetIconWhite(name.ToString());

    protected static Configurator config => Configurator.instance;

    protected static PaymentSettings settings => AppSettings.Get<PaymentSettings>();

    /// <summary>The providers that the start-up creates. The others belong to web builds and tests.</summary>
    public static List<Type> GetSupportedProviders() => [typeof(Mobile)];

    public static PaymentProvider? Deserialize(string? text) => all.Find(each => each.name.ToString().IsEqualIgnoreCase(text));

    public static PaymentProvider? Deserialize(Names name) => all.Find(each => each.name == name);

    public virtual bool IsCanBuy(Product product) => true;

    public abstract double GetFee(Product product);

    public virtual void Init()
    {
        node.name = name.ToString();
        if (nameToView.IsEmpty())
            nameToView = node.name;
    }

    /// <summary>Gets ready to sell. Only a provider that succeeds joins <see cref="all"/>.</summary>
    public virtual Routine Setup(Action<Result> callback)
    {
        callback(new Result().SetSuccess());
        yield break;
    }

    /// <summary>Returns at once. However the checkout ends, it raises the opening and the closing event once each.</summary>
    public void OpenCheckout(Order order, Action<Order>? callback = null)
    {
        order.paymentProvider = this;
        Run(Checkout(order, callback));
    }

    internal void Register()
    {
        if (all.Contains(this))
            return;
        all.Add(this);
        onRegistered.Raise();
    }

    /// <summary>Checks the order and takes the payment, or leaves the reason in the order.</summary>
    protected abstract Routine OpenCheckoutTask(Order order);

    Routine Checkout(Order order, Action<Order>? callback)
    {
        CheckoutManager.RaiseOpened(this);
        var hasEnded = false;
        // A job of its own, so that the checkout closes even when it throws.
        yield return Run(Attempt());
        // An order that is paid already is the tracker's; one that is not must not look as if it were still under way.
        if (!hasEnded && order.status == Order.Status.CREATED)
            order.Fail(Errors.Unknown);
        CheckoutManager.RaiseClosed(this, order);
        callback.Raise(order);

        Routine Attempt()
        {
            yield return Wait.For(OpenCheckoutTask(order));
            hasEnded = true;
        }
    }

    /// <summary>Errors of a checkout; each is a key of the string table.</summary>
    public static class Errors
    {
        public const string Unknown = "Unknown";
        public const string OperationCanceled = "OperationCanceled";
        public const string PurchaseDeferred = "PurchaseDeferred";
        public const string accountIsEmpty = "Account is empty";
        public const string emailIsEmpty = "Email is empty";
        public const string notInitialized = "MobileStores is not initialized";
        public const string anotherOrder = "Another order is in progress";
        public const string noSuchProduct = "No product has such id";
    }
}
