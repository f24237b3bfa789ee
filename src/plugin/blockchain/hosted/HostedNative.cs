namespace Vek.BlockchainPlugin;

/// <summary>
/// The bridge to the hosted wallet service: it holds the session and shows the service's screens. Every operation with a
/// callback answers exactly once.
/// </summary>
public abstract class HostedNative : Component
{
    /// <summary>
    /// Asked before a transaction that the player confirmed leaves, with the ticket for <see cref="Settle"/>. False holds
    /// the transaction back.
    /// </summary>
    public Func<string, bool>? keepTicket { get; set; }

    public abstract void Init(string discoveryUrl, string clientId, string authRedirectUri, string actionRedirectUri,
        Action<HostedNativeResult> callback);

    public abstract void Login(Action<HostedNativeResult> callback);

    /// <summary>A request that the player has to confirm; the data is JSON.</summary>
    public abstract void DoHostedConnection(string url, string data, Action<HostedNativeResult> callback);

    /// <summary>A request that only reads.</summary>
    public abstract void DoHostedApi(string url, Action<HostedNativeResult> callback);

    public abstract void Logout(string url);

    /// <summary>
    /// Answers as the confirmed request did, or cancels it for good if the service never got the confirmation. A network
    /// error or a missing session means that the outcome is still unknown. A bridge that issues no tickets knows none.
    /// </summary>
    public virtual void Settle(string identityUrl, string ticket, Action<HostedNativeResult> callback) => callback(new());
}
