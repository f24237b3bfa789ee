namespace Zet.Astravel;

/// <summary>
/// A popup with a main action. Enter presses <see cref="mainButton"/> while that can be pressed, and
/// <see cref="errorTip"/>, which the popup places in its view, never outlasts an opening.
/// </summary>
public abstract partial class PopupScreen : Screen
{
    protected PopupScreen() => settings = Settings.Popup();

    public Tip errorTip { get; } = new();

    protected Button? mainButton { get; set; }

    public override void OnEnterKey() => mainButton?.Activate();

    public override void Reset() => errorTip.Hide();

    /// <summary>Shows why the action did not go ahead.</summary>
    public void Refuse(string text) => errorTip.Show(text, 3, Tip.Mode.Error);
}
