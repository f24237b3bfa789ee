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

    public static bool IsThePlayer(string address) => address.IsEqualIgnoreCase(Core.user?.address);

    /// <summary>For a fresh opening of the popup.</summary>
    public void Clear(string? prefill = null) => (userAccountAnyway, text) = ("", prefill ?? "");

    /// <summary>Captions a gift's button, and opens it once somebody else is named and the other inputs are filled.</summary>
    public void OfferGift(Button giftButton, bool isRestFilled = true)
    {
        giftButton.key = isSecondPress ? "giftAnyway" : "gift";
        giftButton.tipKey = IsThePlayer(entry) ? "giftToOwner" : null;
        giftButton.SetInteractable(isRestFilled && entry != "" && !IsThePlayer(entry));
    }

    /// <summary>As <see cref="Resolve"/>, but a gift never goes to the account that it comes from.</summary>
    public void ResolveReceiver(Blockchain chain, string? giver, Action<string> then) => Resolve(chain, address =>
    {
        if (address.IsEqualIgnoreCase(giver))
            popup.Refuse("giftToOwner".Localize());
        else
            then(address);
    });

    /// <summary>Warns of an address, which the next press then accepts.</summary>
    public void AskAgain(string address, string warning)
    {
        text = userAccountAnyway = address;
        popup.Refuse(warning);
        popup.Init();
    }

    /// <summary>Finds the player and goes on with the address, or says why not.</summary>
    public void Resolve(Blockchain chain, Action<string> then)
    {
        var typed = entry;
        if (isSecondPress)
        {
            then(typed);
            return;
        }
        var isAddress = chain.IsValidAddress(typed);
        popup.Ask(Core.server.UserFind(isAddress ? typed : null, isAddress ? null : typed), reply =>
        {
            var wallet = reply.Reply()?.GetString("wallet");
            var address = wallet.IsEmpty() && isAddress ? typed : wallet ?? "";
            if (reply.Reply() is not null && chain.IsValidAddress(address))
                then(address);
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
