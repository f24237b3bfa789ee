using System.Text.Json;

namespace Sandbox;

/// <summary>All rows of one type, in memory. Rows are replaced, never edited, so that any change can be undone.</summary>
public sealed class Table<T> where T : class, IRow
{
    readonly Database database;
    readonly Dictionary<string, T> rows = [];

    internal Table(Database database)
    {
        this.database = database;
        foreach (var json in database.Load(typeof(T).Name))
        {
            var row = JsonSerializer.Deserialize<T>(json, Database.format)!;
            rows[row.key] = row;
        }
    }

    /// <summary>In no particular order. Copy it before changing rows in a loop.</summary>
    public IReadOnlyCollection<T> all => rows.Values;

    public T? Find(string key) => rows.GetValueOrDefault(key);

    public T Put(T row)
    {
        Set(row.key, row);
        return row;
    }

    public void Remove(string key) => Set(key, null);

    void Set(string key, T? row)
    {
        var before = Find(key);
        Assign(key, row);
        database.Journal(typeof(T).Name, key, row, undo: () => Assign(key, before));
    }

    void Assign(string key, T? row)
    {
        if (row == null)
            rows.Remove(key);
        else
            rows[key] = row;
    }
}
