using Vek;

namespace Zet.Astravel;

/// <summary>Lets the head give the corporation a name that nobody else bears.</summary>
public sealed class ScreenPopupCorpRename : CorpPopup
{
    TextInput nameInputField = null!;

    string typedName => nameInputField.text.Trim();

    public override void Setup()
    {
        base.Setup();
        nameInputField.onValueChanged += _ => OnInputValueChanged();
    }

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

    public void OnInputValueChanged() => mainButton!.SetInteractable(typedName != "" && typedName != corp.name);

    /// <summary>Enter comes here too: the chain would take its fee for a name that the server then turns down.</summary>
    public void Checkname()
    {
        var wanted = typedName;
        Ask(server.CorpCheckname(wanted), request =>
        {
            if (request.Reply() is not { } reply)
                return;
            if (reply.GetBool("valid"))
                Send(corp.Call(Tx.Type.CorpRename, new() { ["name"] = wanted }));
            else
                Refuse("nameAlreadyTakenError".Localize());
        });
    }

    protected override Widget Build() => CorpWindow(Title("corpRenameTitle"),
        Field("corpNewName", nameInputField = LineInput()),
        errorTip,
        mainButton = PrimaryButton("rename", Checkname));
}
