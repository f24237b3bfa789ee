/*
 * Takes a new name, has the server check it and sends the renaming. Checkname hands over both
 * outcomes: WhyTaken words a refusal, and Rename sends the transaction.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>Gives a planet a name that no other bears, for a fee.</summary>
public sealed class ScreenPopupPlanetRename : PlanetPopup
{
    NameInput nameInput = null!;
    Label guideText = null!;

    public override void Init()
    {
        base.Init();
        guideText.key = planet.isMine ? "planetRenameGuide" : "corpPlanetRenameGuide";
        mainButton!.text = planet.renamePrice is { } price ? "renameFor".Localize(planet.PriceText(price)) : "rename".Localize();
        // A refresh updates the price but keeps what the player has typed.
        if (isOpening)
        {
            nameInput.text = planet.plainName ?? "";
            nameInput.Select();
        }
        OnInputValueChanged();
    }

    /// <summary>
    /// Without a rename price the button stays closed, even for a new name.
    /// </summary>
    public override void OnInputValueChanged() =>
        mainButton!.SetInteractable(nameInput.IsOtherThan(planet.plainName) && planet.renamePrice is not null);

    public void Checkname() => nameInput.Check(server.PlanetCheckname, WhyTaken, Rename);

    protected override Widget Build() => Popup(Header("rename"),
        guideText = Note().Wrapped(),
        Field("planetNewName", nameInput = new(this)),
        errorTip,
        mainButton = PrimaryButton(null, Checkname));

    /// <summary>
    /// Names the planet that bears the name when the reply carries its number, and otherwise says
    /// only that it is taken.
    /// </summary>
    static string WhyTaken(JsonDict reply) => reply.TryGetInt("planetNumber", out var number)
        ? "planetWithThisNameAlreadyExistNumber".Localize(number)
        : "planetWithThisNameAlreadyExist".Localize();

    void Rename(string newName) =>
        Send(OwnerTx(Tx.Type.PlanetRename, new() { ["planetId"] = planet.number, ["name"] = newName }, planet.renamePrice ?? 0));
}
