/*
 * Asks for a candidate and nominates them with the same transaction type that a vote in a running
 * election uses. Input changes go through OnInputValueChanged to Judge, which sets the button and
 * shows an objection if there is one. The button calls CheckNameAccount, where the input resolves
 * the entry to an address that is then sent as the wallet.
 */
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Proposes a new candidate for head, by casting the first vote.</summary>
public sealed class ScreenPopupCorpHeadElectionCreate : CorpPopup
{
    PlayerInput accountInput = null!;
    Label offerWarning = null!;

    public override void Setup()
    {
        base.Setup();
        accountInput.trailing.Fill(LinkButton("candidateMe", SetMe).Margin(0));
    }

    public override void Init()
    {
        base.Init();
        detailText.text = "corpHeadIs".Localize(corp.head?.nameToPrint ?? "notElected".Localize());
        offerWarning.active = user?.IsCorpShareSale(corp) == true;
        if (isOpening)
        {
            accountInput.Clear();
            accountInput.Select();
        }
        // An account update refreshes the popup: an objection that still holds is no answer to the player.
        Judge(isAnswer: false);
    }

    public override void OnInputValueChanged() => Judge(isAnswer: true);

    /// <summary>
    /// Without a user this empties the field.
    /// </summary>
    public void SetMe() => accountInput.text = user?.address ?? "";

    public void CheckNameAccount() => accountInput.Resolve(Blockchain.byDefault,
        address => Send(corp.Call(Tx.Type.CorpHeadVoteAdded, new() { ["wallet"] = address })));

    /// <summary>
    /// An objection goes to Refuse after an input and to ShowObjection after a refresh; either way
    /// the button is off. An empty entry raises no objection but disables the button too.
    /// </summary>
    void Judge(bool isAnswer)
    {
        var entry = accountInput.entry;
        var objection = entry == "" ? null : ObjectionTo(entry);
        if (objection is not null && isAnswer)
            Refuse(objection);
        else if (objection is not null)
            ShowObjection(objection);
        mainButton!.key = accountInput.isSecondPress ? "nominateAnyway" : "nominate";
        mainButton.SetInteractable(entry != "" && objection is null);
    }

    protected override Widget Build() => CorpWindow(Title("createElection"),
        Note("electionCreateGuide").Wrapped(),
        Field("candidate", accountInput = new(this)),
        offerWarning = Warning("warningCancellationShareSaleDescription"),
        errorTip,
        mainButton = PrimaryButton("nominate", CheckNameAccount, Icons.Vote)).Width(520);

    /// <summary>
    /// Looks at what corp already holds, without a request: first the present head, then an
    /// election for the candidate. Null means no objection, and an expired election counts as none,
    /// so its candidate can be proposed again.
    /// </summary>
    string? ObjectionTo(string candidate)
    {
        if (corp.head?.IsNameOrAccount(candidate) == true)
            return "alreadyCorpHead".Localize(corp.head.nameToPrint);
        return corp.GetElection(candidate) is { isExpired: false, head: { } standing }
            ? "alreadyInElections".Localize(standing.nameToPrint)
            : null;
    }
}
