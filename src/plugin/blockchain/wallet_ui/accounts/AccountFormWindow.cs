/*
 * Holds the chain and the name field for the windows that make or import an account, and lets the
 * main button work only while isComplete holds.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>What creating and importing an account share: the chain, and a name to give.</summary>
public abstract class AccountFormWindow : Window
{
    protected readonly TextInput nameInputField = NameInput();

    protected AccountFormWindow() => nameInputField.onValueChanged += NameInputField_ValueChanged;

    protected Blockchain blockchain { get; private set; } = null!;

    protected string accountName => nameInputField.text.Trim();

    /// <summary>
    /// Works on the trimmed name, so one of spaces alone does not count.
    /// </summary>
    protected virtual bool isComplete => accountName != "";

    /// <summary>Takes "blockchain" and "defaultName".</summary>
    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        // Without data the chain and the name stay, as when a covering window closes and this one
        // comes back.
        blockchain = Read<Blockchain>(data, "blockchain") ?? blockchain;
        nameInputField.text = Read<string>(data, "defaultName") ?? nameInputField.text;
        // The chain may have changed while the name did not, and the import window's check depends
        // on both.
        UpdateMainButton();
    }

    internal static TextInput NameInput() => new() { characterLimit = 40 };

    protected void UpdateMainButton() => mainButton!.SetInteractable(isComplete);

    void NameInputField_ValueChanged(string text) => UpdateMainButton();
}
