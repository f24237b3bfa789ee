namespace Tests;

/// <summary>An object of the Android application, whose methods and fields are all answered by one function.</summary>
public sealed class FakeAndroidObject(Func<string, object?[], object?> answer) : IAndroidObject
{
    public void Call(string method, params object?[] arguments) => answer(method, arguments);

    public T Call<T>(string method, params object?[] arguments) => (T)answer(method, arguments)!;

    public T Get<T>(string field) => (T)answer(field, [])!;

    public void Dispose() { }

    /// <summary>An object that knows one member only.</summary>
    public static FakeAndroidObject With(string member, object? value) =>
        new((asked, _) => asked == member ? value : throw new MissingMemberException(asked));
}
