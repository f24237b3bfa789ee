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

    public override void Setup()
    {
        base.Setup();
        foreach (var input in view.FindAll<TextInput>())
            input.onValueChanged += _ => OnInputValueChanged();
    }

    /// <summary>Follows every change of an input: the place to open, close and caption the buttons.</summary>
    public virtual void OnInputValueChanged() { }

    public override void OnEnterKey() => mainButton?.Activate();

    public override void Reset() => errorTip.Hide();

    /// <summary>Shows why the action did not go ahead.</summary>
    public void Refuse(string text) => errorTip.Show(text, 3, Tip.Mode.Error);
}
