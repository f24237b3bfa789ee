using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

public enum RuntimePlatform { Desktop, Editor, WebGL, iOS, Android, tvOS }

/// <summary>Facts about the machine. The owner of the window fills in those of the display.</summary>
public static class Device
{
    public static string name => Environment.MachineName;

    public static string model => RuntimeInformation.RuntimeIdentifier;

    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static int memoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>What the game takes the machine to be.</summary>
    public static RuntimePlatform platform { get; set; }

    public static SystemLanguage language { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    public static float dpi { get; set; } = 96;

    public static GraphicsCard graphics { get; set; } = new("unknown", "unknown", "unknown", 0);

    /// <summary>Draws a frame without showing it, and gives its pixels. Null without a window.</summary>
    public static Func<DrawList, Texture>? capture { get; set; }

    /// <summary>Asks the owner of the window to save the next frame as a PNG file at this path.</summary>
    public static event Action<string>? onScreenshot;

    public static void CaptureScreen(string path) => onScreenshot.Raise(path);

    internal static SystemLanguage LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" when culture.Parent.Name == "zh-Hant" => SystemLanguage.ChineseTraditional,
        "zh" => SystemLanguage.ChineseSimplified,
        "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
        _ => Enum.TryParse(culture.EnglishName.Split(' ')[0], out SystemLanguage named) ? named : SystemLanguage.Unknown,
    };

    public sealed record GraphicsCard(string name, string vendor, string version, int memoryMegabytes)
    {
        static readonly string[] emulators = ["llvmpipe", "softpipe", "Software", "Basic Render"];

        /// <summary>There is no card: the processor draws, and every pixel counts.</summary>
        public bool isEmulated => emulators.Any(name.Contains);
    }
}
