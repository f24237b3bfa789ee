namespace Sandbox;

/// <summary>How a sandbox starts.</summary>
public sealed record SandboxOptions
{
    /// <summary>Where the world is kept. Without a folder it lasts as long as the sandbox.</summary>
    public string? dataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int port { get; init; }

    public TimeProvider clock { get; init; } = TimeProvider.System;

    /// <summary>How many ordinary planets a new world gets, beside the hand-placed ones that every world has.</summary>
    public int planetCount { get; init; } = 5400;

    /// <summary>Keeps every request in <see cref="SandboxHost.requests"/>.</summary>
    public bool recordRequests { get; init; }

    /// <summary>Told of a fault in the sandbox's own code, on a thread of the web server.</summary>
    public Action<Exception>? onError { get; init; }
}
