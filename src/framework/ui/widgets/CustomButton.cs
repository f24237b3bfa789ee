/*
 * Plays the click sound, if there is a sound object, before the base button handles the click;
 * both constructors only pass their arguments on.
 */
namespace Zet;

/// <summary>The game's button: the toolkit's, with the click sound.</summary>
public class CustomButton : Button
{
    public CustomButton(ButtonStyle style, string? key, Action? onClick, Sprite? icon = null)
        : base(style, key, onClick, icon) { }

    public CustomButton(ButtonStyle style, Widget content, Action? onClick) : base(style, content, onClick) { }

    protected override void OnPointerClick()
    {
        Core.sound?.PlaySoundButton();
        base.OnPointerClick();
    }
}
