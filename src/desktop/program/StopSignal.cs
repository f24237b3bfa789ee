using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns Ctrl+C and the system's request to end into an orderly exit. A second one ends the process at once.</summary>
sealed class StopSignal : IDisposable
{
    readonly ManualResetEventSlim received = new();
    readonly PosixSignalRegistration[] registrations;

    public StopSignal() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
    ];

    public bool isReceived => received.IsSet;

    public void Wait() => received.Wait();

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    void Receive(PosixSignalContext context)
    {
        context.Cancel = !isReceived;
        received.Set();
    }
}
