/*
 * Takes a share and a recipient from the player and sends the gift as a call to the corporation's
 * own address. Init limits the share to what is not on offer, and CheckNameAccount checks the
 * amount, resolves the recipient and ends in Gift. A recipient that is itself a corporation draws
 * a warning first, which a second press overrides.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Gives shares that are not on offer to another player, or to any address.</summary>
public sealed class ScreenPopupCorpShareGift : CorpPopup
{
    NumberInput shareInput = null!;
    PlayerInput accountInput = null!;

    public override void Init()
    {
        base.Init();
        detailText.text = "sharesAvailable".Localize(Shares.Percent(Shares.Available(corp)));
        LimitShare(shareInput, Shares.Available(corp));
        if (isOpening)
        {
            shareInput.text = "";
            accountInput.Clear(Parameter<string>("to"));
            shareInput.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged() => accountInput.OfferGift(mainButton!, shareInput.text != "");

    public void CheckNameAccount()
    {
        // Read once, before the lookup, so that the callback goes by the press that started it and
        // not by a later state of the input.
        var isInsisting = accountInput.isSecondPress;
        if (shareInput.amount is not { } percent)
            Refuse(shareInput.rangeHint);
        else if (isInsisting || !WarnsOfCorp(accountInput.entry))
        {
            // The entry was checked as typed; the resolved address is checked again, because a
            // name may turn out to belong to a corporation.
            accountInput.ResolveReceiver(Blockchain.byDefault, user?.address, address =>
            {
                if (isInsisting || !WarnsOfCorp(address))
                    Gift(address, Shares.Hundredths(percent));
            });
        }
    }

    protected override Widget Build() => CorpWindow(Title("shareGiftTitle"),
        Note("shareGiftGuide").Wrapped(),
        Field("share", shareInput = ShareInput()),
        Field("recipient", accountInput = new(this)),
        errorTip,
        mainButton = PrimaryButton("gift", CheckNameAccount, Icons.GiftOutline));

    bool WarnsOfCorp(string address)
    {
        var isCorp = Array.Exists(Corp.all, other => other.address.IsEqualIgnoreCase(address));
        if (isCorp)
            accountInput.AskAgain(address, "notRecommendGiftingCorpShareToAnotherCorp".Localize());
        return isCorp;
    }

    /// <summary>
    /// The amount is in hundredths of a percent: an input of 1.5 is sent as 150.
    /// </summary>
    void Gift(string account, int hundredths) =>
        Send(corp.Call(Tx.Type.CorpShareSend, new() { ["wallet"] = account, ["amount"] = hundredths }));
}
