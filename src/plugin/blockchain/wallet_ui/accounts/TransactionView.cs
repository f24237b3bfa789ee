/*
 * Draws one pending transaction as a row with its function, date, hash and progress. The
 * constructor builds the controls once and Setup fills them, so Setup has to run before a button
 * is used.
 */
using Vek.ClipboardPlugin;

namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>A pending transaction's row. While it has no confirmation, a click offers to speed it up.</summary>
public sealed class TransactionView : Widget
{
    // The bar is never full: the row goes away when the transaction is done.
    const float maxProgress = 0.95f;

    readonly Label nameText = Text().With(label => label.isRich = false);
    readonly Label hashText = Note().With(label => label.isRich = false);
    readonly Label dateText = Note();
    readonly ProgressBar progressImage = new();
    readonly VekButton mainButton;
    Transaction tx = null!;
    Action<Transaction>? onClick;

    public TransactionView()
    {
        // The handler and transaction are read from the fields at the click, so the button follows
        // whatever Setup stored last.
        mainButton = new VekButton(ButtonStyle.chosen, "walletSpeedUp", () => onClick?.Invoke(tx), Icons.Speedometer).Compact();
        Add(Well(Row(new Spinner(22), Column(nameText, Row(dateText, hashText).Gap(12)).Gap(2).Grow(), mainButton,
            Row(VekButton.Copying("walletCopyHash", CopyHash),
                VekButton.Tool("walletOpenExplorer", Icons.OpenInNew, OpenUrl)).Gap(0)).Gap(12),
            progressImage).Pad(new(14, Theme.step)));
    }

    public TransactionView Setup(Transaction tx, Action<Transaction>? onClick)
    {
        (this.tx, this.onClick) = (tx, onClick);
        nameText.text = FunctionText(tx);
        hashText.text = tx.hashShort;
        var date = tx.date.ToLocalText(Const.dateTimeFormat_DMYHM);
        // With nonce 7 the date is preceded by "#7 - "; without a nonce the date stands alone.
        dateText.text = tx.nonce is { } nonce ? $"#{nonce} - {date}" : date;
        mainButton.active = onClick is not null;
        (progressImage.active, progressImage.value) = (tx.progress > 0, Math.Min(tx.progress, maxProgress));
        return this;
    }

    public void OpenUrl() => tx.OpenUrl();

    public void CopyHash() => Clipboard.Copy(tx.hash ?? "");

    /// <summary>
    /// Text of 50 characters stays whole; 51 are cut to the first 45 plus "...", 48 in all.
    /// </summary>
    internal static string FunctionText(Transaction tx) =>
        tx.FunctionToString() is var text && text.Length > 50 ? text[..45] + "..." : text;
}
