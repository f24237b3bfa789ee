using System.Diagnostics;

namespace Tests;

/// <summary>A program that a test started. It is killed with the test at the latest.</summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Task<string> errors;

    public ChildProcess(string program, IEnumerable<string> arguments, params (string name, string value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int id => process.Id;

    public bool hasExited => process.HasExited;

    /// <summary>Starts the game's executable.</summary>
    public static ChildProcess Game(IEnumerable<string> arguments, params (string name, string value)[] environment) =>
        new("dotnet", [typeof(Desktop.Game).Assembly.Location, .. arguments], environment);

    /// <summary>Runs a program that must succeed, and gives what it printed.</summary>
    public static string Run(string program, params string[] arguments) => Run([], program, arguments);

    /// <summary>Runs a program that must succeed in this environment, and gives what it printed.</summary>
    public static string Run((string name, string value)[] environment, string program, params string[] arguments)
    {
        using var child = new ChildProcess(program, arguments, environment);
        var (exitCode, output, errors) = child.Finish();
        return exitCode == 0 ? output : throw new InvalidOperationException($"{program} failed: {errors}");
    }

    public string ReadLine() =>
        Await(process.StandardOutput.ReadLineAsync()) ?? throw new InvalidOperationException(Await(errors));

    public (int exitCode, string output, string errors) Finish()
    {
        var output = Await(process.StandardOutput.ReadToEndAsync());
        process.WaitForExit();
        return (process.ExitCode, output, Await(errors));
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    static T Await<T>(Task<T> task) => task.WaitAsync(patience).GetAwaiter().GetResult();
}
