namespace Vek.PushPlugin;

/// <summary>Push notifications, which no platform of the game delivers.</summary>
public static class PushManager
{
    /// <summary>Calls back with null, which stands for no subscription.</summary>
    public static Routine Subscribe(Action<JsonDict?>? callback)
    {
        Utils.LogError("PushManager - NotifySubscribe Error: not implemented");
        callback.Raise(null);
        yield break;
    }
}
