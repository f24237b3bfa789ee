using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The coin that an input is typed in: its chain's icon and its code.</summary>
public sealed class CurrencyUnit : Flow
{
    readonly Image icon;
    readonly Label code;

    public CurrencyUnit() : base(isRow: true)
    {
        gap = 4;
        Fill(icon = Icon(size: 16).Tinted(Theme.secondary), code = Note());
    }

    public void Show(Blockchain chain) => (icon.sprite, code.text) = (chain.iconWhite, chain.currency.code);
}
