using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The history of the player or of a corporation: what the server lists, and what this device has sent since.</summary>
public sealed class ScreenTransactions : Screen
{
    const int step = 10;

    Label titleText = null!, countText = null!;
    GrowingList<Transaction> list = null!;
    Account account = null!;
    List<Transaction> transactions = [];

    public IEnumerable<TransactionView> views => list.rows.OfType<TransactionView>();

    /// <summary>Newest first. A transaction that both know is listed once, in the server's words.</summary>
    public static List<Transaction> Merge(Account account, IEnumerable<Transaction> tracked)
    {
        var known = account.transactions.Select(transaction => transaction.hash).ToHashSet();
        List<Transaction> merged = [.. account.transactions, .. tracked.Where(sent => Concerns(sent) && known.Add(sent.hash))];
        merged.SortByDate();
        return merged;

        bool Concerns(Transaction sent) =>
            account is Corp ? sent.to == account.address : account is User && !Tx.IsCorpTransactionType(sent);
    }

    public override void Setup()
    {
        base.Setup();
        list.scroll.onScroll += _ => ShowCount();
        Transaction.onStatusUpdated += UpdateTransactionView;
        Transaction.onProgressUpdated += UpdateTransactionView;
    }

    public override void Init()
    {
        account = Parameter<Account>() ?? account;
        transactions = Merge(account, TransactionManager.transactions);
        titleText.text = account.Titled("historyTitle".Localize());
        list.Show(transactions, fromTheTop: isOpening);
        ShowCount();
    }

    public override void Reset() => list.Clear();

    protected override Widget Build() => Page(Row(titleText = ScreenTitle(), countText = Note()).Gap(Theme.screenMargin),
        list = new GrowingList<Transaction>(Column().Gap(6), transaction => new TransactionView().Setup(transaction),
            Panel(EmptyNote(Icons.History, Text("historyEmpty"))).Centered(), step).Grow());

    // In a tall window the first rows need no scroll bar, and nothing else would tell that there are more.
    void ShowCount() =>
        countText.text = list.rows.Count < transactions.Count ? "historyCount".Localize(list.rows.Count.SpaceFormat(), transactions.Count.SpaceFormat()) : "";

    void UpdateTransactionView(Transaction transaction) =>
        views.FirstOrDefault(row => row.transaction.hash == transaction.hash)?.Refresh(transaction);
}
