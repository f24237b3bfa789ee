using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Listens to the window library, whose log alone names the graphics card and tells of a failed start.</summary>
static unsafe class NativeLog
{
    public const string noDisplay = "No display could be opened. Start the game from a graphical session.";
    const string noOpenGl = "The graphics driver does not offer OpenGL 3.3. Update the driver and try again.";

    static readonly bool isShown = Environment.GetEnvironmentVariable("ASTRAVEL_GRAPHICS_LOG") is not null;
    static bool isOpening;

    /// <summary>OpenGL does not tell the size of the card's memory.</summary>
    public static Device.GraphicsCard graphics { get; private set; } = new("unknown", "unknown", "unknown", memoryMegabytes: 0);

    /// <summary>Runs the opening of a window; afterwards only warnings are listened to.</summary>
    public static void Watch(Action open)
    {
        Raylib.SetTraceLogCallback(&Receive);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        isOpening = true;
        open();
        isOpening = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        if (!isOpening && !isShown)
            return;
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (isShown && level >= (int)TraceLogLevel.Warning)
            Console.Error.WriteLine(message);
        if (isOpening)
            Read(message.Split(':', StringSplitOptions.TrimEntries));
    }

    static void Read(string[] message)
    {
        if (message is ["GLFW", "Failed to initialize GLFW"])
            Abort(noDisplay);
        // The numbers say that OpenGL, its version or a pixel format is not to be had.
        if (message is ["GLFW", "Error", "65542 Description" or "65543 Description" or "65545 Description", ..]
            or ["GLFW", "Failed to initialize Window"])
            Abort(noOpenGl);
        graphics = message switch
        {
            ["> Renderer", var name, ..] => graphics with { name = name },
            ["> Vendor", var vendor, ..] => graphics with { vendor = vendor },
            ["> Version", var version, ..] => graphics with { version = $"OpenGL {version}" },
            _ => graphics,
        };
    }

    // The library would go on and crash, and an exception cannot cross its frames.
    static void Abort(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
