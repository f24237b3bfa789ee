using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Desktop;

namespace Tests;

/// <summary>A later start's link on its way to the game that holds the data folder: its inbox, and the executable.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class LinkTests : IDisposable
{
    const string link = "astravel://open?galaxy=Home&planet=2";
    static readonly TimeSpan bound = TimeSpan.FromSeconds(20);

    readonly TempFolder folder = new();
    readonly List<string> heard = [];
    readonly List<string> warnings = [];

    public LinkTests()
    {
        App.onDeepLink += heard.Add;
        Logger.onEntry += Note;
    }

    public void Dispose()
    {
        App.onDeepLink -= heard.Add;
        Logger.onEntry -= Note;
        folder.Dispose();
    }

    /// <summary>Runs frames until the condition holds, for a while at most.</summary>
    internal static void RunUntil(Action frame, Func<bool> condition)
    {
        var end = DateTime.UtcNow + bound;
        while (!condition() && DateTime.UtcNow < end)
        {
            frame();
            Thread.Sleep(10);
        }
        Assert.True(condition());
    }

    [Fact]
    public void A_start_that_comes_before_the_game_listens_waits_for_it()
    {
        using var held = TakeFolder();
        using var start = StartWithLink(folder.path);
        // A start of the game takes the folder first and listens a moment later: this one comes in between.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        using var inbox = new LinkInbox(folder.path, held);

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        Assert.Equal([link], heard);
    }

    [Fact]
    public void A_socket_that_was_removed_is_made_again()
    {
        using var held = TakeFolder();
        using var inbox = new LinkInbox(folder.path, held);
        Directory.Delete(folder.File("links"), recursive: true);
        using var start = StartWithLink(folder.path);

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("links/inbox")));
    }

    [Fact]
    public void A_start_that_cannot_be_let_in_for_a_while_is_let_in_after_it_and_the_spell_is_logged_once()
    {
        using var held = TakeFolder();
        using var inbox = new LinkInbox(folder.path, held);
        using var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using (OpenFiles.NoMore())
        {
            client.Connect(new UnixDomainSocketEndPoint(folder.File("links/inbox")));
            RunUntil(() => inbox.Deliver(() => { }), () => warnings.Count > 0);
        }
        client.Send(Encoding.UTF8.GetBytes(link + "\n"));

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        var answer = new byte[8];
        Assert.Equal("ok\n", Encoding.UTF8.GetString(answer, 0, client.Receive(answer)));
        Assert.Single(warnings, warning => warning.StartsWith("Links - Later starts cannot be let in: Too many open files"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("run", "run")]
    // As from sudo, ssh or a desktop entry with a cleared environment.
    [InlineData("run", "")]
    [InlineData("", "run")]
    [InlineData("run", "other")]
    public void A_data_folder_whose_path_is_too_long_for_a_socket_takes_links_from_a_start_in_any_environment(
        string gameRuntime, string startRuntime)
    {
        var longFolder = LongFolder();
        var runtime = RuntimeFolder(gameRuntime);
        using var runtimeFolder = new Variable("XDG_RUNTIME_DIR", runtime);
        using var held = TakeFolder(longFolder);
        using var inbox = new LinkInbox(longFolder, held);
        using var start = StartWithLink(longFolder, ("XDG_RUNTIME_DIR", RuntimeFolder(startRuntime)));

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        // The user's own runtime folder comes first, and the name that any user can reach serves the starts that lack it.
        var places = LinkPlaces.For(longFolder);
        string?[] folders = runtime is "" ? [null] : [Path.Combine(runtime, "astravel-links") + "/", null];
        Assert.Equal(folders, places.Select(place => place.file?[..^32]));
        foreach (var place in places)
        {
            using var own = Connect(place.endPoint, link);
            Assert.Equal("ok\n", AnswerTo(own, () => inbox.Deliver(() => { })));
        }
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("a link to another folder")]
    [InlineData("open to others")]
    public void A_runtime_folder_that_another_user_could_have_planted_is_left_as_it_is(string planted)
    {
        var runtime = RuntimeFolder("run");
        var place = Path.Combine(runtime, "astravel-links");
        if (planted is "open to others")
            File.SetUnixFileMode(Directory.CreateDirectory(place).FullName, (UnixFileMode)0b111_111_111);
        else
        {
            var target = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
            Directory.CreateSymbolicLink(place, target);
            place = target;
        }
        AssertTakesLinksBeside(runtime, place);
    }

    [RootFact]
    public void A_runtime_folder_of_another_user_is_left_as_it_is()
    {
        var runtime = RuntimeFolder("run");
        var place = Directory.CreateDirectory(Path.Combine(runtime, "astravel-links")).FullName;
        File.SetUnixFileMode(place, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        ChildProcess.Run("chown", "nobody:nogroup", place);
        AssertTakesLinksBeside(runtime, place);
    }

    [Fact]
    public void A_link_that_comes_while_the_game_closes_is_opened_by_its_own_start()
    {
        ChildProcess start;
        using (var game = new Desktop.Game(folder.path))
        {
            App.onDeepLink += heard.Add;
            App.Quit();
            start = StartWithLink(folder.path);
            // The start waits for its answer, which no frame of a game that closes gives.
            RunUntil(game.Frame, () => game.links.isLinkWaiting);
        }
        using (start)
        {
            // As the last steps of a slow close would, past the start's reach: only a start that heard that the game closes
            // waits for so long. One that took the folder first has heard it too.
            try
            {
                using (TakeFolder())
                    Thread.Sleep(TimeSpan.FromSeconds(6));
            }
            catch (FolderInUseException)
            {
            }
            AssertOpensItsLink(start);
        }
        Assert.Empty(heard);
    }

    [Fact]
    public async Task A_link_that_a_game_let_in_before_it_hung_and_was_killed_is_opened_by_its_own_start()
    {
        using var held = TakeFolder();
        Directory.CreateDirectory(folder.File("links"));
        using var hung = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        hung.Bind(new UnixDomainSocketEndPoint(folder.File("links/inbox")));
        hung.Listen();
        using var start = StartWithLink(folder.path);
        using (var client = await hung.AcceptAsync().WaitAsync(bound))
        {
            // Past the start's reach. The system lets go of a killed game's lock and sockets at once.
            await Task.Delay(TimeSpan.FromSeconds(6));
            held.Dispose();
        }
        AssertOpensItsLink(start);
    }

    [Theory]
    [InlineData(false, false)]
    // The game that was first must let go of the name without a file too.
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_game_whose_folder_was_removed_leaves_it_to_a_later_game(bool isLong, bool hasRuntimeFolder)
    {
        var dataFolder = isLong ? LongFolder() : folder.File("data");
        var runtime = RuntimeFolder(hasRuntimeFolder ? "run" : "");
        using var runtimeFolder = new Variable("XDG_RUNTIME_DIR", runtime);
        using (var held = TakeFolder(dataFolder))
        using (var orphan = new LinkInbox(dataFolder, held))
        {
            Directory.Delete(dataFolder, recursive: true);
            RunUntil(() => orphan.Deliver(() => { }), () => warnings.Count > 0);
            Assert.False(Directory.Exists(dataFolder));

            using var later = TakeFolder(dataFolder);
            using var inbox = new LinkInbox(dataFolder, later);
            using var start = StartWithLink(dataFolder, ("XDG_RUNTIME_DIR", runtime));
            RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
            Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        }
        Assert.Equal(["Links - The data folder was removed or replaced, so later starts on it cannot reach this game"], warnings);
    }

    [Theory]
    [InlineData]
    // As in a C library older than 2.33, and in one older than 2.28.
    [InlineData("stat", "fstat")]
    [InlineData("stat", "fstat", "statx")]
    public void A_lock_that_a_later_game_made_where_the_folder_was_is_not_taken_for_the_first_ones(params string[] missing)
    {
        var dataFolder = folder.File("data");
        FileStatus.missing = missing;
        try
        {
            using var first = TakeFolder(dataFolder);
            Assert.True(HeldFile.IsAt(first.SafeFileHandle, first.Name));
            Directory.Delete(dataFolder, recursive: true);
            // As the first game's watch sees it before the later game starts.
            Assert.False(HeldFile.IsAt(first.SafeFileHandle, first.Name));

            using var later = TakeFolder(dataFolder);
            Assert.Equal(first.Name, later.Name);
            Assert.False(HeldFile.IsAt(first.SafeFileHandle, first.Name));
            Assert.True(HeldFile.IsAt(later.SafeFileHandle, later.Name));
        }
        finally
        {
            FileStatus.missing = [];
        }
    }

    [Fact]
    public void A_socket_that_could_not_be_made_at_first_is_made_once_it_can_be()
    {
        using var noRuntimeFolder = new Variable("XDG_RUNTIME_DIR", "");
        using var held = TakeFolder();
        File.WriteAllText(folder.File("links"), "");
        // Any process may hold the name without a file.
        using var squatter = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        squatter.Bind(Assert.Single(LinkPlaces.For(folder.path), place => place.file is null).endPoint);
        using var inbox = new LinkInbox(folder.path, held);
        File.Delete(folder.File("links"));
        using var start = StartWithLink(folder.path, ("XDG_RUNTIME_DIR", ""));

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        Assert.Single(warnings, warning => warning.StartsWith("Links - The links of later starts cannot reach this game for now"));
    }

    [RootFact]
    public void Neither_end_hands_a_link_to_another_user_and_a_flood_of_theirs_is_logged_once()
    {
        using (var ownLock = TakeFolder())
        using (var inbox = new LinkInbox(folder.path, ownLock))
        {
            // As a fault elsewhere might leave them.
            foreach (var path in new[] { folder.path, folder.File("links"), folder.File("links/inbox") })
                File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
            using var flood = AsNobody($$"""
                for (1 .. 300) {
                    my $c = IO::Socket::UNIX->new(Type => SOCK_STREAM(), Peer => '{{folder.File("links/inbox")}}') or die "$!";
                    print $c "{{link}}\n"; print <$c> // "";
                }
                """);
            RunUntil(() => inbox.Deliver(() => { }), () => flood.hasExited);
            Assert.Equal((0, "", ""), flood.Finish());
            // Starts are let in one at a time, in turn: once this one's link opens, every one before it was dropped.
            using var own = Connect(folder.File("links/inbox"), link);
            RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
            Assert.Equal(["Links - A message from another start was dropped: it came from another user. Until none has come "
                + "for a minute, more such are dropped unlogged"], warnings);
        }

        var name = Assert.Single(LinkPlaces.For(folder.path), place => place.file is null).endPoint.ToString()![1..];
        using var listener = AsNobody($$"""
            my $s = IO::Socket::UNIX->new(Type => SOCK_STREAM(), Local => "\0{{name}}", Listen => 1) or die "$!";
            print "listening\n"; while (my $c = $s->accept) { print "heard: ", <$c> // "", "\n" }
            """);
        Assert.Equal("listening", listener.ReadLine());
        using var held = TakeFolder();
        using var start = StartWithLink(folder.path, ("XDG_RUNTIME_DIR", ""));
        var (code, _, refusal) = start.Finish();
        ChildProcess.Run("sh", "-c", $"kill {listener.id}");
        Assert.Equal(1, code);
        Assert.EndsWith("the link could not reach it: another user holds its socket.", refusal.TrimEnd());
        Assert.DoesNotContain("astravel:", listener.Finish().output);
    }

    [Fact]
    public void Only_a_few_log_lines_wait_for_a_frame_loop_that_is_busy()
    {
        using var held = TakeFolder();
        using var inbox = new LinkInbox(folder.path, held);
        for (var message = 0; message < 40; message++)
        {
            using var junk = Connect(folder.File("links/inbox"), $"junk {message}");
            // Closed once it was read, so that every line waits before the frame loop runs.
            Assert.Equal(0, junk.Receive(new byte[8]));
        }
        inbox.Deliver(() => { });

        Assert.Equal(
            [.. Enumerable.Repeat("Links - A message from another start was dropped: it is no astravel: link", 16),
                "Links - 24 more lines about other starts were dropped unlogged"],
            warnings);
    }

    static ChildProcess StartWithLink(string dataFolder, params (string name, string value)[] environment) =>
        ChildProcess.Game(["--data-dir", dataFolder, link], environment);

    static ChildProcess AsNobody(string perl) => new("setpriv",
        ["--reuid=nobody", "--regid=nogroup", "--clear-groups", "perl", "-MIO::Socket::UNIX", "-e", "$| = 1; " + perl]);

    /// <summary>The start takes the folder itself and opens its link, as its log shows; it plays on until it is ended.</summary>
    void AssertOpensItsLink(ChildProcess start)
    {
        var log = folder.File("astravel.log");
        Assert.True(SpinWait.SpinUntil(() => start.hasExited
            || SharedFile.Read(log).Contains("""Get parameters: {"galaxy":"Home","planet":2}"""),
            TimeSpan.FromMinutes(1)));
        Assert.False(start.hasExited, start.hasExited ? string.Join(" ", start.Finish()) : "");
        ChildProcess.Run("sh", "-c", $"kill {start.id}");
        Assert.Equal((0, "", ""), start.Finish());
    }

    FileStream TakeFolder(string? dataFolder = null) =>
        FolderLock.Take(Path.Combine(dataFolder ?? folder.path, "astravel.lock"), () => { });

    string LongFolder() => Directory.CreateDirectory(folder.File(new string('d', 120))).FullName;

    /// <summary>A folder for XDG_RUNTIME_DIR, or none for an empty name.</summary>
    string RuntimeFolder(string name) => name is "" ? "" : Directory.CreateDirectory(folder.File(name)).FullName;

    /// <summary>
    /// A game on a long folder, with a runtime folder whose place for links is not this user's alone, takes a start's link
    /// all the same and neither uses that place nor changes its mode.
    /// </summary>
    void AssertTakesLinksBeside(string runtime, string place)
    {
        var mode = File.GetUnixFileMode(place);
        var longFolder = LongFolder();
        using var runtimeFolder = new Variable("XDG_RUNTIME_DIR", runtime);
        using var held = TakeFolder(longFolder);
        using var inbox = new LinkInbox(longFolder, held);
        using var start = StartWithLink(longFolder, ("XDG_RUNTIME_DIR", runtime));

        RunUntil(() => inbox.Deliver(() => { }), () => heard.Count > 0);
        Assert.Equal((0, "The running game opens the link.\n", ""), start.Finish());
        Assert.Equal(mode, File.GetUnixFileMode(place));
        Assert.Empty(Directory.GetFileSystemEntries(place));
    }

    /// <summary>What the game answers a start that has sent its line, while its frames run.</summary>
    static string AnswerTo(Socket start, Action frame)
    {
        var answer = new byte[8];
        var reading = start.ReceiveAsync(answer);
        RunUntil(frame, () => reading.IsCompleted);
        return Encoding.UTF8.GetString(answer, 0, reading.Result);
    }

    /// <summary>A start of this user that has sent its line.</summary>
    static Socket Connect(string inbox, string line) => Connect(new UnixDomainSocketEndPoint(inbox), line);

    static Socket Connect(UnixDomainSocketEndPoint inbox, string line)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(inbox);
        socket.Send(Encoding.UTF8.GetBytes(line + "\n"));
        return socket;
    }

    void Note(LogEntry entry)
    {
        if (entry.type == LogType.Warning && entry.text.StartsWith("Links - "))
            warnings.Add(entry.text);
    }

    /// <summary>An environment variable of this process, set until disposed.</summary>
    sealed class Variable : IDisposable
    {
        readonly string name;
        readonly string? before;

        public Variable(string name, string value)
        {
            (this.name, before) = (name, Environment.GetEnvironmentVariable(name));
            Environment.SetEnvironmentVariable(name, value);
        }

        public void Dispose() => Environment.SetEnvironmentVariable(name, before);
    }

    /// <summary>Lets this process open no more files until disposed, as when it has opened too many.</summary>
    sealed class OpenFiles : IDisposable
    {
        const int openFiles = 7;
        readonly Limit before;

        OpenFiles()
        {
            Assert.Equal(0, GetLimit(openFiles, out before));
            var open = Directory.GetFiles("/proc/self/fd").Select(fd => int.Parse(Path.GetFileName(fd))).ToHashSet();
            var lowestFree = Enumerable.Range(0, int.MaxValue).First(fd => !open.Contains(fd));
            Assert.Equal(0, SetLimit(openFiles, new Limit((ulong)lowestFree, before.most)));
        }

        public static OpenFiles NoMore() => new();

        public void Dispose() => Assert.Equal(0, SetLimit(openFiles, before));

        [StructLayout(LayoutKind.Sequential)]
        readonly record struct Limit(ulong current, ulong most);

        [DllImport("libc", EntryPoint = "getrlimit")]
        static extern int GetLimit(int resource, out Limit limit);

        [DllImport("libc", EntryPoint = "setrlimit")]
        static extern int SetLimit(int resource, in Limit limit);
    }
}
