namespace Zet.Astravel;

/// <summary>Destroys its node a while after it starts.</summary>
public sealed class SelfDestroy : Component
{
    public float timeToDestroy { get; set; } = 1;

    // A tween rather than a routine, which would end if the node were switched off meanwhile.
    protected override void OnStart() => Tween.Value(node, 0, 1, timeToDestroy, _ => { }).Then(node.Destroy);
}
