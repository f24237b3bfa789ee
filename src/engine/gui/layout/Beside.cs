namespace Engine.Gui;

/// <summary>Floats a card under another widget, or over it when there is no room below, and always on the display.</summary>
sealed class Beside(Widget anchor, Widget card) : Widget(card)
{
    const float distance = 6;

    public bool isCentered { get; init; }

    protected override void Arrange(Rect room)
    {
        var target = new Rect(FromPixels(anchor.pixelRect.position), anchor.pixelRect.size / Canvas.pixelsPerUnit);
        var cardWidth = Math.Min(card.OuterWidth(), room.width - 2 * distance);
        var (above, below) = (target.y - 2 * distance, room.height - target.bottom - 2 * distance);
        var wanted = card.OuterHeight(cardWidth);
        var isBelow = wanted <= below || below >= above;
        var cardHeight = Math.Min(wanted, isBelow ? below : above);
        var x = Math.Clamp(isCentered ? target.center.X - cardWidth / 2 : target.x, distance,
            Math.Max(distance, room.width - cardWidth - distance));
        card.Place(new(x, isBelow ? target.bottom + distance : target.y - distance - cardHeight, cardWidth, cardHeight));
    }
}
