namespace Engine.Gui;

/// <summary>On or off: a button that stays lit (a tab, an icon), or a captioned switch with a sliding knob.</summary>
public class Toggle : Button
{
    readonly Knob? knob;

    /// <summary>A button that stays lit.</summary>
    public Toggle(string? key, Sprite? icon, Action<bool>? onValueChanged) : base(ButtonStyle.secondary, key, null, icon) =>
        this.onValueChanged = onValueChanged;

    /// <summary>A switch.</summary>
    public Toggle(string key, Action<bool>? onValueChanged)
        : base(ButtonStyle.quiet with { ink = Theme.text }, new Flow(isRow: true), null)
    {
        this.onValueChanged = onValueChanged;
        buttonText = children[0].Add(new Label(key) { wraps = true, grow = 1 });
        knob = children[0].Add(new Knob(this));
        (minHeight, padding, margin) = (Theme.controlHeight - 4, new(Theme.step, 4), new(-Theme.step, 0));
    }

    public event Action<bool>? onValueChanged;

    public bool value { get; private set; }

    /// <summary>False flips the toggle on the press instead of the click.</summary>
    public bool invokeEventOnClick { get; set; } = true;

    /// <summary>The toggles of which at most one is on, and that one cannot be clicked off. It may include this one.</summary>
    public IReadOnlyList<Toggle> group { get; set; } = [];

    /// <summary>Makes toggles exclusive.</summary>
    public static void Group(params IReadOnlyList<Toggle> toggles)
    {
        foreach (var toggle in toggles)
            toggle.group = toggles;
    }

    public void SetValue(bool newValue, bool invokeEvent = false)
    {
        foreach (var other in group.Where(other => newValue && other != this))
            other.SetValue(false);
        value = newValue;
        if (knob is null)
            style = value ? ButtonStyle.chosen : ButtonStyle.secondary;
        if (invokeEvent)
            onValueChanged.Raise(value);
    }

    protected override void OnPointerDown(Vector2 point)
    {
        if (!invokeEventOnClick)
            Flip();
    }

    protected override void OnPointerClick()
    {
        if (invokeEventOnClick || isFocused)
            Flip();
    }

    protected virtual void Flip()
    {
        if (!value || group.Count == 0)
            SetValue(!value, invokeEvent: true);
    }

    sealed class Knob : Widget
    {
        readonly Toggle toggle;
        float travel;

        public Knob(Toggle toggle) => (this.toggle, width, height) = (toggle, 42, 24);

        protected override void OnEnable() => travel = toggle.value ? 1 : 0;

        protected internal override void OnUpdate() =>
            travel = Mathf.MoveTowards(travel, toggle.value ? 1 : 0, Time.realDelta / Theme.hoverTime);

        protected override void Draw(DrawList list)
        {
            var t = Ease.InOutQuad.Apply(travel);
            list.Box(bounds, Color.Lerp(Theme.input, Theme.accent, t), 12, 1, Theme.strongBorder.Faded(1 - t));
            list.Box(new(4 + 18 * t, 4, 16, 16), Color.Lerp(Theme.secondary, Theme.onAccent, t), 8);
        }
    }
}
