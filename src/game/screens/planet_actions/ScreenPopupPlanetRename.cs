using Vek;

namespace Zet.Astravel;

/// <summary>Gives a planet a name that no other bears, for a fee.</summary>
public sealed class ScreenPopupPlanetRename : PlanetPopup
{
    TextInput nameInput = null!;
    Label guideText = null!;

    string typedName => nameInput.text.Trim();

    public override void Setup()
    {
        base.Setup();
        nameInput.onValueChanged += _ => OnInputValueChanged();
    }

    public override void Init()
    {
        base.Init();
        guideText.key = planet.isMine ? "planetRenameGuide" : "corpPlanetRenameGuide";
        mainButton!.text = planet.renamePrice is { } price ? "renameFor".Localize(planet.PriceText(price)) : "rename".Localize();
        if (isOpening)
        {
            nameInput.text = planet.name ?? "";
            nameInput.Select();
        }
        OnInputValueChanged();
    }

    public void OnInputValueChanged() =>
        mainButton!.SetInteractable(typedName != "" && typedName != planet.name && planet.renamePrice is not null);

    /// <summary>Enter comes here too: the chain would take the fee for a name that the server then turns down.</summary>
    public void Checkname()
    {
        var wanted = typedName;
        Ask(server.PlanetCheckname(wanted), request =>
        {
            if (request.Reply() is not { } reply)
                return;
            if (reply.GetBool("valid"))
                Rename(wanted);
            else if (reply.TryGetInt("planetNumber", out var number))
                Refuse("planetWithThisNameAlreadyExistNumber".Localize(number));
            else
                Refuse("planetWithThisNameAlreadyExist".Localize());
        });
    }

    protected override Widget Build() => Popup(titleText,
        guideText = Note().Wrapped(),
        Field("planetNewName", nameInput = LineInput()),
        errorTip,
        mainButton = PrimaryButton(null, Checkname));

    void Rename(string newName) =>
        Send(OwnerTx(Tx.Type.PlanetRename, new() { ["planetId"] = planet.number, ["name"] = newName }, planet.renamePrice ?? 0));
}
