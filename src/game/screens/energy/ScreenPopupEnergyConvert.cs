/*
 * Turns an amount of the account's energy into tokens or back. Init sets the direction, the limit
 * and the texts. Convert sends the transaction at once when tokens become energy; the other way
 * leads through Tokenize, which first asks the server for a permit and sends it along as the
 * signature.
 */
using Vek;
using static Zet.Astravel.EnergyKit;

namespace Zet.Astravel;

/// <summary>Turns energy into tokens, with the server's permit, or tokens back into energy.</summary>
public sealed class ScreenPopupEnergyConvert : EnergyPopup
{
    /// <summary>
    /// The upper limit of 1 lasts only until Init puts the real holding in its place.
    /// </summary>
    readonly NumberInput amountInput = new(1, 1, decimals: 0);
    Label guideText = null!, heldText = null!;
    bool isToEnergy;

    decimal amountInputValue => Amount.Parse(amountInput.text) ?? 0;

    public override void Init()
    {
        base.Init();
        isToEnergy = Flag("toEnergy", isToEnergy);
        // The arrows point to what is received. The left pair is escaped because rich text reads a
        // bare < as the start of a tag.
        titleText.text = account.Titled($"{"energy".Localize()} {(isToEnergy ? RichText.Escape("<<") : ">>")} {token}");
        guideText.key = isToEnergy ? "convertToEnergyGuide" : "convertToKrlGuide";
        amountInput.max = isToEnergy ? account.krl : account.energy;
        // The flag is turned round because the label shows what is spent: tokens when converting
        // to energy.
        heldText.text = Holding(account, isEnergy: !isToEnergy);
        if (isOpening)
            amountInput.Select();
        OnInputValueChanged();
    }

    /// <summary>
    /// The button goes by the parsed text alone; the range is checked in Convert, which answers
    /// with the hint.
    /// </summary>
    public override void OnInputValueChanged() => mainButton?.SetInteractable(amountInputValue > 0);

    public void Convert()
    {
        if (amountInput.amount is not { } amount)
            Refuse(amountInput.rangeHint);
        else if (isToEnergy)
            Send(AccountTx(Tx.Type.EnergyDetokenize, new() { ["amount"] = (long)amount }));
        else
            Tokenize((long)amount);
    }

    protected override Widget Build() => Popup(titleText,
        guideText = Guide(),
        Fact("energyHeld", heldText = Text()),
        Field("energyAmount", amountInput),
        errorTip,
        mainButton = PrimaryButton("energyConvert", Convert, Icons.SwapHorizontal));

    // The permit is for this very amount, whatever the input holds by the time it arrives.
    void Tokenize(long amount) => Ask(server.EnergyTokenize(account.address, amount), request =>
    {
        // A reply that succeeds but holds no permit is refused as corrupted, and nothing is sent.
        if (request.Permit() is { } permit)
            Send(AccountTx(Tx.Type.EnergyTokenize, new() { ["amount"] = amount, ["signature"] = permit }));
        else if (request.success)
            Refuse(Download.Errors.corrupted.Localize());
    });
}
