/*
 * Asks for a rating at most until the player has answered once. IsTimeToShow is the gate to read
 * before opening, since Init does not check it but only stamps the time of showing. Either answer
 * leads out of the game and then sets the completion key, which shuts the gate; leaving without an
 * answer sets only the stamp, so the question can return.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>Asks an established player on a phone or tablet for a rating, or else for a letter.</summary>
public sealed class ScreenRateUs : PopupScreen
{
    const string lastAskKey = "RateUsLastAskDate";
    const string completeKey = "RateUsComplete";
    const int quietDays = 3;
    const int newcomersPlanets = 5;

    /// <summary>
    /// With nobody signed in the pattern fails. Six planets is the first count that passes.
    /// </summary>
    public static bool IsTimeToShow => Vek.Utils.IsPlatform(Vek.Platform.Mobile)
        && user is { planetCount: > newcomersPlanets } player
        && Preferences.GetString(completeKey) != "true"
        && IsLongAgo(player.createdDate)
        && IsLongAgo(Dates.FromStored(Preferences.GetString(lastAskKey)));

    static Configurator.AppInfo app => Configurator.instance.appInfo;

    public override void Init() => Preferences.Set(lastAskKey, ServerTime.now.ToStored());

    public void Like()
    {
        app.OpenGameUrl();
        Complete();
    }

    public void Dislike()
    {
        Vek.Utils.SendEmail(server.links.supportEmail, $"Feedback from {user?.name} about {app.name}",
            $"Hello Vek Team,\n\nMy name is {user?.name} and I would like to share my feedback about {app.name} game...");
        Complete();
    }

    protected override Widget Build() => Popup(Title("rateUsTitle"),
        Row([.. Enumerable.Range(0, 5).Select(_ => Icon(Icons.Star, 40).Tinted(Theme.money))]).Packed(Align.Center),
        Paragraph("rateUsDescription").CenterText(),
        mainButton = PrimaryButton("rateUsLike", Like).Margin(new(0, Theme.step, 0, 0)),
        SecondaryButton("rateUsDislike", Dislike));

    /// <summary>
    /// TotalDays has a fraction: exactly 3.0 days is still too soon, 3.1 is enough.
    /// </summary>
    static bool IsLongAgo(DateTime date) => (ServerTime.now - date).TotalDays > quietDays;

    void Complete()
    {
        Preferences.Set(completeKey, "true");
        Close();
    }
}
