namespace Zet.Astravel;

/// <summary>One of a factory's tanks of energy.</summary>
public sealed class CisternModel(Node empty, Node full) : Component
{
    public Node empty { get; } = empty;

    public Node full { get; } = full;

    public void Init(bool isFull) => (full.active, empty.active) = (isFull, !isFull);
}
