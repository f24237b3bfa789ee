using Vek;

namespace Zet.Astravel;

/// <summary>A contest's texts. The server may start one that this version has none for; it gets the general ones.</summary>
public static class ContestTexts
{
    /// <summary>A fourth value that a contest's rules may name.</summary>
    const string bonus = "10 Energy";

    public static string TitleText(this Contest contest) => KeyOf(contest, "").Localize();

    public static string PrizeText(this Contest contest) => KeyOf(contest, "Prize").Localize(contest.prize.moneyFormated);

    public static string RulesText(this Contest contest) => KeyOf(contest, "Rules")
        .Localize(contest.PrizeText(), contest.ticketPriceFormated, Utils.ToInvariant(contest.timeToWin.TotalHours), bonus);

    static string KeyOf(Contest contest, string suffix) =>
        (Localization.IsKey(contest.name + suffix) ? contest.name : "contest") + suffix;
}
