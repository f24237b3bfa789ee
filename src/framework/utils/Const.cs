/*
 * Holds date formats, spacing and rich-text tags as strings, and builds tags around values given
 * at run time. The opening tags kept as constants change the text after them, so callers
 * concatenate them in order and add the closing tag where one is needed. The builders that take a
 * text pass it through Utils.ToInvariant and close their own tag.
 */
namespace Zet;

/// <summary>The plugin's constants with the framework's own, and builders of rich-text tags.</summary>
public abstract class Const : Vek.Const
{
    public const string dateFormat = "dd MMMM yyyy";
    public const string dateTimeFormat = "dd MMM yyyy, HH:mm:ss";

    public const string space = " ";
    public const string doobleSpace = "  ";
    public const string doobleDotSpace = ": ";
    /// <summary>
    /// The line height is halved only around the newline and then set back to 100%, so later lines
    /// keep full spacing.
    /// </summary>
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

    /// <summary>The colour is six hexadecimal digits without a #.</summary>
    public static string TagColorOpen(string color) => $"<color=#{color}>";

    public static string TagColor(object text, string color) => TagColorOpen(color) + Utils.ToInvariant(text) + tagColorClose;

    /// <summary>
    /// Turns the colour into hexadecimal digits for the string overload, which adds the # itself.
    /// </summary>
    public static string TagColor(object text, Color color) => TagColor(text, Deserialize.ToStringRGB(color));

    public static string TagSprite(string name, string color) => $"<sprite name=\"{name}\" color=#{color}>";

    public static string TagSize(object text, object size) => $"<size={Utils.ToInvariant(size)}>{Utils.ToInvariant(text)}</size>";

    public static string TagSup(object text) => $"<sup>{Utils.ToInvariant(text)}</sup>";
}
