/*
 * These helpers report the display and the hardware and save screenshots. The display figures are
 * worked out anew from App.displaySize at each read, so they follow a resized window.
 */
namespace Zet;

public static partial class Utils
{
    /// <summary>
    /// Width over height as floats: 1920 by 1080 gives about 1.78.
    /// </summary>
    public static float aspectRatio => App.displaySize.X / App.displaySize.Y;

    /// <summary>
    /// The casts cut off fractions, so a width of 1919.6 reads 1919.
    /// </summary>
    public static string resolution => $"{(int)App.displaySize.X}x{(int)App.displaySize.Y}";

    /// <summary>The diagonal in inches.</summary>
    public static float screenSize => App.displaySize.Length() / Device.dpi;

    /// <summary>
    /// Each read builds a new dictionary, so a caller may change its copy.
    /// </summary>
    public static Dictionary<string, object?> DEVICE_INFO => new()
    {
        ["operatingSystem"] = Device.operatingSystem,
        ["resolution"] = resolution,
        ["screenSize"] = screenSize,
        ["systemMemorySize"] = Device.memoryMegabytes,
        ["deviceModel"] = Device.model,
        ["deviceName"] = Device.name,
        ["graphicsDeviceName"] = Device.graphics.name,
        ["graphicsDeviceVendor"] = Device.graphics.vendor,
        ["graphicsDeviceVersion"] = Device.graphics.version,
        ["graphicsMemorySize"] = Device.graphics.memoryMegabytes,
        ["processorCount"] = Environment.ProcessorCount,
        ["processorType"] = Device.processorType,
    };

    public static bool IsActive(RuntimePlatform platform) => Core.IsPlatform(platform);

    public static void TakeScreenshot()
    {
        // An empty folder setting falls back to the user's pictures.
        var folder = Core.build.pathForScreenshots;
        if (folder.IsEmpty())
            folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        // Ticks count 100 nanoseconds, which keeps successive names apart.
        var path = Path.Combine(folder, $"{Core.build.productName}_{Time.utcNow.ToLocalTime().Ticks}.png");
        Core.Log("Screenshot saved to " + path);
        Device.CaptureScreen(path);
    }
}
