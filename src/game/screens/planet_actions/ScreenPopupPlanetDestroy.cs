namespace Zet.Astravel;

/// <summary>Destroys a planet for a chance of tokens. It has no main button, so that a stray Enter destroys nothing.</summary>
public sealed class ScreenPopupPlanetDestroy : PlanetPopup
{
    Label tokenChanceReceive = null!, tokenAmountReceive = null!;

    public override void Init()
    {
        base.Init();
        var (min, max) = planet.GetRangeAmountTokensByDestroy();
        tokenChanceReceive.text = $"{planet.GetChanceReceiveTokensByDestroy()} %";
        tokenAmountReceive.text = $"{min.SpaceFormat()} - {max.SpaceFormat()}";
    }

    public void DestroyPlanet() => Send(OwnerTx(Tx.Type.PlanetDestroy, new() { ["planetId"] = planet.number }));

    protected override Widget Build() => Popup(Header("extract"),
        Paragraph("planetDestroyGuide"),
        Well(Fact("destroyTokenChance", tokenChanceReceive = Text().Medium()),
            Fact("destroyTokenAmount", tokenAmountReceive = Money())),
        DangerButton("destroyForGood", DestroyPlanet, Icons.Pickaxe));
}
