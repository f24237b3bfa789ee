/*
 * Takes a new name for the corporation, has the name field check it through the server and sends
 * the rename from the callback that receives the name. Init fills in the current name on opening
 * alone, so a later refresh keeps what the player has typed, and then sets the button through
 * OnInputValueChanged.
 */
namespace Zet.Astravel;

/// <summary>Lets the head give the corporation a name that nobody else bears.</summary>
public sealed class ScreenPopupCorpRename : CorpPopup
{
    NameInput nameInputField = null!;

    public override void Init()
    {
        base.Init();
        detailText.text = "corpNumber".Localize(corp.id);
        if (isOpening)
        {
            nameInputField.text = corp.name ?? "";
            nameInputField.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged() => mainButton!.SetInteractable(nameInputField.IsOtherThan(corp.name));

    public void Checkname() => nameInputField.Check(server.CorpCheckname, _ => "corpNameTakenError".Localize(),
        newName => Send(corp.Call(Tx.Type.CorpRename, new() { ["name"] = newName })));

    protected override Widget Build() => CorpWindow(Title("corpRenameTitle"),
        Field("corpNewName", nameInputField = new(this)),
        errorTip,
        mainButton = PrimaryButton("rename", Checkname));
}
