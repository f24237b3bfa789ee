namespace Bench;

/// <summary>The galaxy screen: a frame while the player orbits, and the most that a frame allocates when left alone.</summary>
sealed class GalaxyFrame : Benchmark
{
    const double idleSeconds = 5;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        game.SignInAsVeteran();
        game.Settle();
        yield return ("galaxy.frame_ms", game.FrameWhileOrbiting(new(100, 400)));

        game.Settle();
        MeetEveryDigit(game);
        long most = 0;
        for (var end = Time.realNow + idleSeconds; Time.realNow < end;)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        yield return ("idle.alloc_bytes", most);
    }

    // A glyph is painted the first time that it shows. This runs the contest's countdown through ten minutes in a moment.
    static void MeetEveryDigit(PlayedGame game)
    {
        Time.scale = 1000;
        for (var step = 90; step >= 0; step--)
        {
            Zet.ServerTime.Sync(Time.utcNow.AddSeconds(7 * step));
            game.Frame();
        }
        Time.scale = 1;
        game.Settle();
    }
}
