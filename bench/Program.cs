/*
 * Runs each chosen benchmark in new processes and prints the median of every figure. Started
 * without --measure, it launches this same assembly once per run, with the type, a launch
 * timestamp and a scratch folder as arguments. That child takes the --measure branch and writes
 * "name value" lines, which the parent splits at spaces, so a figure's name must not contain one.
 */
using System.Diagnostics;
using System.Globalization;
using Bench;

// Parent and child must agree on the decimal point, since figures cross between them as text.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args is ["--measure", var typeName, var launchedAt, var folder])
{
    var benchmark = Create(Type.GetType(typeName)!);
    (benchmark.launchedAt, benchmark.folder) = (long.Parse(launchedAt), folder);
    foreach (var (name, value) in benchmark.Measure())
        Console.WriteLine($"{name} {value}");
    return 0;
}

// The floor comes first: the other figures are judged as ratios to it.
var chosen = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Where(type => args.Length == 0 || args.Any(start => type.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => (!type.Name.StartsWith("Floor"), type.Name));
var exitCode = 0;
foreach (var type in chosen)
{
    using var scratch = new Tests.TempFolder();
    // This instance is created only to read its run count. With 5 runs, the median is the third
    // smallest value.
    var lines = Enumerable.Range(0, Create(type).runs).SelectMany(_ => MeasureInNewProcess(type, scratch.path));
    foreach (var figure in lines.Select(line => line.Split(' ')).GroupBy(words => words[0], words => double.Parse(words[1])))
        Console.WriteLine($"{figure.Key} {figure.Percentile(0.5):0.##}");
}
return exitCode;

static Benchmark Create(Type type) => (Benchmark)Activator.CreateInstance(type)!;

string[] MeasureInNewProcess(Type type, string scratch)
{
    string[] arguments =
        [typeof(Benchmark).Assembly.Location, "--measure", type.FullName!, $"{Stopwatch.GetTimestamp()}", scratch];
    using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    // Read before waiting: a child that filled the pipe would otherwise never exit.
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    exitCode |= process.ExitCode == 0 ? 0 : 1;
    return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
