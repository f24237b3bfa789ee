/*
 * Takes a recipient, resolves it to an address and sends the planet there. The button runs
 * CheckNameWallet, which passes Gift on as the step to take with the resolved address.
 */
namespace Zet.Astravel;

/// <summary>Gives a planet to another player, or to any address.</summary>
public sealed class ScreenPopupPlanetGift : PlanetPopup
{
    PlayerInput walletInput = null!;

    public override void Init()
    {
        base.Init();
        // Only on opening, so that a refresh does not wipe a recipient being typed.
        if (isOpening)
        {
            walletInput.Clear(Parameter<string>("to"));
            walletInput.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged() => walletInput.OfferGift(mainButton!);

    public void CheckNameWallet() => walletInput.ResolveReceiver(galaxy.blockchain, planet.owner.address, Gift);

    protected override Widget Build() => Popup(Header("gift"),
        Note("planetGiftGuide").Wrapped(),
        Field("recipient", walletInput = new(this)),
        errorTip,
        mainButton = PrimaryButton("gift", CheckNameWallet, Icons.GiftOutline));

    /// <summary>
    /// The player's own call names the sender; the corporation's leaves it out.
    /// </summary>
    void Gift(string address) => Send(OwnerTx(Tx.Type.PlanetSend, planet.isMine
        ? new() { ["from"] = planet.owner.address, ["wallet"] = address, ["planetId"] = planet.number }
        : new() { ["planetId"] = planet.number, ["wallet"] = address }));
}
