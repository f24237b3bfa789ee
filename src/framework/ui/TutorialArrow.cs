namespace Zet;

/// <summary>An arrow that points at the middle of a widget from some way off.</summary>
public sealed class TutorialArrow : Widget
{
    readonly Image arrow = Icon(size: 40).Tinted(Theme.accent);

    public TutorialArrow()
    {
        // Without a size of its own it leaves the target's layout alone.
        ignoresPointer = true;
        this.Width(0).Height(0).Centered().Add(arrow.Margin(-20));
    }

    /// <summary>Where the arrow points.</summary>
    public enum Direction { Up, Down, Left, Right }

    public TutorialArrow Setup(Params p)
    {
        (Icons icon, Vector3 backwards) = p.direction switch
        {
            Direction.Up => (Icons.ArrowUpBold, Vector3.UnitY),
            Direction.Down => (Icons.ArrowDownBold, -Vector3.UnitY),
            Direction.Left => (Icons.ArrowLeftBold, Vector3.UnitX),
            _ => (Icons.ArrowRightBold, -Vector3.UnitX),
        };
        (arrow.sprite, arrow.position) = (icon, backwards * p.shift);
        SetParent(p.target);
        return this;
    }

    public sealed record Params(Widget target, float shift, Direction direction);
}
