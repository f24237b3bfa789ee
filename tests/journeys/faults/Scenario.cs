namespace Tests;

/// <summary>Something a player sets out to do, and the routes that are made to fail while it is done.</summary>
/// <param name="routes">As in <see cref="Sandbox.SandboxHost.routes"/>.</param>
/// <param name="play">From the galaxy. After a failure it is played again.</param>
/// <param name="isDone">What the game shows once the player has got there.</param>
public sealed record Scenario(string name, string[] routes, Action<Journey> play, Func<Journey, bool> isDone)
{
    /// <summary>Runs before anything fails.</summary>
    public Action<Journey> prepare { get; init; } = journey => journey.SignInAsVeteran();

    /// <summary>The game is started anew with the fault in place, because it asks for these routes at its start.</summary>
    public bool restarts { get; init; }

    /// <summary>The player did not ask for what fails here, and must not be bothered with it.</summary>
    public bool isQuiet { get; init; }

    /// <summary>A text by which the screen itself says that it failed.</summary>
    public string? failureNote { get; init; }
}
