namespace Zet.Astravel;

// What outlives a user record: the session's events and the login stored on the device.
public sealed partial class User
{
    const string addressKey = "wallet";
    const string signKey = "sign";
    const string referrerKey = "referrer";

    // Fields, because the session and the screens raise them.
    public static Action? onSignIn;
    public static Action? onSignUp;
    public static Action? onSignOut;
    public static Action? onBalanceUpdated;
    public static Action? onWalletChoose;

    /// <summary>The address of the last sign-in.</summary>
    public static string? Address
    {
        get => ReadProtected(addressKey);
        set => ProtectedPreferences.Set(addressKey, value ?? "");
    }

    /// <summary>The signature of that sign-in, which the server takes as the player's token.</summary>
    public static string? Sign
    {
        get => ReadProtected(signKey);
        set => ProtectedPreferences.Set(signKey, value ?? "");
    }

    /// <summary>Who brought the player to the game. The first one stays.</summary>
    public static string? referrerLocal
    {
        get => Preferences.Has(referrerKey) ? Preferences.GetString(referrerKey) : null;
        set
        {
            if (value is null || Preferences.Has(referrerKey))
                return;
            Preferences.Set(referrerKey, value);
            Core.Log("Referrer: " + value);
        }
    }

    public static void Clear()
    {
        ProtectedPreferences.Delete(addressKey);
        ProtectedPreferences.Delete(signKey);
    }

    static string? ReadProtected(string key) => ProtectedPreferences.GetString(key) is { Length: > 0 } value ? value : null;
}
