/*
 * Turns pointer positions and keys into a whole number and draws it as a knob on a track. A press
 * and a drag share OnDrag, which reverses the mapping of KnobAt, and all input ends in SetValue,
 * which clamps and raises the event. Changing a bound does not touch the value until SetValue runs
 * again.
 */
namespace Engine.Gui;

/// <summary>A whole number between two bounds, set by dragging a knob or with the arrow keys.</summary>
public class Slider : Control
{
    const float knobRadius = 9;

    public Slider(int minValue, int maxValue, Action<int>? onValueChanged)
    {
        (this.minValue, this.maxValue, this.onValueChanged) = (minValue, maxValue, onValueChanged);
        (value, height, minWidth) = (minValue, 28, 120);
    }

    public event Action<int>? onValueChanged;

    public int minValue { get; set; }

    public int maxValue { get; set; }

    public int value { get; private set; }

    /// <summary>The event is raised only when the value changes.</summary>
    public void SetValue(int newValue, bool invokeEvent = true)
    {
        var old = value;
        // The inner Max keeps Clamp from throwing when maxValue is below minValue; the value is
        // then minValue.
        value = Math.Clamp(newValue, minValue, Math.Max(minValue, maxValue));
        if (invokeEvent && value != old)
            onValueChanged.Raise(value);
    }

    /// <summary>Where the knob is for a value, in the slider's units.</summary>
    public Vector2 KnobAt(int position) =>
        new(float.Lerp(knobRadius, frame.width - knobRadius, Mathf.InverseLerp(minValue, maxValue, position)), frame.height / 2);

    protected override void OnPointerDown(Vector2 point) => OnDrag(point);

    protected internal override bool OnDragStart(Vector2 pressPoint) => interactable;

    /// <summary>
    /// The knob's centre travels from 9 to width - 9. At width 218 with bounds 0 and 10, X = 59 is
    /// a quarter of the way, giving 2.5, which Math.Round takes to the even 2.
    /// </summary>
    protected internal override void OnDrag(Vector2 point) =>
        SetValue((int)Math.Round(double.Lerp(minValue, maxValue,
            Mathf.InverseLerp(knobRadius, frame.width - knobRadius, point.X))));

    protected internal override bool OnKey(Key key)
    {
        // A twentieth of the range: 5 for 0 to 100. For 0 to 10 the integer division gives 0, so
        // Max makes it 1.
        var stride = Math.Max(1, (maxValue - minValue) / 20);
        int? wanted = key switch
        {
            Key.Left => value - stride,
            Key.Right => value + stride,
            Key.Home => minValue,
            Key.End => maxValue,
            _ => null,
        };
        SetValue(wanted ?? value);
        return wanted is not null;
    }

    protected override void Draw(DrawList list)
    {
        var knob = KnobAt(value);
        var track = new Rect(0, knob.Y - 2.5f, frame.width, 5);
        var size = knobRadius + highlight;
        list.Box(track, Theme.strongBorder, 2.5f);
        list.Box(track with { width = knob.X }, Theme.accent, 2.5f);
        // An empty rectangle at the centre, grown by the corner radius, makes a circle; hovering
        // widens its radius from 9 to 10.
        list.Box(new Rect(knob, Vector2.Zero).Grown(size), isPressed ? Theme.accent : Theme.text, size);
    }
}
