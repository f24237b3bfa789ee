namespace Zet;

/// <summary>The buttons and toggles that screens are declared with, beside the words of <see cref="Kit"/>.</summary>
public static class ScreenKit
{
    /// <summary>One to a view.</summary>
    public static CustomButton PrimaryButton(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.primary, key, onClick, icon);

    /// <summary>The main action of one card or row among several.</summary>
    public static CustomButton ItemButton(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.chosen, key, onClick, icon);

    public static CustomButton SecondaryButton(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.secondary, key, onClick, icon);

    public static CustomButton DangerButton(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.danger, key, onClick, icon);

    /// <summary>Accent text that can be clicked, as high as a line of text.</summary>
    public static CustomButton LinkButton(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.link, key, onClick, icon) { height = 26, radius = 6, padding = new(6, 0), margin = new(-6, -3) };

    /// <summary>A square button whose caption is its hover tip.</summary>
    public static CustomButton IconButton(Sprite icon, string key, Action onClick, ButtonStyle? style = null) =>
        new CustomButton(style ?? ButtonStyle.secondary, key, onClick, icon).IconOnly();

    /// <summary>A column on a panel that is clicked as a whole.</summary>
    public static CustomButton CardButton(Action onClick, params ReadOnlySpan<Widget> content) =>
        new(ButtonStyle.card, Column(content), onClick) { radius = Theme.panelRadius, padding = Theme.step * 2 };

    /// <summary>A screen's title over a line of guidance, in a title row of the usual height.</summary>
    public static Flow GuidedTitle(Label title, Label guide) => Column(title, guide).Gap(0).Margin(new(0, -5));

    public static CustomToggle Switch(string key, Action<bool>? onChanged = null) => new(key, onChanged);

    public static CustomToggle IconToggle(Sprite icon, string key, Action<bool> onChanged) =>
        new CustomToggle(key, icon, onChanged).IconOnly();

    /// <summary>One of <see cref="Tabs"/>.</summary>
    public static CustomToggle Tab(string key, Action onChosen, Sprite? icon = null) => new(key, icon, _ => onChosen());

    /// <summary>A row of toggles of which one is on: at first, the first.</summary>
    public static Flow Tabs(params CustomToggle[] tabs)
    {
        Toggle.Group(tabs);
        tabs[0].SetValue(true);
        return Row(tabs);
    }
}
