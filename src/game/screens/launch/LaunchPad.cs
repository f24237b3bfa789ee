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

        /// <summary>Its gift waits: the chain may hand it over before the launch is mined.</summary>
        Giving,

        /// <summary>Its auction waits to start, which may hand it over as well.</summary>
        Selling,

        OnAuction,
    }

    /// <summary>
    /// The fresher of the player's record of the pad and the copy given, and what keeps a ship from it. A copy that is
    /// fresher than his list brings the list up to date, such as a black hole that another player has given him.
    /// </summary>
    public static (Planet pad, Bar bar) Judge(Planet pad)
    {
        var held = Core.user?.GetPlanet(pad);
        if (held is null && pad.isMine)
            return (pad, Bar.Gone);
        pad = held ?? pad;
        return (pad, BarOf(pad));
    }

    /// <summary>For a record that is known to be present, such as one of the player's loaded planets.</summary>
    public static Bar BarOf(Planet pad) => BlockchainManager.LeavingType(pad) switch
    {
        Tx.Type.PlanetSend => Bar.Giving,
        not null => Bar.Selling,
        _ => pad.auction is null ? Bar.None : Bar.OnAuction,
    };
}
