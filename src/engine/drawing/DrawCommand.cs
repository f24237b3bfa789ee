namespace Engine;

public enum DrawKind
{
    /// <summary>
    /// A rounded rectangle filled with <c>color</c>, with a border of <c>size</c> in <c>borderColor</c> inside its edge.
    /// </summary>
    Box,

    /// <summary>The soft shadow of a rounded rectangle, fading out over <c>size</c> beyond its edge.</summary>
    Shadow,

    /// <summary>
    /// <c>sprite</c> stretched over the rectangle, times <c>color</c>, turned clockwise by <c>angle</c> degrees.
    /// </summary>
    Sprite,

    /// <summary>A character of font size <c>size</c>; the rectangle's position is the pen on the baseline.</summary>
    Glyph,

    /// <summary>What <c>camera</c> sees, times <c>color</c>.</summary>
    View,

    /// <summary>Blurs all that was drawn before by a radius of <c>size</c>, and multiplies it by <c>color</c>.</summary>
    Blur,
}

/// <summary>One thing to draw, in framebuffer pixels, cut to <see cref="clip"/>.</summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Rect rect;
    public Rect clip;
    public Color color;
    public Color borderColor;
    public float radius;
    public float size;

    /// <summary>
    /// How much an animation has enlarged the command. Glyphs and sprites are rasterised at their size without it and
    /// stretched, so that a pulsing button does not fill the atlas with a hundred sizes.
    /// </summary>
    public float zoom;

    public float angle;
    public int codePoint;
    public FontWeight weight;
    public Sprite? sprite;
    public Camera? camera;

    /// <summary>A blur that may show its last picture again, so that nothing before it needs drawing.</summary>
    public bool isStill;
}
