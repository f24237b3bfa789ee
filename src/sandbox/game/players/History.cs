/*
 * Keeps the lines of every account's history and answers requests for them. Other topics write
 * off-chain events directly through Record, while the notes of a mined transaction become rows in
 * Pull, when a request names its hash. Both end in one table keyed by hash and line number, from
 * which Of reads an owner's rows.
 */
namespace Sandbox;

/// <summary>The accounts' histories. A mined transaction enters them when somebody pulls it.</summary>
public sealed class History : GameTopic
{
    Table<HistoryRow> table => Table<HistoryRow>();

    /// <summary>Newest first.</summary>
    public IEnumerable<HistoryRow> Of(string owner) =>
        table.all.Where(row => row.owner == owner).OrderByDescending(row => row.date).ThenBy(row => row.line);

    /// <summary>Lists something that happened off the chains.</summary>
    public HistoryRow Record(string owner, string type, object content, long? date = null) => table.Put(new HistoryRow(
        Addresses.HashOf($"event {world.Next("events")}"), line: 0, owner, type, Reply.ToJson(content), date ?? now));

    public void Amend(HistoryRow row) => table.Put(row);

    public static object Describe(HistoryRow row) =>
        new { bcId = row.chain, row.type, row.from, row.to, row.money, row.content, row.date, row.hash };

    protected internal override void Setup(Routes routes)
    {
        Post("/transaction/all", request => new { transactions = Of(request.body.Address("wallet")).Select(Describe) });
        Post("/transaction/pull", request => new { transaction = Pull(request.body.Text("hash"), request.body.Address("user")) });
    }

    object? Pull(string hash, string user)
    {
        // The hash comes without its chain, so the first chain with a receipt for it decides.
        var receipt = world.chains.Select(chain => chain.Receipt(hash)).FirstOrDefault(receipt => receipt != null);
        if (receipt is not { notes.Length: > 0 })
            return null;

        var transaction = receipt.transaction;
        // A user who is neither sender, recipient nor owner of a note gets null, the same answer
        // as for an unknown hash.
        if (user != transaction.from && user != transaction.to && receipt.notes.All(note => note.owner != user))
            return null;

        var rows = receipt.notes.Select((note, line) => new HistoryRow(
            receipt.key, line, note.owner, note.type, note.content, receipt.date)
        {
            chain = world.Chain(receipt.chain).kind.number,
            from = transaction.from,
            to = transaction.to,
            money = transaction.value,
        }).ToList();
        // Rows already stored are left alone: Salvage marks collected wrecks in a row's content,
        // and a second pull would wipe that mark.
        foreach (var row in rows.Where(row => table.Find(row.key) == null))
            table.Put(row);
        // Read back from the table, to show a row as amended since. A user without a note of their
        // own gets the first line.
        return Describe(table.Find((rows.Find(row => row.owner == user) ?? rows[0]).key)!);
    }
}
