namespace Engine;

public enum FontWeight { Regular, Medium, Bold }

/// <summary>Measures of the game's typeface, in units of the font size.</summary>
public interface IFonts
{
    float Advance(FontWeight weight, int codePoint);

    /// <summary>What to add to the advance between two neighbours; mostly 0 or negative.</summary>
    float Kerning(FontWeight weight, int left, int right);
}
