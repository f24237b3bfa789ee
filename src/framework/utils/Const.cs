namespace Zet;

/// <summary>Shared constants, and builders of rich-text tags.</summary>
public static class Const
{
    public const int hoursInDay = 24;
    public const int minutesInDay = 1440;
    public const int secondsInDay = 86400;
    public const float tan60 = 1.7320509f;

    public const string dateFormat = "dd MMMM yyyy";
    public const string dateTimeFormat = "dd MMM yyyy, HH:mm:ss";

    public const string space = " ";
    public const string doobleSpace = "  ";
    public const string lineBreak = "\n";
    public const string doubleLineBreak = "\n\n";
    public const string doobleDotSpace = ": ";
    public const string lineBreakHalf = "<line-height=50%>\n<line-height=100%>";
    public const string mspace25 = "<mspace=2.5em>";
    public const string tagAlignRight = "<align=\"right\">";
    public const string tagStyleOpenTitle = "<style=\"Title\">";
    public const string tagStyleOpenUp = "<style=\"Up\">";
    public const string tagStyleClose = "</style>";
    public const string indent40 = "<indent=40%>";
    public const string indent50 = "<indent=50%>";
    public const string indent65 = "<indent=65%>";
    public const string indent75 = "<indent=75%>";
    public const string tagColorClose = "</color>";

    /// <summary>The zero of every timestamp.</summary>
    public static readonly DateTime epoch = DateTime.UnixEpoch;

    public static readonly TimeSpan day = TimeSpan.FromDays(1);

    /// <summary>Stands for "no position given".</summary>
    public static readonly Vector3 DEFAULT = new(float.MaxValue);

    public static readonly Vector2 vector2_05_05 = new(0.5f);
    public static readonly Vector3 vector3_05_05_0 = new(0.5f, 0.5f, 0);
    public static readonly Vector3 vector3_03_03_0 = new(0.3f, 0.3f, 0);
    public static readonly Vector3 vector3_01_01_0 = new(0.1f, 0.1f, 0);
    public static readonly Vector3 vector3_05_05_1 = new(0.5f, 0.5f, 1);
    public static readonly Vector3 vector3_01_01_1 = new(0.1f, 0.1f, 1);
    public static readonly Quaternion quaternion_05 = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Rect rect_0 = new();

    public static readonly Color white_05 = Color.white.WithAlpha(0.5f);
    public static readonly Color white_025 = Color.white.WithAlpha(0.25f);
    public static readonly Color black_05 = Color.black.WithAlpha(0.5f);
    public static readonly Color black_025 = Color.black.WithAlpha(0.25f);

    /// <summary>The colour is six hexadecimal digits without a #.</summary>
    public static string TagColorOpen(string color) => $"<color=#{color}>";

    public static string TagColor(object text, string color) => TagColorOpen(color) + Utils.ToInvariant(text) + tagColorClose;

    public static string TagColor(object text, Color color) => TagColor(text, Deserialize.ToStringRGB(color));

    public static string TagSprite(string name, string color) => $"<sprite name=\"{name}\" color=#{color}>";

    public static string TagSize(object text, object size) => $"<size={Utils.ToInvariant(size)}>{Utils.ToInvariant(text)}</size>";

    public static string TagSup(object text) => $"<sup>{Utils.ToInvariant(text)}</sup>";
}
