namespace Zet.Astravel;

/// <summary>What the energy screen's panels and popups are declared with.</summary>
static class EnergyKit
{
    /// <summary>The token's name is the same in every language.</summary>
    public const string token = "KRL";

    public static Sprite tokenIcon => Icons.HexagonMultiple;

    public static Flow Header(Sprite icon, Color color, string key) => Row(Icon(icon).Tinted(color), Heading(key).Grow()).Gap(10);

    public static Label Guide(string? key = null) => Note(key).Wrapped();

    public static string Tokens(long amount) => $"{amount.SpaceFormat()} {token}";

    public static string Holding(Account account, bool isEnergy) =>
        isEnergy ? $"{RichText.Inline("energy")} {account.energy.SpaceFormat()}" : Tokens(account.krl);

    /// <summary>Closes a button while such a transaction waits or there is nothing to act on; its hint says which.</summary>
    public static void Offer(this Button button, bool hasAny, params string[] types)
    {
        var isWaiting = BlockchainManager.IsTransactionPending(types) is not null;
        button.SetInteractable(hasAny && !isWaiting);
        button.tipText = isWaiting ? "energyWaitForTransaction".Localize() : hasAny ? null : "energyNoneHeld".Localize();
    }
}
