namespace Zet.Astravel;

/// <summary>Lets a flame that points down its Y axis grow on ignition and then waver in length.</summary>
public sealed class FlameFlicker : Component
{
    const float ignitionTime = 0.6f;

    float age;

    protected override void OnEnable() => age = 0;

    protected override void OnUpdate()
    {
        age += Time.delta;
        node.scale.Y = (0.1f + 0.9f * Mathf.SmoothStep(0, ignitionTime, age)) * (0.75f + 0.5f * Noise.Perlin(age * 14, 0.4f));
    }
}
