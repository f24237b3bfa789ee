namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>Says what the wallet is busy with. It stays up until every opening has had its closing.</summary>
public sealed class Loader : KeyTrap
{
    readonly Label mainText = Text();
    int openings;

    internal Loader()
    {
        active = false;
        Fill(new Backdrop { shade = 0.45f },
            Panel(Row(new Spinner(28), mainText).Gap(14)).With(panel => panel.fill = Theme.solidPanel).Centered());
    }

    public void Open(string text)
    {
        openings++;
        mainText.text = text;
        active = true;
    }

    public void Close()
    {
        openings = Math.Max(0, openings - 1);
        active = openings > 0;
    }
}
