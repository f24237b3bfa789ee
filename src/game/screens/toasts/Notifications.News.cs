using Vek;
using Vek.FiatPlugin;
using static Vek.BlockchainPlugin.Transaction;

namespace Zet.Astravel;

// Which events make a toast, and what it says.
public sealed partial class Notifications
{
    bool updateNeededErrorShown;

    public void Setup()
    {
        onStatusUpdated += transaction =>
        {
            if (transaction.status is Status.PENDING or Status.FAIL or Status.SUCCESS or Status.SUCCESS_SYNCED
                || transaction is { status: Status.TIMEOUT, isInDoubt: true })
                NotificationCreate(new Tx(transaction));
            // Nothing follows a time-out, so a toast left as it is would say "pending" for ever.
            else if (transaction.status == Status.TIMEOUT)
                NotificationUpdate(new Tx(transaction));
        };
        onProgressUpdated += transaction => NotificationUpdate(new Tx(transaction));
        onReplaced += (oldHash, transaction) =>
        {
            NotificationHide(oldHash);
            NotificationCreate(new Tx(transaction));
        };
        Order.onPaid += AnnouncePayment;
        Order.onDelivered += AnnounceDelivery;
        Order.onFailed += order => NotificationHide(order.id ?? "");
        User.onSignIn += Greet;
        Download.onUpdateNeeded += OfferUpdate;
        Links.onCopiedInstead += _ => AnnounceCopiedLink();
    }

    public void NotificationCreate(Tx tx) => NotificationCreate(tx.hash ?? "", ToastOf(tx, () => Core.ui.TxActivate(tx)));

    public bool NotificationUpdate(Tx tx) => NotificationUpdate(tx.hash ?? "", ToastOf(tx, tx.OpenUrl));

    static Toast ToastOf(Tx tx, Action onClick)
    {
        var status = tx.GetLocalizedStatus() ?? "";
        var title = tx.isWating ? status : "transactionEnded".Localize("transaction".Localize(), status);
        var isFailure = !tx.isWating && tx.status != Status.SUCCESS_SYNCED;
        return new(title, tx.GetLocalizedMessage(), onClick, tx.isPending ? tx.progress : 0)
        {
            icon = tx.GetIcon() ?? Icons.SwapHorizontal,
            // A transaction's toast stays until newer ones push it out: it is the way to what the transaction brought.
            color = tx.isWating ? Theme.accent : isFailure ? Theme.error : Theme.growth,
            isFailure = isFailure,
        };
    }

    void AnnouncePayment(Order order)
    {
        if (IsOfAnother(order))
            return;
        var toast = new Toast("orderAccepted".Localize(), "orderAcceptedDescription".Localize()) { icon = Icons.Store };
        NotificationCreate(order.id ?? "", toast);
    }

    void AnnounceDelivery(Order order)
    {
        if (IsOfAnother(order))
            return;
        var product = order.product?.name.Localize() ?? RichText.Escape(order.productId);
        var toast = new Toast("orderDelivered".Localize(), "orderDeliveredDescription".Localize(product));
        // Only a new toast hides by itself: the paid one that this updates stays.
        toast = toast with { icon = Icons.PackageVariant, color = Theme.growth };
        NotificationCreate(order.id ?? "", toast, briefTime);
    }

    // A purchase of a player who has signed out may still be placed meanwhile. It is their news, and the player who is
    // signed in now, or nobody, is not told of it. The order's own test, so that its toasts and its transactions agree.
    static bool IsOfAnother(Order order) => order.isOfAnother;

    // The answer to a click, so it shows even when news is switched off.
    void AnnounceCopiedLink() => ShowToast("linkNotOpened",
        new("linkNotOpened".Localize(), "linkNotOpenedDescription".Localize())
        {
            icon = Icons.OpenInNew,
            ending = Toast.Ending.Leaves,
            isAnswer = true,
        });

    void Greet()
    {
        var text = "userSignInAlertDescription".Localize(Core.user!.nameToPrint);
        var toast = new Toast("userSignInAlertTitle".Localize(), text, () => Core.ui.ScreenShow(Core.ui.screens.user));
        NotificationCreate("User.onSignIn", toast with { icon = Sprites.human }, briefTime);
    }

    void OfferUpdate(int versionCode)
    {
        if (updateNeededErrorShown)
            return;
        updateNeededErrorShown = true;
        var text = "updateRequiredDescription".Localize(versionCode);
        var toast = new Toast("updateRequired".Localize(), text, Configurator.instance.appInfo.OpenGameUrl);
        toast = toast with { icon = Icons.Update, color = Theme.money };
        NotificationCreate("updateRequired", toast);
    }
}
