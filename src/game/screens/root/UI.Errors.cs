using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// Errors, in the common popup.
public sealed partial class UI
{
    bool isStarting = true;
    Notice? heldError;

    /// <summary>Refusals that the screen which asked explains itself.</summary>
    public List<string> ignoredErrors { get; } =
    [
        Errors.nameAlreadyExists, Errors.emailAlreadyExists, Errors.userNotFound, Errors.invalidUserId, Errors.wrong,
        Errors.tooManyAttempts, Download.Errors.orderAlreadyExists, Download.Errors.orderNotFound,
    ];

    /// <summary>The rich text for an error: that of its key, or else the error itself, which may come from anywhere.</summary>
    public static string ErrorText(string error) => Localization.IsKey(error) ? error.Localize() : RichText.Escape(error);

    /// <summary>Shows a string key or a plain text. An empty error and a cancellation show nothing.</summary>
    public void ErrorShow(string? error, string? errorLocalized = null)
    {
        if (error.IsEmpty())
            return;
        if (error == Wallet.Errors.OperationCanceled)
        {
            Log(error);
            return;
        }
        var text = errorLocalized.IsEmpty() ? ErrorText(error) : RichText.Escape(errorLocalized);
        var missing = error == Wallet.Errors.WalletNotInstalled ? currentWallet : null;
        Announce(missing is null ? Failure(text) : Missing(missing, text));
    }

    /// <summary>While the game starts, errors wait for its outcome: their popup must not lie under the galaxy.</summary>
    public void HoldErrors() => (isStarting, heldError) = (true, null);

    /// <summary>Says why the game could not start. Closing the popup, by its button or otherwise, tries again.</summary>
    public void ShowStartFailure()
    {
        var notice = heldError ?? Failure(ErrorText(Download.Errors.serverUnavailable));
        Open(notice.button is null ? notice with { button = "tryAgain".Localize(), action = () => ScreenClose() } : notice);
    }

    static Notice Failure(string text) => new("error".Localize(), text);

    static Notice Missing(Wallet wallet, string text) => Failure(text) with
    {
        image = wallet.iconColor,
        button = "installThis".Localize(wallet.nameToView),
        action = () => Utils.OpenLink(wallet.downloadUrl),
    };

    void ReleaseErrors()
    {
        isStarting = false;
        if (heldError is { } notice)
            Open(notice);
    }

    void OnRequestError(string message)
    {
        if (message == Download.Errors.clientUpdateRequired)
        {
            var text = "updateRequiredDescription".Localize(Download.versionCode);
            Announce(new("updateRequired".Localize(), text, null, "update".Localize(),
                Configurator.instance.appInfo.OpenGameUrl));
        }
        else if (!ignoredErrors.Contains(message))
        {
            ErrorShow(message);
        }
    }

    void Announce(Notice notice)
    {
        if (isStarting)
            heldError = notice;
        else
            Open(notice);
    }

    void Open(Notice notice) => WhenIdle(() => ShowPopup(notice.title, notice.text, notice.image, notice.button, notice.action));

    sealed record Notice(string title, string text, Sprite? image = null, string? button = null, Action? action = null);
}
