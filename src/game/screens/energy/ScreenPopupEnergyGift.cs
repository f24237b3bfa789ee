/*
 * Gives energy or tokens from the account to a recipient. Init sets which of the two it is and
 * limits the amount to what is held, then CheckNameAddress checks the amount, resolves the
 * recipient and calls Gift. Energy goes by a request to the server, after which the popup closes,
 * and tokens go out as a transaction.
 */
using Vek.BlockchainPlugin;
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>Gives energy, through the game server, or tokens, by a transaction, to another player.</summary>
public sealed class ScreenPopupEnergyGift : EnergyPopup
{
    readonly NumberInput amountInput = new(1, 1, decimals: 0);
    PlayerInput addressInput = null!;
    Label heldText = null!;
    bool isEnergy;

    public override void Init()
    {
        base.Init();
        isEnergy = Flag("isEnergy", isEnergy);
        titleText.text = account.Titled((isEnergy ? "giftEnergy" : "giftKrl").Localize());
        amountInput.max = isEnergy ? account.energy : account.krl;
        heldText.text = Holding(account, isEnergy);
        // Only an opening clears the inputs; a later Init renews the limit and the holding but
        // keeps what was typed.
        if (isOpening)
        {
            addressInput.Clear(Parameter<string>("to"));
            amountInput.text = "";
            amountInput.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged() => addressInput.OfferGift(mainButton!, amountInput.text != "");

    public void CheckNameAddress()
    {
        // The amount is taken before the lookup, so typing while it runs does not alter the gift.
        if (amountInput.amount is { } amount)
            addressInput.ResolveReceiver(Blockchain.byDefault, account.address, address => Gift(address, (long)amount));
        else
            Refuse(amountInput.rangeHint);
    }

    protected override Widget Build() => Popup(titleText,
        Guide("energyGiftGuide"),
        Fact("energyHeld", heldText = Text()),
        Field("energyAmount", amountInput),
        Field("recipient", addressInput = new(this)),
        errorTip,
        mainButton = PrimaryButton("gift", CheckNameAddress, Icons.GiftOutline));

    void Gift(string address, long amount)
    {
        if (isEnergy)
            GiveEnergy(account, address, amount);
        else
            Send(AccountTx(Tx.Type.EnergySend, new() { ["to"] = address, ["amount"] = amount }));
    }

    /// <summary>
    /// The giver is passed in because the account field may have changed by the time the reply
    /// arrives.
    /// </summary>
    void GiveEnergy(Account giver, string address, long amount) => Ask(server.EnergyGift(giver.address, address, amount), reply =>
    {
        if (!reply.success)
            return;
        server.AccountUpdate(giver);
        // When a corporation gives to the player, two accounts on this side change, so the
        // player's own is updated as well.
        if (PlayerInput.IsThePlayer(address))
            server.AccountUpdate(user!);
        Close();
    });
}
