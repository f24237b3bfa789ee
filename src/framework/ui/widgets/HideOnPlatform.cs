namespace Zet;

/// <summary>Switches its node off on one platform.</summary>
public sealed class HideOnPlatform(Platform hideOn) : Core
{
    protected override void OnStart() => node.active &= platform != hideOn;
}
