namespace Zet.Astravel;

/// <summary>Moves parts of a model by a clock of its own, which stands still while the component is off.</summary>
/// <param name="pose">Sets the parts as they are after so many seconds of running.</param>
public sealed class Mechanism(Action<float> pose) : Component
{
    float seconds;

    protected override void OnLoad() => pose(seconds);

    protected override void OnUpdate() => pose(seconds += Time.delta);
}
