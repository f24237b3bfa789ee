namespace Engine;

/// <summary>A handle on an object of the Android application around the game. Disposing it releases the handle.</summary>
public interface IAndroidObject : IDisposable
{
    void Call(string method, params object?[] arguments);

    /// <typeparam name="T">A number, a text, or another handle, which the caller disposes.</typeparam>
    T Call<T>(string method, params object?[] arguments);

    T Get<T>(string field);
}
