/*
 * Works out the fee as feeLimit times feePrice and keeps its controls in step. The price comes
 * from the chosen preset or, in the advanced view, from the typed field, while the limit is read
 * the same way in both. Edits and new prices from the chain end in AmountUpdate, which redraws the
 * bill and checks again whether the transaction can be sent.
 */
using System.Globalization;

namespace Vek.BlockchainPlugin.VekWalletUI;

// The fee: one of three preset prices, or in the advanced view a typed price and limit.
public sealed partial class TransactionWindow
{
    /// <summary>
    /// An index shared by the toggles, presetKeys and presets, so the three have to keep the same
    /// order.
    /// </summary>
    const int averagePreset = 1;

    static readonly string[] presetKeys = ["slow", "average", "fast"];

    readonly Label feePriceCurrencyCodeText = Note();
    readonly Label feeLimitCurrencyCodeText = Note();
    VekToggleGroup feePriceToggleGroup = null!;
    TextInput feePriceInputField = null!, feeLimitInputField = null!;
    Widget advanced = null!;

    /// <summary>
    /// Fixed prices stand in until the chain has its own. feePrice indexes this by toggle, so a
    /// price is needed for each key.
    /// </summary>
    decimal[] presets => chain.feeInfo ?? [Currency.FromNano(1), Currency.FromNano(4), Currency.FromNano(8)];

    decimal feePrice => advancedView ? typedFeePrice : presets[feePriceToggleGroup.currentIndex];

    /// <summary>
    /// Text that cannot be read counts as 0 and is then lifted to the chain's minimum, so the
    /// result stays within the chain's range.
    /// </summary>
    decimal typedFeePrice => decimal.Round(
        Math.Clamp(Currency.FromNano(Amount.Parse(feePriceInputField.text) ?? 0), chain.feePriceMin, chain.feePriceMax),
        chain.currency.decimals);

    /// <summary>The player may raise the estimate but not lower it, which would burn the fee for nothing.</summary>
    ulong feeLimit =>
        Math.Min(chain.feeMax, Math.Max(tx.feeLimit, ulong.CreateSaturating(Amount.Parse(feeLimitInputField.text) ?? 0)));

    /// <summary>
    /// In whole coins: a limit of 21000 at 4 nano is 0.000084. It is 0 while the limit is 0, which
    /// the window treats as unknown.
    /// </summary>
    decimal fee => feeLimit * feePrice;

    protected override void OnEnable()
    {
        base.OnEnable();
        Blockchain.onFeeInfoUpdated += FeePriceUpdate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blockchain.onFeeInfoUpdated -= FeePriceUpdate;
    }

    static string InNano(decimal price) => Currency.ToNano(price).ToStringFormated();

    Flow BuildFeeControls()
    {
        feePriceToggleGroup = new([.. presetKeys.Select(_ => new VekToggle(_ => AmountUpdate()))]);
        feePriceToggleGroup.SetCurrent(feePriceToggleGroup.toggles[averagePreset]);
        feePriceInputField = AmountInput(feePriceCurrencyCodeText);
        feeLimitInputField = CountInput(feeLimitCurrencyCodeText);
        feePriceInputField.onValueChanged += _ => AmountUpdate();
        feeLimitInputField.onValueChanged += _ => AmountUpdate();
        feePriceInputField.onEndEdit += FeePriceInputField_EndEdit;
        feeLimitInputField.onEndEdit += FeeLimitInputField_EndEdit;
        advanced = Row(Field("walletFeePrice", feePriceInputField).Grow(),
            Field("walletFeeLimit", feeLimitInputField).Grow()).Gap(12);
        return Column(feePriceToggleGroup, advanced);
    }

    /// <summary>
    /// Fields are set without notifying, since the request is still being loaded; Open calls
    /// FeePriceUpdate afterwards, and that recounts once.
    /// </summary>
    void ResetFee()
    {
        feePriceCurrencyCodeText.text = chain.feePriceCurrencyCode ?? "";
        feeLimitCurrencyCodeText.text = chain.feeCurrencyCode ?? "";
        feePriceInputField.SetTextWithoutNotify(tx.feePrice != 0 ? InNano(tx.feePrice) : "1.1");
        // Emptied so that a limit typed for the last request does not count; the EndEdit call
        // below then writes in the estimate.
        feeLimitInputField.SetTextWithoutNotify("");
        feeLimitInputField.readOnly = !request.feeLimitChangeable;
        FeePriceInputField_EndEdit();
        FeeLimitInputField_EndEdit();
    }

    // What was typed gives way to what is counted.
    void FeePriceInputField_EndEdit(string? typed = null) => feePriceInputField.SetTextWithoutNotify(InNano(typedFeePrice));

    /// <summary>
    /// With an estimate of 21000, a typed 5000 turns back into 21000; a number above feeMax comes
    /// down to feeMax.
    /// </summary>
    void FeeLimitInputField_EndEdit(string? typed = null) =>
        feeLimitInputField.SetTextWithoutNotify(feeLimit.ToString(CultureInfo.InvariantCulture));

    void FeePriceUpdate(Blockchain blockchain)
    {
        // The event is raised for any chain, and only the one being paid on matters here.
        if (blockchain != chain)
            return;
        foreach (var (toggle, key, price) in feePriceToggleGroup.toggles.Zip(presetKeys, presets))
            toggle.text = $"{key.Localize()}\n{Const.TagSize($"{InNano(price)} {chain.feePriceCurrencyCode}", "85%")}";
        AmountUpdate();
    }
}
