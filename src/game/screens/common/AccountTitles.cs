namespace Zet.Astravel;

/// <summary>Titles of the screens that serve both the player and a corporation.</summary>
public static class AccountTitles
{
    /// <summary>The title, and after it the corporation's name when the account is one.</summary>
    public static string Titled(this Account account, string title) =>
        account is Corp ? $"{title} ({account.nameToPrint})" : title;
}
