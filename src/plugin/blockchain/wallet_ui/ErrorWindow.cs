namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>Tells what went wrong. A second error takes the place of the first.</summary>
public sealed class ErrorWindow : Window
{
    readonly Label mainText = Paragraph().With(label => label.isRich = false);

    internal ErrorWindow()
    {
        titleText.key = "error";
        Build(460, [Row(Icon(Icons.AlertCircleOutline, 32).Tinted(Theme.error), mainText.Grow()).Gap(14)],
            mainButton = VekButton.Primary("ok", CloseButton_OnClick));
    }

    /// <summary>Shows the text of a string-table key, or any other text as it is.</summary>
    public void Open(string? error)
    {
        if (error == Wallet.Errors.OperationCanceled)
            return;
        mainText.text = Localization.GetOrKey(error.IsEmpty() ? Wallet.Errors.Unknown : error);
        Open();
    }
}
