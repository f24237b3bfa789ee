using Vek;

namespace Zet.Astravel;

/// <summary>Gives a planet to another player, or to any address.</summary>
public sealed class ScreenPopupPlanetGift : PlanetPopup
{
    PlayerInput walletInput = null!;

    public override void Setup()
    {
        base.Setup();
        walletInput.onValueChanged += _ => OnInputValueChanged();
    }

    public override void Init()
    {
        base.Init();
        if (isOpening)
        {
            walletInput.Clear(Parameter<string>("to"));
            walletInput.Select();
        }
        OnInputValueChanged();
    }

    public void OnInputValueChanged()
    {
        mainButton!.key = walletInput.isSecondPress ? "giftAnyway" : "gift";
        mainButton.SetInteractable(walletInput.isSomeoneElse);
    }

    public void CheckNameWallet() => walletInput.Resolve(galaxy.blockchain, (address, _) => Gift(address));

    protected override Widget Build() => Popup(titleText,
        Note("planetGiftGuide").Wrapped(),
        Field("recipient", walletInput = new(this)),
        errorTip,
        mainButton = PrimaryButton("gift", CheckNameWallet, Icons.GiftOutline));

    void Gift(string address)
    {
        if (address.IsEqualIgnoreCase(planet.owner.address))
            Refuse("planetGiftToOwner".Localize());
        else
            Send(OwnerTx(Tx.Type.PlanetSend, planet.isMine
                ? new() { ["from"] = planet.owner.address, ["wallet"] = address, ["planetId"] = planet.number }
                : new() { ["planetId"] = planet.number, ["wallet"] = address }));
    }
}
