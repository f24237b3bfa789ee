using Sandbox;
using Vek.BlockchainPlugin.VekWalletUI;
using Zet.Astravel;

namespace Tests;

/// <summary>Plays a scenario while one route fails, and again once the route is back.</summary>
public sealed class OutageJourney(Scenario scenario) : InterruptedJourney
{
    /// <summary>Seconds: a few requests may time out one after the other.</summary>
    const double longestWait = 75;

    readonly Dictionary<Faults.Strike, DateTimeOffset> awaitedSince = [];
    DateTimeOffset? firstStrike;
    string? failingRoute;

    IEnumerable<Faults.Strike> strikes =>
        failingRoute is null ? [] : sandbox.faults.struck.Where(strike => strike.request.IsFor(failingRoute));

    double secondsOfOutage => (time.GetUtcNow() - firstStrike)?.TotalSeconds ?? 0;

    /// <summary>The game has had the bad reply, or has given up waiting for one.</summary>
    bool hasMetTheFault => secondsOfOutage > Vek.Download.timeout + 5 || (secondsOfOutage > 1 && !strikes.First().isHeld);

    bool showsError => showsErrorPopup
        || (scenario.failureNote is { } note && Sees(note))
        || (ui.current?.view.Find<Tip>() is { isLive: true, alpha: > 0 } tip && tip.color == Theme.error)
        || (Focus.trap is TransactionWindow && (Sees("walletNeedsNode") || Sees("walletNeedsFeeLimit")))
        || Focus.trap?.FindAll<Image>().Exists(icon => icon.isLive && icon.color == Theme.error) == true;

    bool isDone => scenario.isDone(this);

    public void Endure(string route, Fault fault)
    {
        scenario.prepare(this);
        bool wasTold;
        using (sandbox.faults.Add(failingRoute = route, fault))
        {
            wasTold = PlayUntilTold();
            if (wasTold && scenario.isQuiet)
                throw Failure("An error is shown for what the player did not ask for");
            // The popup of a failed start has nothing below it, and rightly comes back.
            if (wasTold ? ui.commonPopup is not { isCurrent: true, previous: null } : !isDone && !scenario.isQuiet)
                StayUndisturbed(leaves: wasTold);
        }
        failingRoute = null;
        if (!wasTold && !scenario.isQuiet)
            Until(() => isDone, seconds: 20, "a quiet retry, as the player was told of no error");
        Resume(scenario);
    }

    // An outage lasts minutes of game time, which pass a second a frame.
    public override void Frame(double seconds = frameTime)
    {
        if (firstStrike is null && strikes.Any())
            firstStrike = time.GetUtcNow();
        base.Frame(failingRoute is not null && secondsOfOutage > 5 ? Math.Max(seconds, 1) : seconds);
        GiveUpOnSilence();
    }

    /// <summary>A reply that does not come is given up in time: a game that waits for ever never retries.</summary>
    void GiveUpOnSilence()
    {
        var now = time.GetUtcNow();
        foreach (var strike in awaitedStrikes)
        {
            awaitedSince.TryAdd(strike, now);
            if (now - awaitedSince[strike] > TimeSpan.FromSeconds(Vek.Download.timeout + 10))
                throw Failure($"The game waits past its timeout for the reply to {strike.request}");
        }
    }

    /// <summary>False when the scenario succeeded, or the player's patience ended, without an error having been shown.</summary>
    bool PlayUntilTold()
    {
        var wasTold = false;
        Play(() =>
        {
            if (scenario.restarts)
                Restart();
            scenario.play(this);
            Until(() => isDone && hasMetTheFault && !isLoading, seconds: 30, "the scenario to use the route");
        }, until: () => (wasTold = firstStrike is not null && showsError) || secondsOfOutage > longestWait);
        return wasTold;
    }

    /// <summary>However the game retries, it neither keeps the player waiting nor repeats its error.</summary>
    void StayUndisturbed(bool leaves)
    {
        // More of what the player's own action has set off may yet fail.
        for (var end = secondsOfOutage + 45; leaves && secondsOfOutage < end; Frame(1))
            BackToGalaxy();
        if (leaves)
            BackToGalaxy();
        var secondsBlocked = 0;
        for (var end = secondsOfOutage + 45; secondsOfOutage < end; Frame(1))
        {
            if (showsErrorPopup || (ui.loader.isShown && ++secondsBlocked > Vek.Download.timeout + 2))
                throw Failure("The player is disturbed without having done anything");
        }
    }
}
