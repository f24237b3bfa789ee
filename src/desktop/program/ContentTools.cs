/*
 * Builds the command line's content subcommands, each of which runs one job and returns an exit
 * code. Commands pairs names with work, and Tool wraps that work in the same steps: listen to the
 * log, apply the settings file if one is given, mount the content, then run. The exit code comes
 * from the log, so work reports a failure by logging an error. A StartException is not caught here
 * and passes on to whoever invoked the command.
 */
using System.CommandLine;
using Vek;
using Balance = Zet.Astravel.Balance;

namespace Desktop;

/// <summary>The subcommands that keep the files of the content folder. They run the engine without a window.</summary>
static class ContentTools
{
    public static IEnumerable<Command> Commands(Option<string> settings)
    {
        Option<bool> all = new("--all") { Description = "Also the tables that the game has already" };
        var download = Tool("download-strings", "Fetches the string tables of the setting localization.sources", settings,
            given => DownloadStrings(given.GetValue(all)));
        // The work reads this option from the parse result, so it has to belong to this
        // subcommand; the others do not accept it.
        download.Add(all);
        return
        [
            Tool("export-balance", "Writes the balance as JSON and as the contracts' constants", settings, _ => ExportBalance()),
            download,
            Tool("unique-chars", "Writes the characters that a font needs for the string tables", settings,
                _ => Localization.SaveUniqueChars()),
            Tool("save-products", "Writes the game's product catalogue to its file", settings,
                _ => Configurator.instance.appInfo.SaveProductsToFile()),
            Tool("load-products", "Reads the product file and lists what the game makes of it", settings, _ => ListProducts()),
        ];
    }

    /// <summary>A subcommand that prints the log, and fails when that holds an error.</summary>
    public static Command Tool(string name, string description, Option<string> settings, Action<ParseResult> work)
    {
        Command command = new(name, description);
        command.SetAction(given =>
        {
            var exitCode = 0;
            // Subscribed before the settings and content are loaded, so that errors logged by
            // those steps are printed and counted too.
            Logger.onEntry += entry =>
            {
                (entry.type >= LogType.Error ? Console.Error : Console.Out).WriteLine(entry.text);
                // Once 1, the code stays 1: an error followed by an ordinary entry still ends in
                // failure.
                exitCode = entry.type >= LogType.Error ? 1 : exitCode;
            };
            if (given.GetValue(settings) is { } path)
                AppSettings.Load(SettingsFile.Read(path), GameAssemblies.all);
            GameAssemblies.MountContent();
            try
            {
                work(given);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Goes through the handler above, which prints it and sets the exit code to 1.
                Logger.Error(exception.Message);
            }
            return exitCode;
        });
        return command;
    }

    static void ExportBalance()
    {
        var balance = Balance.Load();
        balance.SaveToFiles();
        Console.WriteLine($"Saved {balance.save.pathJson} and {balance.save.pathSol}");
    }

    static void DownloadStrings(bool force)
    {
        if (AppSettings.Get<LocalizationSettings>().sources is [])
            throw new StartException("There is nothing to fetch: give --settings a file that lists localization.sources.");
        var job = Scene.root.Run(Localization.Download(force));
        // No game loop runs here, so this one drives the frames until the job is done. The sleep
        // holds it to at most about 100 rounds a second.
        while (!job.isDone)
        {
            Thread.Sleep(10);
            App.Frame();
        }
    }

    static void ListProducts()
    {
        var app = Configurator.instance.appInfo;
        if (!app.LoadProductsFromFile())
            throw new StartException($"'{app.productsPath}' holds no list of products.");
        foreach (var product in app.products)
            Console.WriteLine($"{product.id} {Currency.USD.ToString(Utils.ToDecimal(product.price))}");
    }
}
