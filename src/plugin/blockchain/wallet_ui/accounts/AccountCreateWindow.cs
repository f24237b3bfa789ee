/*
 * Creates an account from the form's chain and name, adds it to the wallet's accounts and, once it
 * is added, opens the account's own window over this one.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>Makes an account with a fresh key.</summary>
public sealed class AccountCreateWindow : AccountFormWindow
{
    internal AccountCreateWindow()
    {
        titleText.key = "walletCreateTitle";
        Build(460, [Note("walletCreateGuide").Wrapped(), Field("walletName", nameInputField)],
            mainButton = VekButton.Primary("walletCreate", CreateButton_OnClick));
    }

    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        nameInputField.Select();
    }

    void CreateButton_OnClick()
    {
        var account = VekWallet.Accounts.Create(blockchain, accountName);
        // An account that is not added leaves this window open with its name still typed.
        if (VekWallet.Accounts.Add(account))
            ui.windows.account.Open(new() { ["account"] = account, ["justCreated"] = true });
    }
}
