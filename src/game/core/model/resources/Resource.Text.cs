/*
 * Builds strings with color, sprite and indent tags from a kind's traits and an amount. Most
 * methods wrap their text through Tinted in the color of the rarity, while the upgraded forms
 * leave the text plain and color only the bonus. Methods that take amounts as parameters show
 * those and not the object's own value.
 */
using System.Globalization;
using Vek;

namespace Zet.Astravel;

// Rich text for the screens. The indents line rows up as the columns of a table, and every amount is grouped alike.
public sealed partial class Resource
{
    string title => abb is null ? name.Localize() : $"{name.Localize()} ({abb})";

    /// <summary>
    /// The base is rounded down and the bonus is the rest, so the two add up to the value: with a
    /// modifier of 1.25, 126 reads as 100 and +26.
    /// </summary>
    string upgraded => $"{valueBase.SpaceFormat()} {Const.TagColor(Const.TagSup($"+{(value - valueBase).SpaceFormat()}"), "00FF00")}";

    /// <summary>
    /// Fifteen digits hide the noise of binary fractions: a modifier of 0.9 reads as (-10%), not
    /// 9.999999999999998.
    /// </summary>
    static string gateLoss => string.Create(CultureInfo.InvariantCulture,
        $" (-{(1 - Core.balance.buildings.gate.shipPepleBlckHoleModifier) * 100:G15}%)");

    public override string ToString() => ToStringIconValue(value);

    public string ToString(Color tint) => $"{Const.TagSprite(name, tint.ToHex())} {Const.TagColor(value.SpaceFormat(), tint)}";

    public string ToStringValue() => Tinted(value.SpaceFormat());

    public string ToStringAbb() => Tinted($"{abb}");

    public string ToStringAbbValue() => Tinted($"{abb} {value.SpaceFormat()}");

    public string ToStringAbbValue(long a, long b) => Tinted($"{abb} {a.SpaceFormat()} / {b.SpaceFormat()}");

    public string ToStringIconValue(long a) => $"{iconTag} {Tinted(a.SpaceFormat())}";

    public string ToStringIconValue(long a, long b) => $"{iconTag} {Tinted($"{a.SpaceFormat()} / {b.SpaceFormat()}")}";

    public string ToStringNameIconValue() => Tinted($"{name.Localize()} {iconTag} {value.SpaceFormat()}");

    /// <summary>
    /// Id 0 means people here, who have no abbreviation and so show their icon.
    /// </summary>
    public string ToPlanetViewFormat(long velocity) => Tinted($"{(id == 0 ? ToString() : ToStringAbbValue())} +{velocity.SpaceFormat()}");

    public string ToPlanetFormat(long current, long velocity, bool boxesIcon)
    {
        // The same limit as Planet.IsFull: at 10 a day and a modifier of 30, full from 300. Zero
        // growth counts as full.
        var isFull = boxesIcon && current >= velocity * Core.balance.planets.resourcesMaxModifier;
        var boxes = isFull ? " " + Const.TagSprite("boxes", RarityColor(rarity)) : "";
        var growth = $"+ {Utils.SpaceFormat(velocity)} / {"day".Localize()}";
        return Tinted($"{title}<indent=40%>{Utils.SpaceFormat(current)}{boxes}<indent=65%>{growth}");
    }

    public string ToBuildFormat(long current, long required, double days)
    {
        // Without a wait the last column is left out.
        var wait = days > 0 ? "<indent=75%>" + Localization.Get(Durations.FromDays(days), 2) : "";
        return Tinted($"{title}<indent=40%>{Utils.SpaceFormat(current)} / {Utils.SpaceFormat(required)}{wait}");
    }

    public string ToSpaceshipFormat() => Tinted($"{name.Localize()}<indent=65%>{value.SpaceFormat()}");

    /// <summary>
    /// Only names the loss; the value is written as it stands.
    /// </summary>
    public string ToSpaceshipFormatPeopleGate() => Tinted($"{name.Localize()}{gateLoss}<indent=65%>{value.SpaceFormat()}");

    public string ToSpaceshipFormatUpgraded() => upgraded;

    public string ToSpaceshipFormatUpgradedIcon() => $"{iconTag} {upgraded}";

    public string ToSpaceshipFormatUpgradedName() => $"{name.Localize()}<indent=65%>{upgraded}";

    public string ToSpaceshipFormatUpgradedNamePeopleGate() => $"{name.Localize()}{gateLoss}<indent=65%>{upgraded}";

    string Tinted(string text) => $"{colorTag}{text}</color>";
}
