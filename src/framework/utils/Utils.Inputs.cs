/*
 * These extensions correct what a text input holds: each passes the text to the string form of the
 * same correction and hands the result to Rewrite. Small queries about placeholders and selection
 * stand beside them.
 */
namespace Zet;

// The corrections of typed amounts, applied to an input in place.
public static partial class Utils
{
    public static void DoubleFix(this TextInput input, double min, double max, int decimals) =>
        Rewrite(input, DoubleFix(input.text, min, max, decimals));

    public static void CropDecimals(this TextInput input, int decimals) => Rewrite(input, CropDecimals(input.text, decimals));

    public static void Clamp<T>(this TextInput input, T min, T max) where T : struct, INumber<T> =>
        Rewrite(input, Clamp(input.text, min, max));

    public static Label GetPlaceholder(TextInput input) => input.placeholder;

    public static bool IsSelected(Control control) => UI.selected == control;

    public static bool IsNothingSelected() => UI.selected is null;

    static void Rewrite(TextInput input, string text)
    {
        // Equal text is not assigned, so the setter runs only for a real change.
        if (input.text != text)
            input.text = text;
    }
}
