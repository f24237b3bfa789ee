using Vek;

namespace Zet.Astravel;

// While the wallet or the server works, the popup is out of sight and takes no key, so that nothing is sent twice.
public abstract partial class PopupScreen
{
    /// <summary>
    /// Sends a transaction. Once it is on its way the popup closes, which refreshes the screen below, and
    /// <paramref name="afterClose"/> runs. When it is refused, the popup comes back as it was.
    /// </summary>
    public void Send(Tx tx, Action? afterClose = null) =>
        blockchainManager.TryTransactionSend(tx, () => view.active = false, error =>
        {
            view.active = true;
            if (error.IsEmpty())
                Close(afterClose);
        });

    /// <summary>Asks the game server. A failure that the popup does not know has opened the error popup by then.</summary>
    public void Ask(Download request, Action<Download> onReply)
    {
        view.active = false;
        request.SetCallback(reply =>
        {
            view.active = true;
            onReply(reply);
        }).Run();
    }
}
