namespace Zet.Astravel;

/// <summary>Lets a node shoot up from nothing to a scale, some time after it is switched on.</summary>
public sealed class Emerge(float scale, float delay) : Component
{
    const float seconds = 0.5f;

    protected override void OnEnable()
    {
        node.scale = Vector3.Zero;
        node.ScaleTo(scale, seconds).Eased(Ease.OutCubic).Delayed(delay);
    }
}
