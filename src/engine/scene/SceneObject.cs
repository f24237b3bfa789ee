using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What nodes and components share: a life cycle, and routines and tweens that end with it.</summary>
public abstract partial class SceneObject
{
    List<Job>? jobs;
    bool isLoaded;

    public bool isDestroyed { get; private protected set; }

    /// <summary>True while the object is in the scene and neither it nor anything above it is switched off.</summary>
    public bool isLive { get; private set; }

    internal bool isStarted;
    internal bool isScheduled;

    /// <summary>Starts a routine now. It ends early when this object is switched off or destroyed.</summary>
    public Job Run(Routine routine)
    {
        var job = new Job(routine);
        if (isDestroyed)
        {
            job.Stop();
            return job;
        }
        jobs ??= [];
        jobs.RemoveAll(static old => old.isDone);
        jobs.Add(job);
        job.Start();
        return job;
    }

    /// <summary>Runs an action after some seconds of game time, unless this object is switched off first.</summary>
    public Job After(float seconds, Action action)
    {
        return Run(Delayed());

        Routine Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        var stopping = jobs;
        jobs = null;
        stopping?.ForEach(static job => job.Stop());
    }

    /// <summary>Ends the tweens of this object where they stand.</summary>
    public void KillTweens() => Tween.KillAll(this);

    public abstract void Destroy();

    /// <summary>Once, on entering the scene, whether switched on or not.</summary>
    protected virtual void OnLoad() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void EnsureLoaded()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        Handlers.Guard(this, static self => self.OnLoad());
    }

    internal void SetLive(bool live)
    {
        if (isLive == live)
            return;
        isLive = live;
        if (live)
        {
            Scene.Schedule(this);
            Handlers.Guard(this, static self => self.OnEnable());
        }
        else
        {
            StopRoutines();
            Handlers.Guard(this, static self => self.OnDisable());
        }
    }

    /// <summary>The last steps of a destruction; <see cref="isDestroyed"/> is already set.</summary>
    internal void Finish()
    {
        SetLive(false);
        StopRoutines();
        if (isLoaded)
            Handlers.Guard(this, static self => self.OnDestroy());
    }
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { isDestroyed: false };
}
