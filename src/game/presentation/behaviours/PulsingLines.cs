/*
 * Fades both ends of a line by one noise value a frame, starting from the colours stored in
 * OnStart so that the fading does not compound.
 */
namespace Zet.Astravel;

/// <summary>Makes the line that it is on shimmer.</summary>
public sealed class PulsingLines : Component
{
    /// <summary>
    /// Random per line, so that lines do not shimmer in step.
    /// </summary>
    float noiseRow;
    Color startColor, endColor;

    LineRenderer line => (LineRenderer)node;

    protected override void OnStart() =>
        (noiseRow, startColor, endColor) = (Rng.shared.Range(0f, 100f), line.startColor, line.endColor);

    protected override void OnUpdate()
    {
        var strength = (Noise.Perlin((float)Time.now * 5, noiseRow) + 1) / 2;
        (line.startColor, line.endColor) = (startColor.Faded(strength), endColor.Faded(strength));
    }
}
