using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>Plays a scenario while one route fails, and again once the route is back.</summary>
public sealed class OutageJourney(Scenario scenario) : InterruptedJourney
{
    /// <summary>Seconds: a few requests may time out one after the other.</summary>
    const double longestWait = 75;

    const double longFrame = 0.5;

    DateTimeOffset? firstStrike;
    string? failingRoute;

    IEnumerable<Faults.Strike> strikes =>
        failingRoute is null ? [] : sandbox.faults.struck.Where(strike => strike.request.IsFor(failingRoute));

    double secondsOfOutage => (time.GetUtcNow() - firstStrike)?.TotalSeconds ?? 0;

    bool showsError => showsErrorPopup || (scenario.failureNote is { } note && Sees(note))
        || ui.current?.view.Find<Tip>() is { isLive: true, alpha: > 0 } tip && tip.color == Theme.error
        || Focus.trap?.FindAll<Image>().Exists(icon => icon.isLive && icon.color == Theme.error) == true;

    bool isDone => scenario.isDone(this);

    public void Endure(string route, Fault fault)
    {
        scenario.prepare(this);
        failingRoute = route;
        bool wasTold;
        using (sandbox.faults.Add(route, fault))
        {
            wasTold = PlayWhileFailing();
            if (firstStrike is null)
                throw Failure("The scenario does not use the route");
            failingRoute = null;
        }
        if (!wasTold && !scenario.isQuiet)
            Until(() => isDone, longestWait, "a quiet retry, as the player was told of no error");
        Resume(scenario);
    }

    // A stall lasts minutes of game time, which pass in long frames.
    public override void Frame(double seconds = frameTime)
    {
        if (firstStrike is null && strikes.Any())
            firstStrike = time.GetUtcNow();
        base.Frame(failingRoute is not null && secondsOfOutage > 3 ? Math.Max(seconds, longFrame) : seconds);
    }

    bool PlayWhileFailing()
    {
        var wasTold = false;
        Play(() =>
        {
            if (scenario.restarts)
                Restart();
            scenario.play(this);
            Until(() => isDone && firstStrike is not null && !isLoading && strikes.Any(strike => !strike.isHeld)
                || secondsOfOutage > 25 && isDone, longestWait * 2);
        }, until: () => firstStrike is not null && (wasTold = showsError) || secondsOfOutage > longestWait);

        if (wasTold && scenario.isQuiet)
            throw Failure("An error is shown for what the player did not ask for");
        if (ui.commonPopup.isCurrent && Sees("HTTP"))
            throw Failure("The error is not in the player's words");
        // The popup of a failed start has nothing below it, and rightly comes back.
        if (wasTold && ui.commonPopup is not { isCurrent: true, previous: null } || !wasTold && !isDone && !scenario.isQuiet)
            StayUndisturbed(leaves: wasTold);
        return wasTold;
    }

    /// <summary>However the game retries, it neither blocks the player nor repeats its error.</summary>
    void StayUndisturbed(bool leaves)
    {
        if (leaves)
        {
            // What the player's own action has set off may yet fail.
            for (var end = secondsOfOutage + 45; secondsOfOutage < end; Frame())
            {
                if (!isIdle || !ui.screens.galaxy.isCurrent)
                    BackToGalaxy();
            }
            BackToGalaxy();
        }
        for (var end = secondsOfOutage + 30; secondsOfOutage < end; Frame(1))
        {
            if (showsErrorPopup || isLoading && ui.loader.isShown)
                throw Failure("The player is disturbed without having done anything");
        }
    }
}
