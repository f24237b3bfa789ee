namespace Engine;

/// <summary>Raises events so that a handler that throws is logged and the others still run.</summary>
public static class Handlers
{
    public static void Raise(this Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, static call => call());
    }

    public static void Raise<T>(this Action<T>? handlers, T value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard((handler, value), static call => call.handler(call.value));
    }

    public static void Raise<T1, T2>(this Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard((handler, first, second), static call => call.handler(call.first, call.second));
    }

    /// <summary>Runs foreign code and logs what it throws. The state argument keeps the call free of allocations.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
    }
}
