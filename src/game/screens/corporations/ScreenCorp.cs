using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>One corporation: who leads it, what it owns, who holds its shares, and what the player can do there.</summary>
public sealed partial class ScreenCorp : Screen
{
    const int mostNamedButtons = 5;

    Flow corpButtons = null!;
    CorpSharesView sharesView = null!;
    Corp account = null!;

    /// <summary>Whether the history was opened from this corporation, so that its rows need not open it again.</summary>
    public bool IsCorp(int corpId) => ui.screens.transactions.previous == this && account?.id == corpId;

    public override void Init()
    {
        var chosen = isOpening && Parameter<int?>("corpId") is { } id ? Corp.Get(id) : null;
        account = chosen ?? account ?? Corp.all.ElementAtOrDefault(Rng.shared.Range(0, Corp.all.Length))!;
        if (account is null)
        {
            Close();
            return;
        }
        ShowSwitcher();
        ShowFacts();
        ShowActions();
        InitProperty();
        sharesView.Show(GetShares(), fromTheTop: isOpening);
        // Whether the player has voted decides what may be done with the shares, and only this request tells.
        if (user?.isCorpShareholder(account) == true && (isOpening || account.currentHeadElections is null))
            server.Run(server.ElectionsUpdate(account));
    }

    public void OpenCorpAccountUrl() => Blockchain.byDefault.OpenAddressUrl(account.address);

    protected override Widget Build() => Page(Row(ScreenTitle("navigationCorps"), corpButtons = Row().Grow()).Gap(24),
        Row(Panel(Scroll(Facts()).Grow(), Actions()).Width(400).Tall(),
                Panel(Property()).Width(340).Tall(),
                (sharesView = new()).Grow().Tall())
            .Gap(Theme.step * 2).Grow());

    void ShowSwitcher()
    {
        // The buttons outlive a refresh, which would otherwise swallow a click or the keyboard's place.
        if (corpButtons.children.Count != Corp.all.Length)
            corpButtons.Fill(Corp.all.Select(SwitchButton));
        foreach (var (button, corp) in corpButtons.children.OfType<Button>().Zip(Corp.all))
        {
            button.text = corp.nameToPrint;
            button.tipText = button.buttonText.active ? null : corp.nameToPrint;
            button.style = corp == account ? ButtonStyle.chosen : ButtonStyle.secondary;
        }
    }

    CustomButton SwitchButton(Corp corp)
    {
        var nameText = Text().Medium().With(label => label.active = Corp.all.Length <= mostNamedButtons);
        var content = Row(Icon(corp.logo, 26).Tinted(corp.color), nameText);
        return new(ButtonStyle.secondary, content, () => Init(new JsonDict { ["corpId"] = corp.id }))
        {
            buttonText = nameText,
            height = Theme.controlHeight,
            padding = new(12, 0),
        };
    }

    /// <summary>The offers, cheapest first, then what each holder has not offered.</summary>
    List<Corp.Share> GetShares() => account is { shares: { } holdings, sharesSale: { } offers }
        ?
        [
            .. offers.OrderBy(offer => offer.price),
            .. holdings.Select(held => held with { amount = Unoffered(held) }).Where(rest => rest.amount > 0),
        ]
        : [];

    double Unoffered(Corp.Share held) => Math.Round(held.amount - account.GetShareSaleAmount(held.owner?.address), 2);
}
