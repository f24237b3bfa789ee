/*
 * Start and every return of focus lead to Init, which either initializes the client or, once that
 * is done, only reports an activation. The first activation comes from the completion callback.
 */
namespace Vek;

/// <summary>Starts the social network's client with the game, and tells it each time the player comes back.</summary>
public sealed class FacebookManager(ISocialSdk sdk) : Component
{
    public void Init()
    {
        if (sdk.isInitialized)
        {
            Activate();
            return;
        }
        Utils.Log("FacebookManager - Init...");
        sdk.Init(OnInitComplete);
    }

    protected override void OnStart()
    {
        App.onFocus += OnFocus;
        Init();
    }

    protected override void OnDestroy() => App.onFocus -= OnFocus;

    static void OnDeeplinkCaught(string? url)
    {
        if (!url.IsEmpty())
            Utils.Log($"FacebookManager - OnDeeplinkCaught: {Redacted.Url(url)}");
    }

    void OnFocus(bool isFocused)
    {
        // Losing focus is ignored.
        if (isFocused)
            Init();
    }

    void OnInitComplete()
    {
        Utils.Log($"FacebookManager - OnInitComplete. ID: {sdk.appId}");
        Activate();
        // Asked for only when an initialization completes, not on later activations; the link is
        // merely logged.
        if (Utils.IsPlatform(Platform.Mobile))
            sdk.FetchDeferredAppLink(OnDeeplinkCaught);
    }

    /// <summary>
    /// Runs in the editor are not reported as activations.
    /// </summary>
    void Activate()
    {
        if (!Utils.IsPlatform(Platform.Editor))
            sdk.ActivateApp();
    }
}
