namespace Engine.Gui;

/// <summary>A widget that the player works with the mouse or, once it has the focus, with keys.</summary>
public abstract class Control : Box
{
    protected Control(params ReadOnlySpan<Widget> content) : base(content)
    {
        blocksPointer = true;
        radius = Theme.controlRadius;
    }

    public event Action<bool>? onHover;

    public bool interactable { get; private set; } = true;

    public bool isHovered { get; private set; }

    public bool isPressed { get; private set; }

    public bool isFocused => Focus.current == this;

    public bool isTabStop { get; set; } = true;

    /// <summary>The label beside the control that says what it is for.</summary>
    public Label? captionLabel { get; set; }

    /// <summary>What a player would call this control.</summary>
    public virtual string caption => captionLabel?.plainText ?? tip ?? "";

    internal bool takesTab => isLive && interactable && isTabStop;

    /// <summary>A clicked button does not keep the focus, or Enter would press it again instead of the main action.</summary>
    protected internal virtual bool isFocusedByClick => false;

    /// <summary>Glides from 0 to 1 while the pointer is over the usable control.</summary>
    protected float highlight { get; private set; }

    public bool SetInteractable(bool value)
    {
        if (value != interactable)
            alpha = value ? 1 : Theme.disabledAlpha;
        return interactable = value;
    }

    public void Select() => Focus.Set(this);

    /// <summary>Does what a click would, if the control could be clicked now.</summary>
    public void Activate()
    {
        if (isLive && interactable)
            OnPointerClick();
    }

    protected virtual void OnPointerDown(Vector2 point) { }

    protected virtual void OnPointerClick() { }

    /// <summary>True takes the key. Space and Enter click.</summary>
    protected internal virtual bool OnKey(Key key)
    {
        if (key is not (Key.Space or Key.Enter))
            return false;
        OnPointerClick();
        return true;
    }

    protected internal virtual void OnCharacter(int codePoint) { }

    protected internal virtual void OnFocusGained() { }

    protected internal virtual void OnFocusLost() { }

    protected internal override void OnUpdate() =>
        highlight = Mathf.MoveTowards(highlight, isHovered && interactable ? 1 : 0, 2 * Time.realDelta / Theme.hoverTime);

    protected override void OnDisable()
    {
        (isPressed, highlight) = (false, 0);
        if (isFocused)
            Focus.Lose();
    }

    protected override void DrawOver(DrawList list)
    {
        if (isFocused && !isFocusedByClick)
            list.Box(bounds.Grown(3), Color.clear, radius + 3, 2, Theme.text.WithAlpha(0.85f));
    }

    internal void SetHovered(bool hovered)
    {
        isHovered = hovered;
        onHover.Raise(hovered);
    }

    internal void Press(Vector2 point)
    {
        isPressed = true;
        OnPointerDown(point);
    }

    internal void Release(bool click)
    {
        click &= isPressed && interactable && isLive;
        isPressed = false;
        if (click)
            OnPointerClick();
    }
}
