namespace Zet.Astravel;

/// <summary>Switches its node off on every platform but the listed ones.</summary>
public sealed class PlatformVisible(params Platform[] platforms) : Component
{
    protected override void OnStart() => node.active = platforms.Contains(Core.platform);
}
