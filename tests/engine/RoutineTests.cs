/*
 * Checks routines, tweens and sequences on the test's clock, which app.Advance moves on by the
 * given seconds. Most tests hang their work on one owner node and let it write to steps, whose
 * order is then compared. Guarded is the usual routine: it notes its name if its wait ends, and
 * its cleaning up in either case.
 */
namespace Tests;

public sealed class RoutineTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> steps = [];
    readonly Node owner;

    public RoutineTests() => owner = Scene.root.Add(new Node());

    public void Dispose() => app.Dispose();

    [Fact]
    public void Game_time_can_stand_still_while_real_time_goes_on()
    {
        Time.scale = 0;
        owner.Run(Guarded("game", Wait.Seconds(1)));
        owner.Run(Guarded("real", Wait.RealSeconds(1)));
        // Its condition never holds, so only the timeout can end it, and that runs in real time,
        // as game time stands still.
        owner.Run(Guarded("bounded", Wait.Until(() => false, timeout: 2)));
        owner.Run(Guarded("at once", Wait.Until(() => true)));
        // A wait that is already over ends within Run, before the clock has moved.
        Assert.Equal(["at once", "at once cleaned"], steps);
        app.Advance(3);
        Assert.Equal(["real", "real cleaned", "bounded", "bounded cleaned"], steps[2..]);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("destroyed from within")]
    [InlineData("thrown")]
    public void An_interrupted_routine_cleans_up_from_the_inside_out_and_disturbs_no_other(string how)
    {
        app.allowsExceptions = how == "thrown";
        var job = owner.Run(Guarded("outer", Wait.For(Guarded("inner", Wait.For(Innermost())))));
        // Waits for the outer job from another node, and must go on once that job is over, even
        // though it was cut short.
        Scene.root.Run(Guarded("bystander", job));
        if (how == "switched off")
            owner.active = false;
        if (how == "destroyed")
            owner.Destroy();
        app.Advance(1);
        // Neither "inner" nor "outer" appears by itself, for their waits never ended: only their
        // finally blocks ran.
        Assert.Equal(["inner cleaned", "outer cleaned", "bystander", "bystander cleaned"], steps);

        // Gets past its first frame only when the owner is neither switched off nor destroyed
        // beforehand, and then ends the chain from its innermost link.
        Routine Innermost()
        {
            yield return Wait.frame;
            if (how == "thrown")
                throw new InvalidOperationException();
            owner.Destroy();
        }
    }

    [Fact]
    public void A_delayed_yoyo_starts_from_where_it_finds_the_node_and_returns_there()
    {
        owner.MoveTo(new(10, 0, 0), 1).Eased(Ease.Linear).Delayed(1).Looped(2, yoyo: true).Then(() => steps.Add("done"));
        app.Advance(0.5);
        // Moved during the delay, so the tween has to start from 2 and not from 0. At 1.5 s it is
        // halfway from 2 to 10, at 6. At 2.75 s it is three quarters of the way back, at 10 - 0.75
        // * 8 = 4.
        owner.position.X = 2;
        app.Advance(1);
        Assert.Equal(6, owner.position.X, 0.01f);
        app.Advance(1.25);
        Assert.Equal(4, owner.position.X, 0.01f);
        app.Advance(5);
        Assert.Equal((2, "done"), (owner.position.X, Assert.Single(steps)));
    }

    [Fact]
    public void A_sequence_plays_in_order_and_a_killed_one_stays_where_it_was()
    {
        // The move and the joined scaling end by 1 s, where the call notes "1 3". The pause lasts
        // until 2 s, so at 2.5 s the way back is half done, at 0.5. The kill leaves the node
        // there, and "end" is never noted.
        var sequence = new Sequence(owner)
            .Append(owner.MoveTo(Vector3.UnitX, 1)).Join(owner.ScaleTo(3, 0.5f))
            .Call(() => steps.Add($"{owner.position.X} {owner.scale.X}"))
            .Pause(1)
            .Append(owner.MoveTo(Vector3.Zero, 1).Eased(Ease.Linear))
            .Call(() => steps.Add("end"));
        app.Advance(2.5);
        owner.KillTweens();
        app.Advance(2);
        Assert.Equal(("1 3", true), (Assert.Single(steps), sequence.isDone));
        Assert.Equal(0.5f, owner.position.X, 0.01f);

        // Killed by its own call, the sequence must not go on to the next one.
        new Sequence(owner).Pause(1).Call(owner.KillTweens).Call(() => steps.Add("too late"));
        app.Advance(2);
        Assert.Single(steps);
    }

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Linear easing moves 0.0005 in each of the 2000 steps. The limit of 0.04 leaves room
            // for steep curves but not for a break.
            var largestStep = Enumerable.Range(0, 2000).Max(i => Math.Abs(ease.Apply((i + 1) / 2000f) - ease.Apply(i / 2000f)));
            Assert.True(largestStep < 0.04f, $"{ease} jumps by {largestStep}");
        }
    }

    Routine Guarded(string name, Wait wait)
    {
        try
        {
            yield return wait;
            steps.Add(name);
        }
        finally
        {
            // Runs also when the routine is given up at its yield, where the line that notes the
            // bare name is never reached.
            steps.Add($"{name} cleaned");
        }
    }
}
