namespace Engine.Gui;

/// <summary>A modal layer: while it is shown, it stops the pointer, takes every key and keeps Tab to its own controls.</summary>
public class KeyTrap : Widget
{
    public KeyTrap(params ReadOnlySpan<Widget> content) : base(content) => blocksPointer = true;

    public event Action? onEscape;
    public event Action? onEnter;

    /// <summary>A key that the focused control left alone.</summary>
    protected internal virtual void OnKey(Key key)
    {
        if (key == Key.Tab)
            Focus.Advance(this);
        else if (key == Key.Escape)
            onEscape.Raise();
        else if (key == Key.Enter)
            onEnter.Raise();
    }

    protected override void OnEnable() => Focus.AddTrap(this);

    protected override void OnDisable() => Focus.RemoveTrap(this);
}
