using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Another player, by name or address. An address unknown to the server is accepted at the second press.</summary>
public sealed class PlayerInput : TextInput
{
    readonly PopupScreen popup;
    string userAccountAnyway = "";

    public PlayerInput(PopupScreen popup)
    {
        this.popup = popup;
        placeholder.key = "playerNameOrAddress";
    }

    public string entry => text.Trim();

    /// <summary>True when the next press sends to an unknown address; the button should then say "anyway".</summary>
    public bool isSecondPress => entry != "" && entry == userAccountAnyway;

    public bool isSomeoneElse => entry != "" && !IsThePlayer(entry);

    public static bool IsThePlayer(string address) => address.IsEqualIgnoreCase(Core.user?.address);

    /// <summary>For a fresh opening of the popup.</summary>
    public void Clear(string? prefill = null) => (userAccountAnyway, text) = ("", prefill ?? "");

    /// <summary>Warns of an address, which the next press then accepts.</summary>
    public void AskAgain(string address, string warning)
    {
        text = userAccountAnyway = address;
        popup.Refuse(warning);
        popup.Init();
    }

    /// <summary>Finds the player and goes on with the address, and the name if there is one; or says why not.</summary>
    public void Resolve(Blockchain chain, Action<string, string?> then)
    {
        var typed = entry;
        if (isSecondPress)
        {
            then(typed, null);
            return;
        }
        var isAddress = chain.IsValidAddress(typed);
        popup.Ask(Core.server.UserFind(isAddress ? typed : null, isAddress ? null : typed), reply =>
        {
            var wallet = reply.Reply()?.GetString("wallet");
            var address = wallet.IsEmpty() && isAddress ? typed : wallet ?? "";
            if (reply.Reply() is { } found && chain.IsValidAddress(address))
                then(address, found.GetString("name"));
            else if (reply.success || reply.errorMessage == Errors.userNotFound)
                ReportUnknown(typed, isAddress);
        });
    }

    void ReportUnknown(string typed, bool isAddress)
    {
        userAccountAnyway = isAddress ? typed : "";
        popup.Refuse((isAddress ? "playerWithThisAccountNotFound" : "playerWithThisNameNotFound").Localize());
        popup.Init();
    }
}
