/*
 * Stores rows as JSON text in one SQLite table, keyed by kind and key. The constructor creates the
 * folder and file, opens the connection and runs the opening statements, turning any SQLite error
 * into an IOException with advice for the user. Read streams the rows of one kind, and Write
 * applies a batch of changes in one transaction. Both use the connection that this object owns
 * until it is disposed.
 */
using Microsoft.Data.Sqlite;

namespace Sandbox;

/// <summary>The SQLite file behind the tables, held by one process at a time.</summary>
sealed class WorldFile : IDisposable
{
    public const string startAnew = "Move it away to start a new world.";

    /// <summary>
    /// Run in this order on each opening. Exclusive locking comes before the switch to WAL, so that
    /// SQLite needs no shared-memory file beside the database.
    /// </summary>
    static readonly string[] opening =
    [
        "PRAGMA locking_mode = EXCLUSIVE",
        "PRAGMA journal_mode = WAL",
        "PRAGMA synchronous = NORMAL",
        "CREATE TABLE IF NOT EXISTS rows (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key))",
    ];

    readonly SqliteConnection connection;

    public WorldFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "world.db");
        // It holds the test accounts' keys, and SQLite gives its side files the same mode.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var mode = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, UnixCreateMode = ownerOnly };
            // An empty file counts as a new database to SQLite, so creating it here only settles
            // its mode before anything is written.
            File.Open(path, mode).Dispose();
        }

        // Without pooling, disposing the connection really closes the file and gives up its lock.
        // The timeout of one second keeps a second process from waiting long for a file in use.
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            // One at a time: in a batch, an error after a statement that returns rows goes unreported.
            foreach (var statement in opening)
            {
                using var command = Command(statement);
                command.ExecuteNonQuery();
            }
        }
        catch (SqliteException error)
        {
            // A constructor that throws gives its caller nothing to dispose, so the connection is
            // closed here.
            connection.Dispose();
            const int busy = 5;
            var advice = error.SqliteErrorCode == busy ? "Another sandbox is using it." : startAnew;
            throw new IOException($"The sandbox cannot open {path}. {advice}", error);
        }
    }

    public IEnumerable<string> Read(string kind)
    {
        // As an iterator, this queries only once it is enumerated, and the command and reader stay
        // open until the enumeration ends.
        using var command = Command("SELECT json FROM rows WHERE kind = $kind", "$kind");
        command.Parameters[0].Value = kind;
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return reader.GetString(0);
    }

    /// <summary>Saves all changes or none; a change without JSON removes its row.</summary>
    public void Write(IEnumerable<(string kind, string key, string? json)> changes)
    {
        // Disposing it without a commit rolls back, so an exception in the loop, even from the
        // changes sequence itself, saves nothing.
        using var transaction = connection.BeginTransaction();
        // Both commands are created after the transaction began, because CreateCommand takes on
        // the connection's current transaction and a command without it would refuse to run.
        using var put = Command("INSERT OR REPLACE INTO rows VALUES ($kind, $key, $json)", "$kind", "$key", "$json");
        using var remove = Command("DELETE FROM rows WHERE kind = $kind AND key = $key", "$kind", "$key");
        foreach (var (kind, key, json) in changes)
        {
            var command = json == null ? remove : put;
            command.Parameters[0].Value = kind;
            command.Parameters[1].Value = key;
            // Set even when the row is removed; the null does no harm then, as only the delete
            // runs.
            put.Parameters[2].Value = json;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Command(string text, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        foreach (var name in parameters)
            command.Parameters.Add(name, SqliteType.Text);
        // Parameters keep the order of the names given, which callers rely on when they set values
        // by index.
        return command;
    }
}
