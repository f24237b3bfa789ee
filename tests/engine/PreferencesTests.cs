/*
 * Checks that preferences.json survives kills, damage and refused writes, and that protected
 * values withstand tampering. Tests change the file through Preferences, a child process or by
 * hand, then call RestartEngine, which makes the engine read it from disk again.
 */
using System.Runtime.Versioning;

namespace Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Long enough for a write to take a while, so that a kill can fall in the midst of it.
    /// </summary>
    public const int walletLength = 2_000_000;

    readonly TestApp app = new();

    string file => app.folder.File("preferences.json");

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_process_killed_while_it_writes_leaves_the_old_values_or_the_new_ones()
    {
        Preferences.Set("name", "Ада \"L\"\n");
        for (var delay = 0; delay < 24; delay += 2)
        {
            // The engine is stopped while the child writes to the same file, and started again to
            // read what is left.
            App.Stop();
            using (var writer = new ChildProcess("dotnet", [typeof(PreferencesTests).Assembly.Location, file]))
            {
                // Waits for the child's first line, so that the delay, from 0 to 22 ms, does not
                // count the time it takes to start.
                writer.ReadLine();
                Thread.Sleep(delay);
            }
            app.RestartEngine();
            var wallet = Preferences.GetString("wallet");
            // Counts the characters equal to the first. A wallet cut short or mixed from two
            // writes would fall below the full length.
            Assert.Equal(("Ада \"L\"\n", walletLength, null),
                (Preferences.GetString("name"), wallet.Count(wallet[0].Equals), Preferences.damagedFile));
        }
    }

    [Fact]
    public void Each_damaged_file_is_kept_aside_and_reported()
    {
        // A cut string, an empty file, a list in place of an object, and a value that is no
        // string. The last spoils the whole file, its good key included.
        string[] contents = ["{\"key\":\"cut of", "", "[1]", "{\"key\":\"fine\",\"other\":5}"];
        var kept = contents.Select(content =>
        {
            File.WriteAllText(file, content);
            app.RestartEngine();
            Assert.Empty(Preferences.keys);
            Preferences.Set("key", "new");
            return Preferences.damagedFile!;
        }).ToList();

        // Read only after all four rounds, so a kept file that a later one had overwritten would
        // show here.
        Assert.Equal(contents, kept.Select(File.ReadAllText));
        Assert.Equal(contents.Length, app.log.Count(entry => entry.type == LogType.Warning));
    }

    [Fact]
    public void A_write_that_the_disk_refuses_says_so_and_keeps_the_old_file()
    {
        Preferences.Set("key", "old");
        // A folder of this name stands in the way of the new file that a write makes first, so the
        // write fails before it touches the old one.
        Directory.CreateDirectory(file + ".new");
        Assert.False(Preferences.Set("key", "new"));
        app.RestartEngine();
        Assert.Equal("old", Preferences.GetString("key"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Protected_values_are_unreadable_on_disk_and_void_once_tampered_with()
    {
        ProtectedPreferences.Unlock("secret");
        ProtectedPreferences.Set("token", "open sesame");
        Assert.DoesNotContain("sesame", File.ReadAllText(file));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        app.RestartEngine();
        ProtectedPreferences.Unlock("another secret");
        // Under another secret the value counts as absent but is not erased, as the right secret
        // shows next.
        Assert.False(ProtectedPreferences.Has("token"));
        ProtectedPreferences.Unlock("secret");
        Assert.Equal("open sesame", ProtectedPreferences.GetString("token"));

        var box = Preferences.GetString("protected.token");
        // Three forgeries: a genuine value under another name, one with its first character
        // changed, and one that was never a sealed value. The first shows that a value is bound to
        // its name.
        foreach (var (key, forged) in new[] { ("moved", box), ("token", (box[0] == 'A' ? "B" : "A") + box[1..]), ("token", "?") })
        {
            Preferences.Set("protected." + key, forged);
            Assert.Equal("absent", ProtectedPreferences.GetString(key, "absent"));
        }
    }
}
