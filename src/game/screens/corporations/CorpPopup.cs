/*
 * Gives the popups about one corporation their common header and share input. Init resolves corp
 * and fills the header, and CorpWindow sets that header above the body a subclass passes in.
 * Subclasses that override Init call base.Init first, because their own lines read corp.
 */
namespace Zet.Astravel;

/// <summary>A popup that acts on one corporation, and shows its emblem and name under the title.</summary>
public abstract class CorpPopup : PopupScreen
{
    readonly Label nameText = Heading();

    /// <summary>Kept between openings.</summary>
    protected Corp corp { get; set; } = null!;

    protected CorpLogoView logoView { get; } = new(56);

    /// <summary>The line under the corporation's name.</summary>
    protected Label detailText { get; } = Note();

    public override void Init()
    {
        corp = Parameter<Corp>("corp") ?? Parameter<Corp>() ?? corp;
        logoView.Show(corp);
        nameText.text = corp.nameToPrint;
    }

    /// <summary>
    /// The maximum starts at 0, so LimitShare has to set the real one once the corporation is
    /// known.
    /// </summary>
    protected static NumberInput ShareInput() => new(Shares.smallest, max: 0, decimals: 2, PercentUnit());

    protected static Label PercentUnit() => Note().With(unit => unit.text = "%");

    protected static void LimitShare(NumberInput input, double mostPercent)
    {
        // The bound and the placeholder are set together, so that the hint names the range in
        // force.
        input.max = (decimal)mostPercent;
        input.placeholder.text = "inputMinMax".Localize(Shares.Percent((double)input.min), Shares.Percent(mostPercent));
    }

    protected static Label Warning(string key) => Note(key).Wrapped().Tinted(Theme.money);

    protected Box CorpWindow(Label title, params ReadOnlySpan<Widget> body) =>
        Popup(title, [Row(logoView, Column(nameText, detailText).Gap(2).Grow()).Gap(12), .. body]);
}
