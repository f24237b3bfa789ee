namespace Zet.Astravel;

/// <summary>What a toast says. Both texts are rich text; without progress there is no bar.</summary>
public sealed record Toast(string title, string text, Action? onClick = null, float progress = 0)
{
    /// <summary>What becomes of a toast once there has been time to read it.</summary>
    public enum Ending
    {
        /// <summary>It stays, because more news is to come.</summary>
        None,

        Leaves,

        /// <summary>It stays until it is dismissed or pushed out, but makes way while a popup is open.</summary>
        AwaitsPlayer,
    }

    public Ending ending { get; init; }

    public Sprite icon { get; init; } = Icons.InformationOutline;

    public Color color { get; init; } = Theme.accent;
}
