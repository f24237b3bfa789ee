/*
 * Estimates how many different planets a template can yield, from the numbers of its elements and
 * materials. GetVariantsCount puts its figures into a text and changes nothing; GetTypeCount
 * stands apart from it.
 */
using System.Globalization;

namespace Zet.Astravel;

// Sums for whoever designs a template.
public sealed partial class PlanetData
{
    /// <summary>In how many ways a part of that many elements can look.</summary>
    public static double GetTypeCount(PartType type, int elements) => type switch
    {
        PartType.ONE_OF => elements,
        PartType.ONE_OR_NONE => elements + 1,
        PartType.COMPLEX => Math.Pow(2, elements),
        _ => 0,
    };

    /// <summary>An estimate of the template's looks, given ten colours.</summary>
    public string GetVariantsCount()
    {
        const int colors = 10;
        // Two additional bodies with two such materials each give 100 + 100 = 200 variants. One
        // body element with three materials multiplies that by 1000, and 4 * (1 + 1) = 8 elements
        // count as painted.
        var counts = addbodies.elements.ConvertAll(element => element.materials.Count(material => material.HasRole("gen")));
        var (painted, variants) = (counts.Sum() * (body.elements.Count + 1), counts.Sum(count => Math.Pow(colors, count)));
        if (body.elements.Count > 0)
            variants *= body.elements.Sum(element => Math.Pow(colors, element.materials.Length));
        // Fixed figures, which do not follow the colours constant.
        var (ringed, mooned) = (rings.partType == PartType.NONE ? 0 : 1110, satellites.partType == PartType.NONE ? 0 : 100);
        return string.Create(CultureInfo.InvariantCulture,
            $"При {colors} цветах \n{counts.Count} вариантов тел\n{painted} окрашиваемых элементов\n"
            + $"Вместе они дают{variants:# ### ### ### ###}\n3 кольца дают: {ringed}\n2 луны дают: {mooned}\n"
            + $"C кольцами/лунами вместе: {variants * (ringed + mooned):# ### ### ### ### ### ###}\n");
    }
}
