using Sandbox;

namespace Tests;

/// <summary>The game is killed at the first request of a purchase, then at the second, and so on to the last.</summary>
public abstract class KillJourneys(Scenario purchase)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_is_paid_once_and_the_planet_arrives(bool requestArrives)
    {
        var step = 1;
        for (; ; step++)
        {
            using var journey = new InterruptedJourney();
            purchase.prepare(journey);
            if (!KillAt(journey, step, requestArrives))
                break;
            journey.Start();
            TryAgainAtOnce(journey);
            journey.sandbox.miningPaused = false;
            journey.Resume(purchase);

            var address = journey.user.address;
            var planets = journey.sandbox.HoldingsOf(address).planets.Select(planet => planet.number);
            Assert.Equal((step, 1, 1), (step, Payments(journey.sandbox, address), planets.Count()));
            Assert.Equal(planets, journey.user.planets.Select(planet => planet.number));
        }
        Assert.True(step > 6, $"A purchase has more than {step} steps");
    }

    /// <summary>What an impatient player does after the restart, before anything has been mined.</summary>
    protected virtual void TryAgainAtOnce(InterruptedJourney journey)
    {
        journey.BackToGalaxy();
        journey.VisitPlanet("Bargain");
        if (journey.CanClick("buyFor"))
            journey.Play(() => journey.Click("buyFor", "confirm"), until: () => journey.showsErrorPopup);
        journey.Advance(2);
    }

    // A second bid would be reverted, but not before it has cost its fee.
    protected virtual long Payments(SandboxHost sandbox, string address) =>
        sandbox.Read(world => world.ethereum.NextNonce(address.ToLowerInvariant()));

    /// <summary>False when the purchase was over before that step.</summary>
    bool KillAt(InterruptedJourney journey, int step, bool requestArrives)
    {
        var faults = journey.sandbox.faults;
        var harmless = Fault.Delay(TimeSpan.Zero);
        faults.Add("/", harmless, times: step - 1);
        faults.Add("/", requestArrives ? harmless : Fault.unreachable);
        var isOver = journey.Play(() =>
        {
            purchase.play(journey);
            journey.Until(() => purchase.isDone(journey));
        }, until: () =>
        {
            journey.AwaitReplies();
            return faults.struck.Count >= step;
        });
        // What was sent stays unmined until the player has been back, so that only the game's own record can tell of it.
        journey.sandbox.miningPaused = true;
        journey.Kill();
        faults.Clear();
        return !isOver;
    }

    public sealed class InGameWallet() : KillJourneys(Scenarios.walletPurchase);

    public sealed class HostedWallet() : KillJourneys(Scenarios.hostedPurchase);

    public sealed class Store() : KillJourneys(Scenarios.storePurchase)
    {
        // A second bundle is a second purchase, which the player is free to make.
        protected override void TryAgainAtOnce(InterruptedJourney journey) { }

        protected override long Payments(SandboxHost sandbox, string address) =>
            sandbox.Read(world => world.Get<AppStore>().purchases.Count());
    }
}
