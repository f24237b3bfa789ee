using Vek.BlockchainPlugin;
using Vek.BlockchainPlugin.VekWalletUI;
using Core = Zet.Astravel.Core;

namespace Tests;

/// <summary>A journey whose steps can be broken off between two frames, in a world of the hand-placed planets only.</summary>
public class InterruptedJourney : Journey
{
    // There are hundreds of these journeys, and most of their time is spent waiting.
    const double shortestFrame = 0.2;

    Func<bool>? interrupts;

    public InterruptedJourney(Action? configure = null) : base(planetCount: 0, configure: configure) => ExpectErrors("");

    /// <summary>The game's loader or the wallet's is up, or a sheet of an outside service waits for its answer.</summary>
    public bool isLoading => Focus.trap is { } top
        ? !top.FindAll<Button>().Exists(button => button is { isLive: true, interactable: true })
        : ui.isBlock;

    /// <summary>An error is in the player's way.</summary>
    public bool showsErrorPopup => ui.commonPopup.isCurrent || Focus.trap is ErrorWindow;

    bool agreesWithSandbox => Core.user is null || (sandbox.HoldingsOf(user.address) is var (_, _, _, account, planets, _, _)
        && (user.name, user.energy, user.krl, user.spaceships.Count, user.spaceshipWrecks)
            == (account.name, account.energy, account.krl, account.ships.Length, account.wrecks)
        && planets.All(planet => user.GetPlanet(planet.galaxy, planet.number) is not null));

    /// <summary>Plays steps until they end or a condition holds; false when they were broken off.</summary>
    public bool Play(Action steps, Func<bool> until)
    {
        interrupts = until;
        try
        {
            steps();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            interrupts = null;
        }
    }

    public override void Frame(double seconds = frameTime)
    {
        if (interrupts?.Invoke() == true)
            throw new OperationCanceledException();
        base.Frame(Math.Max(seconds, shortestFrame));
    }

    /// <summary>Gives the game time to finish a scenario by itself, and plays it again if it does not.</summary>
    public void Resume(Scenario scenario)
    {
        // Long enough for a transaction that never arrived to be given up.
        for (var seconds = 0; seconds < 90 && !scenario.isDone(this); seconds += 2)
            Frame(2);
        if (!scenario.isDone(this))
        {
            BackToGalaxy();
            scenario.play(this);
            Until(() => scenario.isDone(this), what: "the second attempt to succeed");
        }
        BackToGalaxy();
        Until(() => !TransactionManager.transactions.Exists(tx => tx.isWating) && agreesWithSandbox,
            what: "the game to agree with the sandbox");
    }

    /// <summary>Closes whatever is open, as a player who has given up does.</summary>
    public void BackToGalaxy()
    {
        for (var presses = 0; ; presses++)
        {
            Until(() => !isLoading, what: "the loader to go");
            if (ui.current is { view.active: false } hidden && Focus.trap is null)
                Until(() => hidden.view.active || !hidden.isCurrent, what: $"{hidden} to come back into sight");
            if (ui.screens.galaxy.isCurrent && isIdle)
                break;
            if (presses > 12)
                throw Failure("Escape does not lead back to the galaxy");
            Press(Key.Escape);
            Advance(0.1);
        }
        DismissToasts();
    }
}
