/*
 * Run builds the command tree, parses the arguments and invokes the chosen action, or Play when no
 * subcommand is given. Parse errors, StartException and a missing native library all end in
 * Refuse, which prints the reason and returns the exit code. The options are static because both
 * the tree and the actions refer to them to read their values.
 */
using System.CommandLine;

namespace Desktop;

/// <summary>The program's options and subcommands. Whatever stops a start ends as one line and a non-zero exit code.</summary>
static class CommandLine
{
    const int failed = 1, wrongUsage = 2;

    /// <summary>
    /// Recursive lets this option stand after a subcommand as well, where the sandbox and link
    /// actions read it.
    /// </summary>
    static readonly Option<string> dataDir = new("--data-dir")
    {
        Description = $"Where the wallet, the options, the log and the sandbox are kept (default: {DataFolder.defaultPath})",
        HelpName = "DIR",
        Recursive = true,
    };

    static readonly Option<string> settings = new("--settings")
    {
        Description = "The settings file (default: settings.json in the data folder; with none, the game plays in the sandbox)",
        HelpName = "FILE",
        Recursive = true,
    };

    static readonly Argument<string> launchUrl = new("launch URL")
    {
        Description = "A link to a planet or a player, opened once the game has started",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public static int Run(string[] arguments)
    {
        // Without a replacer, an argument that starts with @ is taken as it stands and not as a
        // file of further arguments.
        var parsed = CreateCommands().Parse(arguments, new() { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
            return Refuse($"{error.Message} See --help.", wrongUsage);
        try
        {
            // The library's own handler would print the exception and swallow it before the
            // catches below could see it.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartException exception)
        {
            return Refuse(exception.Message, failed);
        }
        catch (Exception exception) when (exception.GetBaseException() is DllNotFoundException missing)
        {
            // Only the first sentence is kept, because the runtime's message goes on with long
            // advice on tracing the load. The split removes its full stop, which the next line
            // puts back.
            var reason = missing.Message.Split(". ")[0];
            return Refuse($"The game cannot run on this system ({Device.model}). {reason}.", failed);
        }
    }

    static RootCommand CreateCommands()
    {
        // Whatever is no option and no subcommand lands in this argument, misspelt ones too.
        launchUrl.Validators.Add(given =>
        {
            // A misspelt subcommand such as sandbx is no absolute address and is refused, while
            // astravel:x passes. File links are refused as well, since a plain path such as /tmp/x
            // can parse as one.
            if (given.Tokens is [{ Value: var text }] && !(Uri.TryCreate(text, UriKind.Absolute, out var link) && !link.IsFile))
                given.AddError($"'{text}' is no option, command or link.");
        });
        RootCommand root = new("Astravel, a space strategy game.")
        {
            dataDir, settings, launchUrl, SandboxCommand(), RegisterLinksCommand(),
        };
        foreach (var tool in ContentTools.Commands(settings))
            root.Add(tool);
        root.SetAction(Play);
        return root;
    }

    static Command SandboxCommand()
    {
        // The type limits the port to 0 to 65535, and leaving it out yields 0.
        Option<ushort> port = new("--port") { Description = "The loopback port (default: a free one)", HelpName = "PORT" };
        Command command = new("sandbox", "Runs the sandbox alone, and writes a settings file that points a game at it") { port };
        command.SetAction(given => LocalSandbox.Serve(given.GetValue(dataDir), given.GetValue(port)));
        return command;
    }

    static Command RegisterLinksCommand()
    {
        Command command = new("register-links", "Makes the system open astravel: links with this game (Linux)");
        command.SetAction(given =>
            Console.WriteLine(LinkRegistration.Register(given.GetValue(dataDir), given.GetValue(settings))));
        return command;
    }

    static void Play(ParseResult given)
    {
        var link = given.GetValue(launchUrl) ?? "";
        LinkHandOver? handOver = null;
        // Each round tries to start the game. If the folder is in use and there is a link, the
        // link is offered to whoever holds the folder: an answer ends the program, and null leads
        // to another try, as the folder may be free by then. Without a link the filter does not
        // match, and the exception leaves this method.
        while (true)
        {
            try
            {
                using var game = new Game(given.GetValue(dataDir), given.GetValue(settings), link);
                game.Run();
                return;
            }
            catch (FolderInUseException refusal) when (link is not "")
            {
                // Created at the first refusal and kept for later rounds, so all tries share one
                // hand-over.
                handOver ??= new(link);
                if (handOver.TrySend(refusal.folder) is { } answer)
                {
                    Console.WriteLine(answer);
                    return;
                }
            }
        }
    }

    static int Refuse(string reason, int exitCode)
    {
        // Line breaks become spaces, which keeps the reason on one line, and it goes to the error
        // stream, apart from normal output.
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return exitCode;
    }
}
