namespace Engine.Gui;

/// <summary>Turns mouse events into hovering, presses, clicks, drags and wheel turns on widgets.</summary>
public static class Pointer
{
    const float dragThreshold = 6;

    static Control? hovered;
    static Widget? pressed, dragged;
    static Vector2 pressPoint;

    // A control that was just used needs no hint, which would only cover its neighbours.
    static bool isClickedControlHovered;

    /// <summary>The widget under the pointer; null over the bare scene.</summary>
    public static Widget? over { get; private set; }

    /// <summary>True while the scene must leave the mouse alone: it is over a widget, or was pressed on one.</summary>
    public static bool isOverGui => over is not null || pressed is not null;

    /// <summary>Whether the last press of the left button was on a widget.</summary>
    public static bool wasPressedOnGui { get; private set; }

    internal static void Handle(InputEvent input)
    {
        switch (input)
        {
            case { kind: InputKind.Move }:
                Drag();
                break;
            case { kind: InputKind.Press, key: Key.MouseLeft }:
                Press();
                break;
            case { kind: InputKind.Release, key: Key.MouseLeft }:
                Release();
                break;
            case { kind: InputKind.Wheel }:
                Hover();
                for (var widget = over; widget?.OnWheel(input.wheel) == false;)
                    widget = widget.parent as Widget;
                break;
        }
    }

    /// <summary>Widgets also move under a resting pointer, so hovering is worked out in every frame.</summary>
    internal static void Update()
    {
        Hover();
        var pointedAt = isClickedControlHovered ? null : over;
        HoverTip.Follow(pressed is not null ? null : Focus.keyed is { isFocusedByClick: false } keyed ? keyed : pointedAt);
    }

    static void Hover()
    {
        over = Canvas.WidgetAt(Input.mousePosition);
        var control = dragged is null ? over?.FindAbove<Control>() : null;
        if (control == hovered)
            return;
        var left = hovered;
        (hovered, isClickedControlHovered) = (control, false);
        if (left.Exists())
            left.SetHovered(false);
        control?.SetHovered(true);
    }

    static void Press()
    {
        Hover();
        (pressed, pressPoint, wasPressedOnGui) = (over, Input.mousePosition, over is not null);
        var control = hovered is { interactable: true } ? hovered : null;
        if (over?.IsWithin(Canvas.floating) != true)
            Focus.Set(control is { isFocusedByClick: true } ? control : null);
        isClickedControlHovered = control is not null;
        control?.Press(control.FromPixels(pressPoint));
    }

    static void Drag()
    {
        if (dragged is null && pressed.Exists()
            && Vector2.Distance(pressPoint, Input.mousePosition) > dragThreshold * Canvas.pixelsPerUnit)
        {
            for (dragged = pressed; dragged?.OnDragStart(dragged.FromPixels(pressPoint)) == false;)
                dragged = dragged.parent as Widget;
            if (dragged is not null && pressed.FindAbove<Control>() is { } control && control != dragged)
                control.Release(click: false);
        }
        if (dragged.Exists())
            dragged.OnDrag(dragged.FromPixels(Input.mousePosition));
    }

    static void Release()
    {
        Hover();
        var (control, drag) = (pressed?.FindAbove<Control>(), dragged);
        pressed = dragged = null;
        drag?.OnDragEnd();
        if (control.Exists())
            control.Release(click: drag is null && control == hovered);
    }
}
