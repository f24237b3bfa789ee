namespace Engine;

/// <summary>Tweens on one time line, played once. Killing the sequence ends them all.</summary>
public sealed class Sequence : Tween
{
    readonly SceneObject owner;
    readonly Timeline timeline;
    float lastStart;

    public Sequence(SceneObject owner) : this(owner, new Timeline()) { }

    Sequence(SceneObject owner, Timeline timeline) : base(owner, 0, () => timeline.Play)
    {
        this.owner = owner;
        this.timeline = timeline;
        timeline.sequence = this;
        Eased(Ease.Linear);
    }

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Plays together with the last appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds) => Append(Value(owner, 0, 0, seconds, static _ => { }));

    public Sequence Call(Action action) => Append(Value(owner, 0, 0, 0, static _ => { }).Then(action));

    public Sequence Insert(float time, Tween tween)
    {
        tween.Drive();
        timeline.entries.Add((time, tween));
        duration = Math.Max(duration, time + tween.totalTime);
        return this;
    }

    sealed class Timeline
    {
        public readonly List<(float start, Tween tween)> entries = [];
        public Sequence sequence = null!;

        public void Play(float progress)
        {
            // A step may kill the sequence, or add to it.
            for (var i = 0; i < entries.Count && !sequence.isDone; i++)
            {
                var (start, tween) = entries[i];
                tween.Seek(progress >= 1 ? tween.totalTime : progress * sequence.duration - start);
            }
        }
    }
}
