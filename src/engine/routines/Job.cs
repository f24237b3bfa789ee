/*
 * Steps a routine, and the routines nested in it, from one wait to the next. Start runs it at once
 * up to its first wait and lists it only if it is unfinished; ResumeAll later continues the listed
 * jobs whose wait is over and drops those that are done. The innermost routine is on top of the
 * stack, and its caller goes on when it ends.
 */
namespace Engine;

/// <summary>A running routine, started by <see cref="SceneObject.Run"/>. Stopping it runs its <c>finally</c> blocks.</summary>
public sealed class Job : IAwaitable
{
    static readonly List<Job> running = [];

    readonly Stack<Routine> calls = new();
    Wait wait;
    long waitingSinceFrame;
    bool isStepping;

    internal Job(Routine routine) => calls.Push(routine);

    public bool isDone { get; private set; }

    public void Stop()
    {
        isDone = true;
        // An iterator cannot be disposed from inside its own step; Resume does it when the step returns.
        while (!isStepping && calls.TryPop(out var routine))
            Handlers.Guard(routine, static ended => ended.Dispose());
    }

    internal void Start()
    {
        Resume(isFirst: true);
        if (!isDone)
            running.Add(this);
    }

    internal static void ResumeAll()
    {
        // Goes by index because a step may start another job, which adds to this list and would
        // break a foreach.
        for (var i = 0; i < running.Count; i++)
        {
            // A job that began its wait in this frame, perhaps started by this very loop, is left
            // for a later one.
            if (running[i] is { isDone: false } job && job.waitingSinceFrame != Time.frame)
                job.Resume(isFirst: false);
        }
        running.RemoveAll(static job => job.isDone);
    }

    void Resume(bool isFirst)
    {
        isStepping = true;
        try
        {
            if (isFirst || wait.isOver)
                StepToNextWait();
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
            isDone = true;
        }
        isStepping = false;
        // Disposes of the routines still on the stack after an exception or a Stop from within the
        // step.
        if (isDone)
            Stop();
    }

    void StepToNextWait()
    {
        while (!isDone)
        {
            var routine = calls.Peek();
            if (!routine.MoveNext())
            {
                calls.Pop().Dispose();
                isDone |= calls.Count == 0;
            }
            else if (routine.Current.nested is { } nested)
            {
                calls.Push(nested);
            }
            else if (!routine.Current.canEndAtOnce || !routine.Current.isOver)
            {
                wait = routine.Current;
                waitingSinceFrame = Time.frame;
                return;
            }
        }
    }
}
