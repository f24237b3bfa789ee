namespace Engine;

/// <summary>A change over game time. It starts with the next frame, and dies with its owner.</summary>
public class Tween : IAwaitable
{
    static readonly List<Tween> running = [];

    readonly SceneObject owner;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? onComplete;
    Ease ease = Ease.OutQuad;
    float elapsed;
    float delay;
    int loops = 1;
    bool yoyo;
    bool isDriven;

    /// <param name="begin">Called when the delay is over, to read the start values; returns what applies a progress.</param>
    public Tween(SceneObject owner, float duration, Func<Action<float>> begin)
    {
        this.owner = owner;
        this.duration = duration;
        this.begin = begin;
        running.Add(this);
    }

    public bool isDone { get; private set; }

    protected float duration { get; set; }

    internal float totalTime => delay + duration * Math.Max(loops, 1);

    /// <summary>Tweens any number.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float duration, Action<float> set) =>
        new(owner, duration, () => t => set(float.Lerp(from, to, t)));

    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays a number of times, or for ever with -1; a yoyo plays every second time backwards.</summary>
    public Tween Looped(int count = -1, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    public Tween Then(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Ends the tween where it stands, without its <see cref="Then"/> actions.</summary>
    public void Kill() => isDone = true;

    internal static void KillAll(SceneObject owner)
    {
        foreach (var tween in running)
            tween.isDone |= tween.owner == owner && !tween.isDriven;
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (!running[i].isDriven)
                Handlers.Guard(running[i], static tween => tween.Seek(tween.elapsed += Time.delta));
        }
        running.RemoveAll(static tween => tween.isDone || tween.isDriven);
    }

    /// <summary>Hands the clock over to a sequence.</summary>
    internal void Drive() => isDriven = true;

    internal void Seek(float time)
    {
        isDone |= owner.isDestroyed;
        if (isDone || time < delay)
            return;
        var isLast = loops >= 0 && time >= totalTime;
        var played = isLast ? loops : (time - delay) / Math.Max(duration, 1e-6f);
        var loop = isLast ? loops - 1 : (int)played;
        var t = yoyo && loop % 2 == 1 ? 1 - (played - loop) : played - loop;
        try
        {
            (apply ??= begin())(ease.Apply(t));
        }
        catch
        {
            isDone = true;
            throw;
        }
        if (!isLast || isDone)
            return;
        isDone = true;
        onComplete.Raise();
    }
}
