using System.Runtime.InteropServices;

namespace Zet.Astravel;

/// <summary>Sets how far a wheel's notch moves the scroll view that it is on, by the first system name that matches.</summary>
public sealed class ScrollRectSensitivityFix(params (string system, int sensitivity)[] osToSensitivity) : Component
{
    protected override void OnLoad()
    {
        var match = osToSensitivity.FirstOrDefault(entry => RuntimeInformation.OSDescription.Contains(entry.system));
        if (match.system is not null)
            ((ScrollView)node).wheelStep = match.sensitivity;
    }
}
