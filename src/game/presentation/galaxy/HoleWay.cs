/*
 * Samples a sine arch once for the line and again at each update for the sparks, both through
 * PointAt and relative to the starting galaxy's centre.
 */
namespace Zet.Astravel;

/// <summary>An arc of light from one galaxy's core to another's, with sparks that travel along it.</summary>
public sealed class HoleWay : LineRenderer
{
    const int segments = 40, sparkCount = 3;
    const float height = 7, travelTime = 3.5f;

    readonly Vector3 destination;

    public HoleWay(GalaxyLook from, GalaxyLook to)
    {
        // Must be set before points, since PointAt reads it.
        destination = to.position - from.position;
        points = [.. Enumerable.Range(0, segments + 1).Select(i => PointAt((float)i / segments))];
        (startWidth, endWidth, order) = (0.22f, 0.22f, 5);
        (startColor, endColor) = (from.young.WithAlpha(0.8f), to.young.WithAlpha(0.8f));
        Attach(new PulsingLines());
        for (var i = 0; i < sparkCount; i++)
            Add(Glow(0.8f, Color.white)).order = order;
    }

    protected override void OnUpdate()
    {
        // Sparks are found by child index, so they must stay the first children. They keep a third
        // of the way apart, and each starts over after 3.5 seconds.
        for (var i = 0; i < sparkCount; i++)
            children[i].position = PointAt((float)((Time.now / travelTime + (double)i / sparkCount) % 1));
    }

    /// <summary>
    /// The sine is zero at both ends and 1 halfway, where the arc is 7 high.
    /// </summary>
    Vector3 PointAt(float share) => destination * share + Vector3.UnitY * (height * float.SinPi(share));
}
