namespace Zet;

/// <summary>The game's toggle: the toolkit's, with the click sound.</summary>
public class CustomToggle : Toggle
{
    public CustomToggle(string? key, Sprite? icon, Action<bool>? onValueChanged) : base(key, icon, onValueChanged) { }

    public CustomToggle(string key, Action<bool>? onValueChanged) : base(key, onValueChanged) { }

    protected override void Flip()
    {
        Core.sound?.PlaySoundButton();
        base.Flip();
    }
}
