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

    /// <summary>OpenGL does not tell the size of the card's memory.</summary>
    public static Device.GraphicsCard graphics { get; private set; } = new("unknown", "unknown", "unknown", memoryMegabytes: 0);

    /// <summary>Runs the opening of a window; afterwards only warnings are listened to.</summary>
    public static void Watch(Action open)
    {
        Raylib.SetTraceLogCallback(&Receive);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format).TrimStart();
        if (text == "GLFW: Failed to initialize GLFW")
            Abort(noDisplay);
        else if (text == "GLFW: Failed to initialize Window")
            Abort(noOpenGl);
        else if (text.StartsWith("> Renderer:", StringComparison.Ordinal))
            graphics = graphics with { name = Value() };
        else if (text.StartsWith("> Vendor:", StringComparison.Ordinal))
            graphics = graphics with { vendor = Value() };
        else if (text.StartsWith("> Version:", StringComparison.Ordinal))
            graphics = graphics with { version = $"OpenGL {Value()}" };
        else if (isShown && level >= (int)TraceLogLevel.Warning)
            Console.Error.WriteLine(Message());

        string Message() => Logging.GetLogMessage((nint)format, (nint)arguments);

        string Value() => Message().Split(':', 2)[1].Trim();
    }

    // The library would go on and crash, and an exception cannot cross its frames.
    static void Abort(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
