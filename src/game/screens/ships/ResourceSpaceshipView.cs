using Vek;

namespace Zet.Astravel;

/// <summary>
/// A resource that something needs: what there is against what it takes, and how to come by the rest. The time to wait
/// goes under the figures, since beside them a long stock and a long time do not fit into a narrow card.
/// </summary>
public sealed class ResourceSpaceshipView : Flow
{
    readonly ResourceView line = new();
    readonly Label waitText = Note().Sized(Theme.smallSize).RightText().Hidden();
    readonly CustomButton findButton;

    public ResourceSpaceshipView() : base(isRow: false)
    {
        gap = 0;
        Fill(Row(line.Grow(),
                findButton = LinkButton("findResource", Find, Icons.Magnify).Margin(0).Hint("findResourceHint").Hidden())
            .With(row => row.minHeight = 26),
            waitText);
    }

    public Resource? res => line.res;

    /// <summary>"40 / 100", with the first figure green when it is enough and red when it is not.</summary>
    public static string StockText(long current, long required) =>
        RichText.Colored(Utils.SpaceFormat(current), current >= required ? Theme.growth : Theme.error)
        + $" / {Utils.SpaceFormat(required)}";

    /// <param name="days">Until there is enough; 0 shows no time.</param>
    public ResourceSpaceshipView Setup(Resource resource, long current, long required, bool canFind, double days)
    {
        var isPeople = resource.parent == Resource.people;
        var wait = days > 0 && !isPeople ? Localization.GetWithNoSeconds(Durations.FromDays(days)) : null;
        line.Setup(resource).SetAmount(StockText(current, required));
        (waitText.text, waitText.active) = (wait ?? "", wait is not null);
        (findButton.active, active) = (canFind && !isPeople, true);
        return this;
    }

    /// <summary>Lists the planets on sale that yield the resource, cheapest first.</summary>
    public void Find() => Core.ui.ScreenShow(Core.ui.screens.planets, new JsonDict
    {
        ["sale"] = SaleStatus.Yes,
        ["sort"] = AuctionSort.CheapestFirst,
        ["galaxy"] = Galaxy.current,
        ["resource"] = Array.IndexOf(Resource.planetResources, res),
    });
}
