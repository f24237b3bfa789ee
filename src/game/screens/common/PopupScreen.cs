namespace Zet.Astravel;

/// <summary>
/// A popup with a main action. Enter presses <see cref="mainButton"/> while that can be pressed, and
/// <see cref="errorTip"/> and the tips under inputs, which the popup places in its view, never outlast an opening.
/// </summary>
public abstract partial class PopupScreen : Screen
{
    protected PopupScreen() => settings = Settings.Popup();

    readonly List<Tip> fieldTips = [];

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

    public override void Reset() => HideTips();

    /// <summary>
    /// Shows why the action did not go ahead, in place of any reason shown before: under the input that it is about when
    /// its tip is given, else at <see cref="errorTip"/>.
    /// </summary>
    public void Refuse(string text, Tip? under = null)
    {
        var tip = under ?? errorTip;
        HideTips(except: tip);
        tip.Show(text, 3, Tip.Mode.Error, isAnswer: true);
    }

    /// <summary>
    /// Shows what stands against the entry as a refresh finds it, as <see cref="Refuse"/> does. The player asked nothing, so
    /// the same words, in sight or faded, stay as they are: only his own action is answered anew.
    /// </summary>
    protected void ShowObjection(string text, Tip? under = null)
    {
        var tip = under ?? errorTip;
        if (!tip.active || tip.text != text)
        {
            HideTips(except: tip);
            tip.Show(text, 3, Tip.Mode.Error);
        }
    }

    /// <summary>A tip to place directly under an input, for what is wrong with the text typed there.</summary>
    protected Tip FieldTip()
    {
        Tip tip = new();
        fieldTips.Add(tip);
        return tip;
    }

    void HideTips(Tip? except = null)
    {
        foreach (var tip in fieldTips.Append(errorTip).Where(tip => tip != except))
            tip.Hide();
    }
}
