/*
 * Holds constants and prebuilt values for time, text, geometry and colour, plus small helpers that
 * wrap text in rich-text tags. The class keeps no changeable state, and the tag helpers only build
 * strings.
 */
namespace Vek;

/// <summary>Shared values, date formats and rich-text tags.</summary>
public abstract class Const
{
    public const int hoursInDay = 24;
    /// <summary>
    /// 24 * 60; the seconds below are 1440 * 60 = 86400.
    /// </summary>
    public const int minutesInDay = 1440;
    public const int secondsInDay = 86400;
    /// <summary>
    /// The square root of 3, the tangent of 60 degrees.
    /// </summary>
    public const float tan60 = 1.7320509f;
    public const string dateTimeFormat_DMY = "dd MMMM yyyy";
    public const string dateTimeFormat_DMYHMS = "dd MMM yyyy, HH:mm:ss";
    public const string dateTimeFormat_DMYHM = "dd MMM yyyy, HH:mm";
    public const string lineBreak = "\n";
    public const string doubleLineBreak = "\n\n";

    /// <summary>
    /// Its kind is UTC, so convert local times before subtracting it.
    /// </summary>
    public static readonly DateTime epoch = DateTime.UnixEpoch;
    public static readonly TimeSpan day = TimeSpan.FromDays(1);

    /// <summary>Stands for a vector that was not given.</summary>
    public static readonly Vector3 DEFAULT = new(float.MaxValue);

    public static readonly Vector2 vector2_05_05 = new(0.5f, 0.5f);
    public static readonly Vector3 vector3_05_05_0 = new(0.5f, 0.5f, 0);
    public static readonly Vector3 vector3_03_03_0 = new(0.3f, 0.3f, 0);
    public static readonly Vector3 vector3_01_01_0 = new(0.1f, 0.1f, 0);
    public static readonly Vector3 vector3_05_05_1 = new(0.5f, 0.5f, 1);
    public static readonly Vector3 vector3_01_01_1 = new(0.1f, 0.1f, 1);
    /// <summary>
    /// Four halves give length 1 (4 * 0.25), so this is a valid rotation: 120 degrees about the (1,
    /// 1, 1) diagonal.
    /// </summary>
    public static readonly Quaternion quaternion_05 = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Rect rect_0 = default;
    public static readonly Color white_05 = Color.white.WithAlpha(0.5f);
    public static readonly Color white_025 = Color.white.WithAlpha(0.25f);
    public static readonly Color black_05 = Color.black.WithAlpha(0.5f);
    public static readonly Color black_025 = Color.black.WithAlpha(0.25f);

    /// <summary>
    /// The text goes in as it is, so tags inside it stay active.
    /// </summary>
    public static string TagSup(string text) => $"<sup>{text}</sup>";

    public static string TagColor(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    public static string TagSize(string text, string size) => $"<size={size}>{text}</size>";
}
