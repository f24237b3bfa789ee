using System.Globalization;

namespace Tests;

/// <summary>Until disposed, the machine writes numbers with a decimal comma and points between thousands.</summary>
public sealed class CommaRegion : IDisposable
{
    readonly CultureInfo before = CultureInfo.CurrentCulture;

    public CommaRegion()
    {
        var region = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (region.NumberFormat.NumberDecimalSeparator, region.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = region;
    }

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
