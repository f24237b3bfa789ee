namespace Engine;

/// <summary>
/// The keyboard's pointer in the scene. An arrow that no control wants moves it to the next collider that way, and Enter
/// or Space clicks that one. The mouse takes over again as soon as it moves.
/// </summary>
public sealed class WorldCursor : Control
{
    const float ringSize = 34;

    static readonly (Key key, Vector2 way)[] arrows =
        [(Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY)];

    readonly WorldView view;
    readonly Func<IEnumerable<Collider>> targets;
    readonly Func<bool> isOffered;

    // Outlasts the focus, so that the player comes back to where they were.
    Collider? last;

    /// <param name="isOffered">Whether the scene takes clicks now.</param>
    /// <param name="targets">The colliders that are worth a click.</param>
    public WorldCursor(WorldView view, Func<bool> isOffered, Func<IEnumerable<Collider>> targets)
    {
        (this.view, this.isOffered, this.targets) = (view, isOffered, targets);
        (isTabStop, blocksPointer, ignoresPointer) = (false, false, true);
    }

    /// <summary>
    /// The nearest within the quarter of the picture that lies that way, or else within that half. Measured along the
    /// axes, which leaves no spot that the arrows cannot reach.
    /// </summary>
    public static T? Next<T>(IEnumerable<(T target, Vector2 point)> spots, Vector2 from, Vector2 way) where T : class => spots
        .Select(spot => (spot.target, along: Vector2.Dot(spot.point - from, way),
            across: Math.Abs(Vector2.Dot(spot.point - from, new(way.Y, way.X)))))
        .Where(spot => spot.along > 0)
        .OrderBy(spot => (spot.along < spot.across, spot.along + spot.across)).FirstOrDefault().target;

    protected internal override void OnUpdate()
    {
        if (isFocused && (!isOffered() || view.keyed is not { isLive: true }))
            Focus.Set(null);
        foreach (var (key, _) in arrows)
        {
            if (Input.WasPressed(key) && !isFocused && !Focus.isTyping && Focus.trap is null && isOffered())
                Appear();
        }
    }

    protected internal override bool OnKey(Key key)
    {
        if (Array.Find(arrows, arrow => arrow.key == key) is not { key: not Key.None, way: var way })
            return base.OnKey(key);
        if (PointOf(view.keyed) is { } from && Next(Spots(), from, way) is { } next)
            view.keyed = last = next;
        return true;
    }

    protected override void OnPointerClick()
    {
        var chosen = view.keyed;
        Focus.Set(null);
        chosen?.Click();
    }

    protected internal override void OnFocusLost() => view.keyed = null;

    protected override void DrawOver(DrawList list)
    {
        if (PointOf(view.keyed) is not { } pixel)
            return;
        var corner = (pixel - pixelRect.position) / Canvas.pixelsPerUnit - new Vector2(ringSize / 2);
        var ring = new Rect(corner.X, corner.Y, ringSize, ringSize);
        list.Box(ring.Grown(2), Color.clear, ringSize / 2 + 2, 7, Color.black.WithAlpha(0.6f));
        list.Box(ring, Color.clear, ringSize / 2, 3, Theme.accent);
    }

    void Appear()
    {
        var near = PointOf(last) ?? view.pixelRect.center;
        if (Spots().OrderBy(spot => Vector2.Distance(spot.point, near)).FirstOrDefault().target is not { } first)
            return;
        Select();
        view.keyed = last = first;
    }

    IEnumerable<(Collider target, Vector2 point)> Spots()
    {
        foreach (var target in targets())
        {
            if (PointOf(target) is { } point && view.pixelRect.Contains(point))
                yield return (target, point);
        }
    }

    Vector2? PointOf(Collider? collider) =>
        collider is { isLive: true } ? view.WorldToPixels(collider.node.worldPosition) : null;
}
