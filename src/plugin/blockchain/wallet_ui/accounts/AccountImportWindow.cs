/*
 * Turns a typed private key into an account of the form's chain, adds it, and then either answers
 * a waiting account choice with it or just closes.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>Adds an account by its private key.</summary>
public sealed class AccountImportWindow : AccountFormWindow
{
    readonly TextInput keyInputField = LineInput("walletKeyPlaceholder", InputType.Secret);

    internal AccountImportWindow()
    {
        titleText.key = "walletImportTitle";
        keyInputField.onValueChanged += KeyInputField_ValueChanged;
        Build(520,
            [Note("walletImportGuide").Wrapped(), Field("walletName", nameInputField), Field("walletPrivateKey", keyInputField)],
            mainButton = VekButton.Primary("walletImport", ImportButton_OnClick));
    }

    /// <summary>
    /// The key is checked against the current chain, and only once there is a name.
    /// </summary>
    protected override bool isComplete => base.isComplete && blockchain.IsValidPrivateKey(key);

    string key => keyInputField.text.Trim();

    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        keyInputField.Select();
    }

    public override void Close(JsonDict? data = null)
    {
        // The key is wiped on closing only; being covered by another window hides this one without
        // passing here.
        keyInputField.text = "";
        base.Close(data);
    }

    void KeyInputField_ValueChanged(string text) => UpdateMainButton();

    void ImportButton_OnClick()
    {
        if (VekWallet.Accounts.Import(blockchain, accountName, key) is not { } account || !VekWallet.Accounts.Add(account))
            return;
        // Choosing closes the accounts list and what was opened from it, this window included, so
        // the key is wiped on both paths.
        if (isChoosing)
            Choose(account);
        else
            Close();
    }
}
