namespace Zet.Astravel;

/// <summary>Keeps countdowns and growing values current.</summary>
public static class Repeating
{
    /// <summary>Runs an action now and then every so many seconds, until the job is stopped or its owner is hidden.</summary>
    public static Job Every(this SceneObject owner, float seconds, Action action, bool inRealTime = false)
    {
        return owner.Run(Repeat());

        Routine Repeat()
        {
            while (true)
            {
                action();
                yield return inRealTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            }
        }
    }
}
