using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Listens to the window library, which reports a failed start only in its log and would crash right afterwards.</summary>
static unsafe class NativeLog
{
    public const string noDisplay = "No display could be opened. Start the game from a graphical session.";
    const string noOpenGl = "The graphics driver does not offer OpenGL 3.3. Update the driver and try again.";

    static readonly bool isShown = Environment.GetEnvironmentVariable("ASTRAVEL_GRAPHICS_LOG") is not null;

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        if (isShown)
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
        var failure = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => noDisplay,
            "GLFW: Failed to initialize Window" => noOpenGl,
            _ => null,
        };
        if (failure is null)
            return;
        // An exception cannot cross the native frames above.
        Console.Error.WriteLine(failure);
        Environment.Exit(1);
    }
}
