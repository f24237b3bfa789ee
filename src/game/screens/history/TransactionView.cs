/*
 * Shows a transaction as a row that is built once and refilled as the transaction advances. The
 * constructor lays out all parts and hides some in the brief form. Refresh wraps the transaction
 * in a new Tx and derives every text, colour, icon and the progress from the two; Setup does the
 * same and returns the row, so that a list can create and fill it in one expression.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>One transaction in a list: what it was, when, and how far it has come. A click opens what it concerns.</summary>
public sealed class TransactionView : CustomButton
{
    readonly Image kindIcon = Icon(size: 22).Centered();
    readonly Box kindBadge;
    readonly Label messageText = Text(), dateText = Note().Sized(Theme.smallSize), statusText = Note().RightText();

    /// <param name="isBrief">A low row of only the message and the date.</param>
    public TransactionView(bool isBrief = false) : base(isBrief ? ButtonStyle.quiet : ButtonStyle.card, Row().Gap(14), null)
    {
        (padding, captionLabel) = (isBrief ? new(10, 5) : new(16, 9, 12, 9), messageText);
        // Subscribed here because an instance method cannot be passed to the base constructor.
        onClick += OnClick;
        kindBadge = new(kindIcon) { width = 40, height = 40, radius = 20 };
        ((Widget)children[0]).Fill(
            kindBadge,
            Column(messageText, dateText).Gap(2).Grow(),
            Column(statusText, progressImage).Gap(6).Width(150),
            IconButton(Icons.OpenInNew, "viewInExplorer", ViewOnEtherscan, ButtonStyle.quiet).Compact());
        // The column of message and date is the one part that stays in a brief row. The others are
        // hidden but still exist, so Refresh can fill them without asking which form it has.
        foreach (var part in children[0].children.Where(part => part != messageText.parent))
            part.active = !isBrief;
    }

    /// <summary>
    /// Null until Setup or Refresh has run, so a row must be filled before it can be clicked.
    /// </summary>
    public Transaction transaction { get; private set; } = null!;

    public Tx tx { get; private set; } = null!;

    public ProgressBar progressImage { get; } = new();

    public TransactionView Setup(Transaction shown)
    {
        Refresh(shown);
        return this;
    }

    public void Refresh(Transaction shown)
    {
        (transaction, tx) = (shown, new Tx(shown));
        messageText.text = tx.GetLocalizedMessage();
        dateText.text = shown.date.ToLocalText(Const.dateTimeFormat);
        statusText.text = shown.GetLocalizedStatus() ?? "";
        // SUCCESS keeps the colour of a pending transaction; only SUCCESS_SYNCED turns to that of
        // growth. Any status not named here shows as an error.
        statusText.color = progressImage.color = shown.status switch
        {
            Transaction.Status.SUCCESS_SYNCED => Theme.growth,
            Transaction.Status.PENDING or Transaction.Status.SUCCESS => Theme.money,
            _ => Theme.error,
        };
        var sprite = tx.GetIcon();
        // The tint follows the icon, not the transaction type: a planet icon gets the growth
        // colour, and its badge the same colour at 14% opacity.
        var tint = sprite == Sprites.energy || sprite == Sprites.contest ? Theme.money
            : sprite == Sprites.planet ? Theme.growth
            : Theme.accent;
        (kindIcon.sprite, kindIcon.color, kindBadge.fill) = (sprite, tint, tint.WithAlpha(0.14f));
        (progressImage.active, progressImage.value) = (shown.progress > 0, shown.progress);
    }

    public void ViewOnEtherscan() => transaction.OpenUrl();

    public void OnClick()
    {
        // Nothing opens when the corporation screen's IsCorp accepts the transaction's
        // corporation.
        if (!Core.ui.screens.corp.IsCorp(tx.corpId))
            Core.ui.TxActivate(tx);
    }
}
