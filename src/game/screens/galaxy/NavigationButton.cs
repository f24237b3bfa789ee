namespace Zet.Astravel;

/// <summary>An icon over its caption, with a guiding arrow that can bob above it.</summary>
public sealed class NavigationButton : CustomButton
{
    const float floatRoom = 120, floatHeight = 32;

    static readonly ButtonStyle plain =
        ButtonStyle.quiet with { ink = Color.Lerp(Theme.secondary, Theme.text, 0.7f), hoverInk = Color.white };

    bool isPointedAt;

    public NavigationButton(Sprite icon, string key, Action onClick) : base(plain, Column().Gap(5).Packed(Align.Center), onClick)
    {
        iconImage = children[0].Add(Icon(icon, 26).Centered());
        buttonText = children[0].Add(Text(key).Sized(Theme.smallSize).CenterText());
        (width, height) = (94, 62);
        Float(arrow);
    }

    public Image arrow { get; } = Icon(Icons.ArrowDownBold, 28).Tinted(Theme.money).Hidden();

    /// <summary>Shows the arrow and makes the button throb, or ends both.</summary>
    public void PointAt(bool isOn)
    {
        if (isOn == isPointedAt)
            return;
        (isPointedAt, arrow.active, style) = (isOn, isOn, isOn ? ButtonStyle.chosen : plain);
        SetThrobbing(isOn);
    }

    /// <summary>Hangs a widget above the bar, centred on this button.</summary>
    public void Float(Widget widget) => Add(new Widget(widget.At(Align.Center, Align.End))
    {
        ignoresPointer = true,
        height = floatHeight,
        alignY = Align.Start,
        margin = new(-floatRoom, -floatHeight - Theme.step * 2, -floatRoom, 0),
    });

    protected override void OnUpdate()
    {
        base.OnUpdate();
        arrow.position.Y = -4 + 4 * MathF.Sin((float)Time.now * 5);
    }
}
