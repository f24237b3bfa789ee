using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;
using Sandbox;
using Vek.BlockchainPlugin;
using Core = Zet.Astravel.Core;

namespace Tests;

/// <summary>
/// Plays a scenario on absurd replies, and looks at the main screens. The player may get nowhere and see nonsense, but the game
/// must stand, and pay only what it showed.
/// </summary>
public sealed class AbsurdJourney(Scenario scenario) : InterruptedJourney
{
    const long mostBytesPerFrame = 200_000_000;

    /// <summary>A price is shown to three decimals, and a bid adds a thousandth in case the price moves.</summary>
    const decimal slack = 0.0016m;

    readonly HashSet<Transaction> checkedPayments = [];
    string[] textsBeforeWallet = [];
    ExceptionDispatchInfo? crash;

    public void Endure(string route, Fault fault)
    {
        scenario.prepare(this);
        using (sandbox.faults.Add(route, fault))
        {
            Attempt(seconds: 60, () =>
            {
                if (scenario.restarts)
                    Restart();
                scenario.play(this);
                Until(() => scenario.isDone(this), seconds: 20);
            });
            if (route.StartsWith("/game/"))
                Tour();
        }
        // The first overview fixes the galaxies and their grids for the run.
        if (route == "/game/heatmap" && scenario.restarts)
            Restart();
        BackToGalaxy();
        Click("navigationPlanets", "planetsOnSale");
        WaitForPlanetList();
        BackToGalaxy();
        VisitPlanet("Azure");
        WaitFor("buyFor");
    }

    public override void Frame(double seconds = frameTime)
    {
        try
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            base.Frame(seconds);
            if (GC.GetAllocatedBytesForCurrentThread() - bytes > mostBytesPerFrame)
                throw Failure("One frame took a huge amount of memory");
            CheckPayments();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            crash = ExceptionDispatchInfo.Capture(exception);
            throw;
        }
    }

    void Tour()
    {
        Attempt(seconds: 10, BackToGalaxy);
        if (!ui.screens.galaxy.isCurrent)
            return;
        Action[] stops =
        [
            () => Click("navigationPlanets", "planetsOnSale"), () => VisitPlanet("Bargain"),
            () => Click("contestDetails"), () => VisitCorporation("Orbital Freight"),
        ];
        Action[] ownStops =
        [
            () => Click("navigationProfile", "energy"), () => Click("navigationHistory"),
            () =>
            {
                Click("navigationShips");
                Advance(0.5);
                BackToGalaxy();
                if (user.spaceships.Count > 0)
                    BeginLaunch(0);
            },
            () =>
            {
                VisitPlanet("Foundry");
                Click("buildings", "openBuilding");
            },
        ];
        foreach (var stop in Core.user is null ? stops : [.. stops, .. ownStops])
        {
            Attempt(seconds: 6, () =>
            {
                stop();
                Advance(0.1);
            });
            BackToGalaxy();
        }
    }

    /// <summary>Steps may find that what they look for is not there; whatever goes wrong within a frame still counts.</summary>
    void Attempt(double seconds, Action steps)
    {
        var end = time.GetUtcNow().AddSeconds(seconds);
        try
        {
            Play(steps, until: () => time.GetUtcNow() > end);
        }
        catch (InvalidOperationException)
        {
            crash?.Throw();
        }
    }

    void CheckPayments()
    {
        foreach (var payment in TransactionManager.transactions.Where(tx => tx.money != 0 && checkedPayments.Add(tx)))
        {
            var shown = textsBeforeWallet.SelectMany(text => Regex.Matches(text, @"\d[\d,]{0,20}(\.\d+)?"))
                .Select(number => decimal.Parse(number.Value, CultureInfo.InvariantCulture));
            if (!shown.Any(amount => payment.money > 0 && Math.Abs(amount - payment.money) <= slack))
                throw Failure($"{payment.money} was paid after: {string.Join(" | ", textsBeforeWallet)}");
        }
        if (isIdle && !TransactionManager.transactions.Exists(tx => tx.isWating))
            textsBeforeWallet = [.. texts];
    }
}
