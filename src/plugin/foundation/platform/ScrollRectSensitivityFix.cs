namespace Vek;

/// <summary>Slows its scroll view down on a Mac, whose wheel reports many more notches for the same movement.</summary>
public sealed class ScrollRectSensitivityFix : Component
{
    public float macSensitivity = 5;

    protected override void OnLoad()
    {
        if (Utils.isMac && node is ScrollView view)
            view.wheelStep = macSensitivity;
    }
}
