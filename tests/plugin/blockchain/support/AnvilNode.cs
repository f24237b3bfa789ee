/*
 * Runs anvil as a child process and learns its address and first private key from what it prints.
 * The constructor blocks until the listening line appears, then sets url, and only after that can
 * it use Call to plant code at the two contract addresses. Fund and Mine use anvil's own RPC
 * methods, and Dispose ends the process.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tests;

/// <summary>A real Ethereum node, in a process of its own.</summary>
sealed class AnvilNode : TestNode
{
    const string listening = "Listening on ";

    readonly Process process;

    public AnvilNode()
    {
        // Port 0 lets the system pick a free port, so nodes can run side by side; the real one is
        // read from the output below.
        string[] arguments = ["--port", "0", "--chain-id", chainId, "--no-mining", "--accounts", "1", "--base-fee", "1000"];
        process = Process.Start(new ProcessStartInfo(FindOrInstall(), arguments) { RedirectStandardOutput = true })!;
        var line = "";
        while (!line.StartsWith(listening))
        {
            // A key line such as "(0) 0x…" splits into two parts, the second "0x" plus 64 hex
            // digits, 66 characters in all. An account line holds a shorter address and does not
            // match.
            line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("anvil ended before it listened.");
            if (line.Split(' ') is ["(0)", { Length: 66 } printedKey])
                ownKey = printedKey;
        }
        url = "http://" + line[listening.Length..].Trim();
        // It logs every request, and would stall on a full pipe.
        _ = process.StandardOutput.ReadToEndAsync();

        // The second code pushes offset 0 and length 0 and reverts, so the caller gets no reason
        // text.
        const string stop = "0x00", revert = "0x60006000fd";
        Call("anvil_setCode", acceptingContract, stop);
        Call("anvil_setCode", revertingContract, revert);
    }

    /// <summary>The private key of the account that the node signs for itself.</summary>
    public string ownKey { get; } = "";

    public override string url { get; }

    public override string acceptingContract => "0x" + new string('a', 40);

    public override string revertingContract => "0x" + new string('b', 40);

    /// <summary>
    /// The hex is 10^19 wei, which is 10 coins. It replaces the balance and does not add to it.
    /// </summary>
    public override void Fund(string address) => Call("anvil_setBalance", address, "0x8ac7230489e80000");

    public override void Mine(int blocks) => Call("anvil_mine", blocks);

    public override void Dispose()
    {
        // Kill only asks for the end, hence the wait; disposing a Process alone would leave anvil
        // running.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        base.Dispose();
    }

    static string FindOrInstall([CallerFilePath] string source = "")
    {
        // The source path ends in the file name, so the first ".." drops that and the other three
        // climb from support to tests.
        var tests = Path.GetFullPath("../../../..", source);
        if (Find(tests) is { } installed)
            return installed;
        string[] install = ["npm", "ci", "--ignore-scripts", "--no-audit", "--no-fund"];
        // On Windows npm is a command script, which has to be started through cmd.
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("cmd", ["/c", .. install]) : new(install[0], install[1..]);
        start.WorkingDirectory = tests;
        using var npm = Process.Start(start)!;
        npm.WaitForExit();
        return Find(tests)
            ?? throw new InvalidOperationException($"anvil is missing: run \"{string.Join(' ', install)}\" in {tests}.");
    }

    static string? Find(string tests)
    {
        var packages = Path.Combine(tests, "node_modules", "@foundry-rs");
        var name = OperatingSystem.IsWindows() ? "anvil.exe" : "anvil";
        return Directory.Exists(packages)
            ? Directory.GetFiles(packages, name, SearchOption.AllDirectories).FirstOrDefault()
            : null;
    }
}
