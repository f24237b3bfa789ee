/*
 * Passes requests to the Android SDK and leads its answers back to the waiting callback. Request
 * stores the callback and the request type, then calls the SDK with the name of the method to
 * answer. The answer arrives through AndroidBridge.onMessage, where OnMessage picks out those for
 * this node, and AndroidHostedCallback wraps the text in a HostedNativeResult.
 */
using Type = Vek.BlockchainPlugin.HostedNativeResult.Type;

namespace Vek.BlockchainPlugin;

/// <summary>The bridge to the service's Android SDK. Answers name no request, so only one may wait at a time.</summary>
public sealed class HostedNativeAndroid : HostedNative
{
    const string callbackName = nameof(AndroidHostedCallback);

    readonly IAndroidObject _nativeAndroid;
    /// <summary>
    /// Null while nothing waits. A second request before the answer would replace it, and the first
    /// caller would never hear back.
    /// </summary>
    Action<HostedNativeResult>? _cb;
    Type _requestType;

    public HostedNativeAndroid(Func<IAndroidObject> currentActivity)
    {
        // Only the activity is released here; the SDK object is held until OnDestroy.
        using var activity = currentActivity();
        _nativeAndroid = activity.Call<IAndroidObject>("getHostedApi");
    }

    public override void Init(string discoveryUrl, string clientId, string authRedirectUri, string actionRedirectUri,
        Action<HostedNativeResult> callback) =>
        Request(Type.Normal, callback, "init", node.name, discoveryUrl, clientId, authRedirectUri, actionRedirectUri);

    public override void Login(Action<HostedNativeResult> callback) => Request(Type.Normal, callback, "startAuth");

    public override void DoHostedConnection(string url, string data, Action<HostedNativeResult> callback) =>
        Request(Type.Connection, callback, "doHostedConnection", url, data);

    public override void DoHostedApi(string url, Action<HostedNativeResult> callback) =>
        Request(Type.Api, callback, "doHostedApi", url);

    public override void Logout(string url) => _nativeAndroid.Call("signOut", url);

    protected override void OnLoad() => AndroidBridge.onMessage += OnMessage;

    protected override void OnDestroy()
    {
        // The event belongs to AndroidBridge and would otherwise keep calling this component after
        // its SDK object is disposed.
        AndroidBridge.onMessage -= OnMessage;
        _nativeAndroid.Dispose();
    }

    /// <summary>
    /// The fields are set before the call, so an answer that comes during it finds its callback.
    /// The callback name is the last argument.
    /// </summary>
    void Request(Type type, Action<HostedNativeResult> callback, string method, params ReadOnlySpan<string> arguments)
    {
        (_cb, _requestType) = (callback, type);
        _nativeAndroid.Call(method, [.. arguments, callbackName]);
    }

    void OnMessage(AndroidBridge.Message message)
    {
        if (message.nodeName == node.name && message.method == callbackName)
            AndroidHostedCallback(message.text);
    }

    void AndroidHostedCallback(string answer)
    {
        // Taken first, since the callback may make the next request.
        (var waiting, _cb) = (_cb, null);
        // An answer that nobody waits for is dropped. The type is read before the callback runs,
        // so a request made in there cannot change it.
        waiting?.Invoke(new(answer, _requestType));
    }
}
