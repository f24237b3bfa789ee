namespace Zet.Astravel;

/// <summary>A decorative dog: it greets with a bark, then sits, stands and plays as the mood takes it.</summary>
public sealed class Corgi : Core
{
    public required CorgiAnimator anim { get; init; }

    /// <summary>A dog about one unit long, standing on the origin and facing along Z.</summary>
    public static Node Build()
    {
        var dog = new CorgiAnimator();
        dog.Attach(new Corgi { anim = dog });
        return dog;
    }

    protected override void OnEnable() => Run(Live());

    Routine Live()
    {
        (anim.sit, anim.bark) = (false, true);
        yield return Wait.Seconds(RandomRange(3f, 5f));
        anim.bark = false;
        yield return Pause();
        while (true)
        {
            anim.sit = randomValue < 0.5f;
            yield return Pause();
            if (randomValue < 0.5f)
                anim.Long1();
            yield return Pause();
            if (randomValue < 0.5f)
                anim.Long2();
            yield return Pause();
        }
    }

    static Wait Pause() => Wait.Seconds(RandomRange(2f, 5f));
}
