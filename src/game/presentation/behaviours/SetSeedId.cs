namespace Zet.Astravel;

/// <summary>Pins the scene's random generator in every frame, to reproduce a look.</summary>
public sealed class SetSeedId : Component
{
    public bool isEnabled { get; set; } = true;

    public int seed { get; set; } = 256;

    protected override void OnUpdate()
    {
        if (isEnabled)
            Rng.shared.state = seed;
    }
}
