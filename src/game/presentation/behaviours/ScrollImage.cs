namespace Zet.Astravel;

/// <summary>Slides its node to a world X and back, without end.</summary>
public sealed class ScrollImage : Component
{
    public float targetPath { get; set; }

    public float time { get; set; } = 1;

    protected override void OnStart() =>
        Tween.Value(node, node.worldPosition.X, targetPath, time, x => node.worldPosition = node.worldPosition with { X = x })
            .Eased(Ease.Linear).Looped(yoyo: true);
}
