namespace Zet.Astravel;

/// <summary>
/// Whether a planet can take a launch now, as the pad that a ship starts from or the far end of a gate. The choice of a pad
/// and both launches judge by this rule, so that none of them offers a launch that the server or the chain refuses.
/// </summary>
public static class LaunchPad
{
    public enum Bar
    {
        None,

        /// <summary>The player's pad that a reload no longer names.</summary>
        Gone,

        /// <summary>Its gift or sale waits: the chain may hand it over before the launch is mined.</summary>
        Leaving,

        OnAuction,
    }

    /// <summary>The player's present record of the pad, where he holds one, and what keeps a ship from it.</summary>
    public static (Planet pad, Bar bar) Judge(Planet pad)
    {
        var held = Core.user?.GetPlanet(pad.sector.galaxy.id, pad.number);
        if (held is null && pad.isMine)
            return (pad, Bar.Gone);
        pad = held ?? pad;
        return (pad, BarOf(pad));
    }

    /// <summary>For a record that is known to be present, such as one of the player's loaded planets.</summary>
    public static Bar BarOf(Planet pad) =>
        BlockchainManager.LeavingType(pad) is not null ? Bar.Leaving : pad.auction is null ? Bar.None : Bar.OnAuction;
}
