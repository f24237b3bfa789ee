using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>One wallet on offer: what it is good for, and a button unless it is the one in use.</summary>
public sealed class WalletView : Widget
{
    public WalletView(Wallet wallet, Action<Wallet> onTap)
    {
        this.wallet = wallet;
        var isInUse = wallet == Blockchain.byDefault.wallet;
        var selectButton = SecondaryButton(isInUse ? "walletInUse" : "walletSelect", () => onTap(wallet)).MinWidth(104);
        selectButton.SetInteractable(!isInUse);
        var nameText = Heading().With(label => label.text = wallet.nameToView);
        var texts = Column(nameText, Note($"{wallet.name}Features").Wrapped()).Gap(4);
        Add(Well(Row(Icon(wallet.iconColor, 44), texts.Grow(), selectButton).Gap(16)).Pad(16));
    }

    public Wallet wallet { get; }
}
