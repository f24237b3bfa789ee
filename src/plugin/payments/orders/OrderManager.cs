namespace Vek.FiatPlugin;

/// <summary>Keeps every paid order, across restarts, and follows it until it is delivered, fails or times out.</summary>
public sealed class OrderManager : Component
{
    public const string ordersPrefs = "Vek.Fiat.orders";

    /// <summary>The longest pause, in seconds, that a server which does not answer brings about.</summary>
    public const double longestPause = 300;

    /// <summary>Seconds between two passes over the orders while the server answers.</summary>
    public float frequency = 10;

    public static event Action? onOrdersLoaded;

    // Whether the server described an order in the present pass, and whether a request of it went unanswered.
    bool isAnswered, isUnanswered;

    // Something since the last pass says that the server may answer again, which ends a long pause.
    static bool isPaceRestored;

    /// <summary>Newest first.</summary>
    public static List<Order> orders { get; } = [];

    public void Init()
    {
        Unsubscribe();
        Order.onPaid += Add;
        Order.onFailed += Remove;
        Order.onDelivered += Remove;
        Order.onTimeout += OnTimeout;
        Load();
        StopRoutines();
        Run(UpdateStatus());
    }

    public static Order? GetOrder(string? id) => orders.Find(order => order.id == id);

    /// <summary>Does nothing when the order's id is listed already.</summary>
    public static void Add(Order order)
    {
        if (GetOrder(order.id) is not null)
            return;
        orders.Insert(0, order);
        Save();
        RestorePace();
    }

    /// <summary>
    /// Polls at the usual pace again after a server that did not answer, for instance because a player has signed in or the
    /// server has answered another request. A new order, perhaps of another player, need not wait out the last one's pause.
    /// </summary>
    public static void RestorePace() => isPaceRestored = true;

    public static void Remove(Order order)
    {
        orders.Remove(order);
        Save();
    }

    /// <summary>
    /// Forgets the orders of the player who signs out, and of nobody. Another player's order was never followed here, and
    /// waits for them to be back: its purchase is confirmed, so nothing else would bring it again.
    /// </summary>
    public static void RemoveAll()
    {
        orders.RemoveAll(order => !order.isOfAnother);
        if (orders.Count == 0)
            Preferences.Delete(ordersPrefs);
        else
            Save();
    }

    public static void Save() => Preferences.Set(ordersPrefs, Json.Serialize(orders.ToObjectList()));

    public static void Load()
    {
        orders.Clear();
        orders.AddRange(Json.Deserialize(Preferences.GetString(ordersPrefs, "[]")).ToClassList<Order>() ?? []);
        onOrdersLoaded.Raise();
    }

    /// <summary>The server has taken the order, perhaps days after the payment; its hour to deliver starts now.</summary>
    internal static void Accept(Order order)
    {
        order.acceptedDate = Time.utcNow;
        order.SetStatus(Order.Status.PROCESSING);
        if (orders.Contains(order))
            Save();
    }

    protected override void OnDestroy() => Unsubscribe();

    static void Unsubscribe()
    {
        Order.onPaid -= Add;
        Order.onFailed -= Remove;
        Order.onDelivered -= Remove;
        Order.onTimeout -= OnTimeout;
    }

    static void OnTimeout(Order order) => Save();

    // Age alone proves nothing: the order may have been delivered while the game was closed or offline, or while its payer
    // was away.
    static void TimeOutIfOverdue(Order order)
    {
        if (order is { isOpen: true, isTimeout: true, isOfAnother: false })
            order.SetStatus(Order.Status.TIMEOUT);
    }

    /// <summary>Waits longer after each pass that the server left unanswered, and at the usual pace again once it answers.</summary>
    Routine UpdateStatus()
    {
        // Another player's orders wait for them, unasked.
        Predicate<Order> isOpen = order => order.isOpen && !order.isOfAnother;
        double pause = frequency;
        while (true)
        {
            yield return pause > frequency ? Wait.Until(static () => isPaceRestored, pause) : Wait.RealSeconds(pause);
            var isRestored = isPaceRestored;
            isPaceRestored = false;
            if (isRestored && pause > frequency)
            {
                pause = frequency;
                continue;
            }
            if (!orders.Exists(isOpen))
                continue;
            // Fields, not captured locals: those would cost the frame loop an allocation at every wait, orders or none.
            (isAnswered, isUnanswered) = (false, false);
            // Each poll is a job of its own, so that one that throws does not end the loop.
            foreach (var order in orders.ToList().Where(isOpen.Invoke))
            {
                yield return Run(order.Update(() =>
                {
                    isAnswered = true;
                    TimeOutIfOverdue(order);
                }, () => isUnanswered = true));
            }
            // A pass that asked nothing, its orders waiting for their transactions, says nothing of the server.
            pause = isAnswered || !isUnanswered ? frequency : Math.Min(pause * 2, longestPause);
        }
    }
}
