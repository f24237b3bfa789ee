namespace Tests;

/// <summary>A test that acts as another user, which only root may do: elsewhere it is skipped, and says so.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Desktop.SocketPeer.EffectiveUserId() != 0)
            Skip = "Only root can connect as another user, as this test must";
    }
}
