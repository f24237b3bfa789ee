using Vek;

namespace Zet.Astravel;

/// <summary>A new name for something, which the server must find free.</summary>
public sealed class NameInput(PopupScreen popup) : TextInput
{
    public string entry => text.Trim();

    public bool IsOtherThan(string? present) => entry != "" && entry != present;

    /// <summary>
    /// Goes on with the name as it stood at the press, if it is free. Nothing may skip this: the chain would take its fee
    /// for a name that the server then turns down.
    /// </summary>
    /// <param name="whyTaken">Words the server's refusal.</param>
    public void Check(Func<string, Download> request, Func<JsonDict, string> whyTaken, Action<string> then)
    {
        var wanted = entry;
        popup.Ask(request(wanted), download =>
        {
            if (download.Reply() is not { } reply)
                return;
            if (reply.GetBool("valid"))
                then(wanted);
            else
                popup.Refuse(whyTaken(reply));
        });
    }
}
