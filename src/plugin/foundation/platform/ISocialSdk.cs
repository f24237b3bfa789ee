namespace Vek;

/// <summary>What the start-up needs of the social network's client.</summary>
public interface ISocialSdk
{
    string appId { get; }

    bool isInitialized { get; }

    void Init(Action onComplete);

    void ActivateApp();

    /// <summary>Asks for the link that led the player to install the game.</summary>
    void FetchDeferredAppLink(Action<string?> callback);
}
