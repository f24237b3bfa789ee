using Vek;
using Vek.FiatPlugin;

namespace Zet.Astravel;

// The loader during a checkout, and the reason when it ends badly.
public sealed partial class UI
{
    void FollowPayments()
    {
        CheckoutManager.onCheckoutOpened += provider => PromptShow("confirmPaymentWindow".Localize(provider.nameToView));
        CheckoutManager.onCheckoutClosed += OnCheckoutClosed;
        Order.onPaid += order => Log("orderId: {0}", order.id);
        Order.onDelivered += order => Log("orderId: {0}\nstatus: {1}\n\nTransactions:\n{2}",
            order.id, order.status, string.Concat(order.transactions.Select(tx => tx.hash + "\n")));
    }

    // A store order has an id once the money is taken. "Try again" alone would then read as "pay again".
    void OnCheckoutClosed(PaymentProvider provider, Order order) => PromptClose(order.error,
        provider is Mobile && order is { id: not null, error: { } error }
            ? "orderPaidNotPlaced".Localize(Localization.GetOrKey(error))
            : null);
}
