namespace Zet.Astravel;

/// <summary>What a toast says. Both texts are rich text; without progress there is no bar.</summary>
public sealed record Toast(string title, string text, Action? onClick = null, float progress = 0)
{
    public Sprite icon { get; init; } = Icons.InformationOutline;

    public Color color { get; init; } = Theme.accent;
}
