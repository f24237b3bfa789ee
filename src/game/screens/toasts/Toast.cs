namespace Zet.Astravel;

/// <summary>What a toast says. Both texts are rich text; without progress there is no bar.</summary>
public sealed record Toast(string title, string text, Action? onClick = null, float progress = 0)
{
    /// <summary>What becomes of a toast once there has been time to read it.</summary>
    public enum Ending
    {
        /// <summary>It stays until it is dismissed or pushed out, folded into the pile once it has been read.</summary>
        None,

        Leaves,
    }

    public Ending ending { get; init; }

    /// <summary>It answers the player's own action, so it comes out whole even over a popup, whose player waits for it.</summary>
    public bool isAnswer { get; init; }

    /// <summary>It tells of something that went wrong, which the pile shows until the player has seen it.</summary>
    public bool isFailure { get; init; }

    public Sprite icon { get; init; } = Icons.InformationOutline;

    public Color color { get; init; } = Theme.accent;
}
