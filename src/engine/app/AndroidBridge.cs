namespace Engine;

/// <summary>The way to the Android application around the game, and back. Only a host on Android offers it.</summary>
public static class AndroidBridge
{
    /// <summary>Gives a fresh handle on the current activity. Null where there is no bridge.</summary>
    public static Func<IAndroidObject>? currentActivity { get; set; }

    public static event Action<Message>? onMessage;

    /// <summary>The host calls this on the frame loop's thread, whichever thread the application answered on.</summary>
    public static void Receive(Message message) => onMessage.Raise(message);

    /// <summary>A text for a method of a component on the node of that name.</summary>
    public sealed record Message(string nodeName, string method, string text);
}
