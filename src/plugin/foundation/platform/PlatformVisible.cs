namespace Vek;

/// <summary>Switches its node off on every platform but the given ones.</summary>
public sealed class PlatformVisible(params RuntimePlatform[] platforms) : Component
{
    protected override void OnStart() => node.active = Utils.IsPlatform(platforms);
}
