namespace Zet.Astravel;

/// <summary>What the screens say alike of the player and of a corporation.</summary>
public static class AccountFacts
{
    /// <summary>The title, and after it the corporation's name when the account is one.</summary>
    public static string Titled(this Account account, string title) =>
        account is Corp ? $"{title} ({account.nameToPrint})" : title;

    /// <summary>"5", "5 + 3 on sale" or "3 on sale".</summary>
    public static string TokensText(this Account account)
    {
        var (held, offered) = (account.krl.SpaceFormat(), "tokensOnSale".Localize(account.krlOnSale.SpaceFormat()));
        return account.krlOnSale <= 0 ? held : account.krl > 0 ? $"{held} + {offered}" : offered;
    }

    /// <summary>The knowledge now, and what the next day adds to it.</summary>
    public static (long amount, long velocity) KnowledgeStock(this Account account)
    {
        var known = account.GetKnowledge(ServerTime.now);
        return (known, account.GetKnowledge(ServerTime.now + Const.day) - known);
    }
}
