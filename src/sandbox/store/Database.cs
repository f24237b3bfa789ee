/*
 * Keeps typed tables in memory and journals each change with an action that undoes it, so that a
 * unit of work is saved whole or taken back. Transact runs the work, writes the journal to the
 * file and empties it; Attempt can nest inside and takes back only what was journaled since its
 * own start. Without a folder there is no file, and the same steps work in memory alone.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sandbox;

/// <summary>The world's tables, with a journal of the changes that are not yet saved.</summary>
public sealed class Database(string? folder) : IDisposable
{
    internal static readonly JsonSerializerOptions format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        IgnoreReadOnlyProperties = true,
    };

    readonly WorldFile? file = folder == null ? null : new WorldFile(folder);
    readonly Dictionary<Type, object> tables = [];
    readonly List<(string table, string key, object? row, Action undo)> journal = [];

    public Table<T> Table<T>() where T : class, IRow
    {
        // The first request for a type builds its table, which loads the saved rows; later
        // requests share that instance.
        if (!tables.TryGetValue(typeof(T), out var table))
            tables[typeof(T)] = table = new Table<T>(this);
        return (Table<T>)table;
    }

    /// <summary>Runs a part of a request, and undoes it when it throws or is only a rehearsal.</summary>
    public void Attempt(Action work, bool rehearsal = false)
    {
        var mark = journal.Count;
        var keep = false;
        try
        {
            work();
            keep = !rehearsal;
        }
        finally
        {
            if (!keep)
                UndoTo(mark);
        }
    }

    public void Dispose() => file?.Dispose();

    internal T Transact<T>(Func<T> work)
    {
        try
        {
            var result = work();
            Commit();
            return result;
        }
        finally
        {
            // After a commit the journal is empty and this does nothing. When the work or the
            // write threw, it takes back what is still journaled.
            UndoTo(0);
        }
    }

    internal void Commit()
    {
        if (journal.Count > 0)
            file?.Write(journal.Select(change => (change.table, change.key, Serialize(change.row))));
        // Reached only when the write succeeded, so a failed write leaves the journal for the
        // undo.
        journal.Clear();
    }

    internal IEnumerable<string> Load(string table) => file?.Read(table) ?? [];

    internal void Journal(string table, string key, object? row, Action undo) => journal.Add((table, key, row, undo));

    static string? Serialize(object? row) => row == null ? null : JsonSerializer.Serialize(row, format);

    void UndoTo(int mark)
    {
        // Newest first: a row that went from A to B to C returns to B and then to A.
        for (var i = journal.Count - 1; i >= mark; i--)
            journal[i].undo();
        journal.RemoveRange(mark, journal.Count - mark);
    }
}
