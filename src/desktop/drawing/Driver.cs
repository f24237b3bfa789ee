using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The graphics driver's own calls that the library does not pass on.</summary>
static unsafe class Driver
{
    static readonly delegate* unmanaged<void> flush = Find("glFlush");

    /// <summary>
    /// Sets the driver to work on what has been drawn so far and returns at once. A software renderer fills those pixels on
    /// its other cores while this one works out what comes next; without this it starts only when the frame is shown.
    /// </summary>
    public static void Flush()
    {
        if (flush is not null)
            flush();
    }

    static delegate* unmanaged<void> Find(string name)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address)
            ? (delegate* unmanaged<void>)address
            : null;
    }
}
