/*
 * Relays the start and end of a checkout from PaymentProvider to listeners. The events are static,
 * so a subscriber stays referenced until it removes its handler.
 */
namespace Vek.FiatPlugin;

/// <summary>The two events by which the interface follows every checkout.</summary>
public sealed class CheckoutManager : Component
{
    public const string goName = "Checkout";

    public static event Action<PaymentProvider>? onCheckoutOpened;
    public static event Action<PaymentProvider, Order>? onCheckoutClosed;

    internal static void RaiseOpened(PaymentProvider provider) => onCheckoutOpened.Raise(provider);

    internal static void RaiseClosed(PaymentProvider provider, Order order) => onCheckoutClosed.Raise(provider, order);
}
