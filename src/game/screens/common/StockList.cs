namespace Zet.Astravel;

/// <summary>What an account's planets in one galaxy hold together: the people, then the materials in catalogue order.</summary>
public sealed class StockList() : Flow(isRow: false)
{
    public bool isEmpty => children.Count == 0;

    /// <summary>Makes a row for each kind that there is. <see cref="Refresh"/> writes the amounts.</summary>
    public void Setup(Dictionary<Resource, (long amount, long velocity)> stocks) =>
        Fill(Resource.planetResources.Prepend(Resource.people).Where(stocks.ContainsKey)
            .Select(kind => new ResourceView().Setup(kind)));

    public void Refresh(Dictionary<Resource, (long amount, long velocity)> stocks)
    {
        foreach (var row in children.OfType<ResourceView>())
            row.Refresh(stocks);
    }
}
