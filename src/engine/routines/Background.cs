using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// Work done off the main thread, such as building a model from numbers, for a routine to wait for and take up. The work
/// must touch nothing that the main thread may change meanwhile, nor anything of the scene.
/// </summary>
public static class Background
{
    static readonly List<Task> started = [];

    /// <summary>The work under way, for a manual clock that must not outrun it.</summary>
    internal static IEnumerable<Task> running => started.Where(static task => !task.IsCompleted);

    public static BackgroundWork<T> Run<T>(Func<T> work)
    {
        started.RemoveAll(static task => task.IsCompleted);
        var done = new BackgroundWork<T>();
        started.Add(Task.Run(() => done.Do(work)));
        return done;
    }
}

/// <summary>What <see cref="Background.Run"/> gives: done once the result is there, or the work has failed.</summary>
public sealed class BackgroundWork<T> : IAwaitable
{
    T? value;
    ExceptionDispatchInfo? failure;
    volatile bool finished;

    internal BackgroundWork() { }

    public bool isDone => finished;

    /// <summary>Throws what the work threw, where it threw it.</summary>
    public T result
    {
        get
        {
            if (!finished)
                throw new InvalidOperationException("The work is not done yet.");
            failure?.Throw();
            return value!;
        }
    }

    internal void Do(Func<T> work)
    {
        try
        {
            value = work();
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            finished = true;
        }
    }
}
