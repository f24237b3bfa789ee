using Vek;

namespace Zet.Astravel;

/// <summary>Downloads a whole list page by page, and knows whether it got all of it.</summary>
/// <param name="key">Where a reply holds the records.</param>
sealed class PagedList<T>(string key, Func<JsonDict, T?> read, string logName) where T : class
{
    const int attemptsPerLaterPage = 3;
    const double secondsBetweenAttempts = 1;

    public List<T> items { get; } = [];

    public bool isComplete { get; private set; }

    /// <param name="request">Builds the request for the page at a position.</param>
    public Routine Load(Func<int, Download> request)
    {
        var position = 0;
        // With pages in hand it pays to try again. The player hears only of the failure that ends the download.
        var attemptsLeft = 1;
        while (attemptsLeft-- > 0)
        {
            var download = request(position).QuietIf(attemptsLeft > 0);
            yield return download;
            if (Page<T>.Read(download, key, read) is { } page && (page.items.Count > 0 || position >= page.totalCount))
            {
                items.AddRange(page.items.OfType<T>());
                position += page.items.Count;
                Core.LogDebug("{0}: {1}/{2}", logName, position, page.totalCount);
                isComplete = position >= page.totalCount;
                attemptsLeft = isComplete ? 0 : attemptsPerLaterPage;
            }
            else if (attemptsLeft > 0)
            {
                yield return Wait.RealSeconds(secondsBetweenAttempts);
            }
        }
    }
}
