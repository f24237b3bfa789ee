using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Desktop;

/// <summary>Makes the system open astravel: links with this game: on Linux, a desktop entry that handles the scheme.</summary>
/// <remarks>
/// Desktops read the Exec line by the freedesktop rules, but xdg-open without a desktop splits it at blanks and keeps
/// quotes and percent signs as they stand. So Exec holds plain words only, and a command with any other character goes
/// through a launcher of ours.
/// </remarks>
static class LinkRegistration
{
    const string entryName = "astravel.desktop", launcherName = "open-link", scheme = "x-scheme-handler/astravel";

    // Also no pattern characters: xdg-open lets the shell expand each word.
    const string plainMarks = "/._-+,:=@";

    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    /// <summary>Says in one line where the entry is. The options are those that the linked game starts with.</summary>
    /// <exception cref="StartException">This system has no such conventions, or the entry cannot be made the handler.</exception>
    public static string Register(string? dataDir, string? settings)
    {
        if (!OperatingSystem.IsLinux())
            throw new StartException("Only on Linux can the game make itself the opener of astravel: links; here it cannot.");
        var applications = Path.Combine(DataHome(), "applications");
        var entry = Path.Combine(applications, entryName);
        string[] options =
        [
            .. dataDir is { Length: > 0 } ? ["--data-dir", Path.GetFullPath(dataDir)] : Array.Empty<string>(),
            .. settings is { Length: > 0 } ? ["--settings", Path.GetFullPath(settings)] : Array.Empty<string>(),
        ];
        string[] command = [.. Program(), .. options];
        try
        {
            // GLib looks for a program under its name with %% as written, though it reads the arguments by the rules.
            if (!command.All(IsPlain))
                command = WriteLauncher(command) is var launcher && IsPlain(launcher) ? [launcher] : ["sh", launcher];
            Directory.CreateDirectory(applications);
            DurableFile.Write(entry, Encoding.UTF8.GetBytes(Entry(command)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The desktop entry or its launcher cannot be written: {exception.Message}", exception);
        }
        if (TryRun("xdg-mime", "default", entryName, scheme) is not true and var made)
            throw new StartException(made is null
                ? $"The desktop entry {entry} is written, but xdg-mime, which comes with xdg-utils, is missing."
                : $"The desktop entry {entry} is written, but xdg-mime did not make it the opener of astravel: links.");
        // Only some desktops keep this cache, and the entry is found without it.
        TryRun("update-desktop-database", applications);
        return $"astravel: links now open the game, through {entry}.";
    }

    /// <summary>The text of the entry, by the freedesktop rules for quoting and escaping an Exec line.</summary>
    internal static string Entry(IEnumerable<string> command) => $"""
        [Desktop Entry]
        Type=Application
        Name=Astravel
        Comment=A space strategy game
        Exec={string.Join(' ', command.Select(word => IsPlain(word) ? word : Quoted(word)))} %u
        Terminal=false
        NoDisplay=true
        Categories=Game;StrategyGame;
        MimeType={scheme};

        """;

    /// <summary>The executable, behind the host that runs it when it is started as a library.</summary>
    static string[] Program()
    {
        var program = Environment.ProcessPath ?? throw new StartException("The game cannot tell where its program is.");
        return Path.GetFileNameWithoutExtension(program) == "dotnet" ? [program, typeof(Game).Assembly.Location] : [program];
    }

    /// <summary>
    /// A shell script in the user's data folder that runs the command with the link. Its name is quoted only where the path
    /// of that folder is not plain, and there xdg-open without a desktop cannot find the entry anyway.
    /// </summary>
    [SupportedOSPlatform("linux")]
    static string WriteLauncher(IEnumerable<string> command)
    {
        var launcher = Path.Combine(DataFolder.defaultPath, launcherName);
        Directory.CreateDirectory(DataFolder.defaultPath);
        DurableFile.Write(launcher, Encoding.UTF8.GetBytes($"""
            #!/bin/sh
            # Opens an astravel: link with the game, as register-links found it.
            exec {string.Join(' ', command.Select(ShellQuoted))} "$@"

            """));
        File.SetUnixFileMode(launcher, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return launcher;
    }

    static bool IsPlain(string word) => word.Length > 0 && word.All(mark => char.IsLetterOrDigit(mark) || plainMarks.Contains(mark));

    /// <summary>In single quotes the shell takes every character as it is, except the single quote itself.</summary>
    static string ShellQuoted(string argument) => $"'{argument.Replace("'", @"'\''")}'";

    /// <summary>An argument in double quotes, escaped for the Exec line and then again as a text value of the file.</summary>
    static string Quoted(string argument)
    {
        if (argument.Any(char.IsControl))
            throw new StartException($"'{argument.ReplaceLineEndings(" ")}' cannot stand in a desktop entry.");
        var quoted = new StringBuilder(argument)
            .Replace(@"\", @"\\").Replace("\"", "\\\"").Replace("`", @"\`").Replace("$", @"\$")
            .Replace("%", "%%")
            .Replace(@"\", @"\\");
        return $"\"{quoted}\"";
    }

    static string DataHome()
    {
        if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { } dataHome && Path.IsPathFullyQualified(dataHome))
            return dataHome;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathFullyQualified(home)
            ? Path.Combine(home, ".local", "share")
            : throw new StartException("The links cannot be registered: neither XDG_DATA_HOME nor HOME names a folder.");
    }

    /// <summary>Null when the program is missing, else whether it succeeded in time.</summary>
    static bool? TryRun(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start)!;
            // Read, so that a talkative program never stalls on a full pipe; this command prints one line of its own.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(patience))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
