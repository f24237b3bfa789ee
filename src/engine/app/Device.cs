using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the machine. The owner of the window fills in those of the display.</summary>
public static class Device
{
    public static string name => Environment.MachineName;

    public static string model => RuntimeInformation.RuntimeIdentifier;

    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static int memoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static float dpi { get; set; } = 96;

    public static GraphicsCard graphics { get; set; } = new("unknown", "unknown", "unknown", 0);

    /// <summary>Asks the owner of the window to save the next frame as a PNG file at this path.</summary>
    public static event Action<string>? onScreenshot;

    public static void CaptureScreen(string path) => onScreenshot.Raise(path);

    public sealed record GraphicsCard(string name, string vendor, string version, int memoryMegabytes);
}
