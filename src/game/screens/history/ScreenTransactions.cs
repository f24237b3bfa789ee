using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The history of the player or of a corporation: what the server lists, and what this device has sent since.</summary>
public sealed class ScreenTransactions : Screen
{
    const int step = 10;

    Label titleText = null!, countText = null!;
    GrowingList<Transaction> list = null!;
    Account account = null!;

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
        Transaction.onStatusUpdated += UpdateTransactionView;
        Transaction.onProgressUpdated += UpdateTransactionView;
    }

    public override void Init()
    {
        account = Parameter<Account>() ?? account;
        var transactions = Merge(account, TransactionManager.transactions);
        titleText.text = account.Titled("historyTitle".Localize());
        (countText.active, countText.text) = (transactions.Count > 0, "historyCount".Localize(transactions.Count));
        list.Show(transactions, fromTheTop: isOpening);
    }

    public override void Reset() => list.Clear();

    protected override Widget Build() => Page(Row(titleText = ScreenTitle(), Spacer(), countText = Note()),
        list = new GrowingList<Transaction>(Column().Gap(6), transaction => new TransactionView().Setup(transaction),
            EmptyNote(Icons.History, Text("historyEmpty")), step).Grow());

    void UpdateTransactionView(Transaction transaction) =>
        views.FirstOrDefault(row => row.transaction.hash == transaction.hash)?.Refresh(transaction);
}
