using System.Globalization;

namespace Vek;

/// <summary>What number and date texts that must not follow the device's region are made with.</summary>
public static class Helpers
{
    public static CultureInfo InvariantCulture => CultureInfo.InvariantCulture;
}
