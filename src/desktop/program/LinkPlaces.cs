using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Desktop;

/// <summary>
/// Where the inbox of a data folder may listen, best first, so that a folder of any path, or on a file system without sockets,
/// still works. A later start tries them in this order. The game takes the first that holds a socket and that every start
/// tries, and also each before it that only a start with the same environment finds.
/// </summary>
static class LinkPlaces
{
    /// <summary>The reason to give when no place fits.</summary>
    public const string noPlace = "the path of the data folder is too long for a socket, and this system offers no other place";

    /// <summary>The places whose address fits a socket; none when the folder's path is too long and there is no other.</summary>
    public static List<LinkPlace> For(string dataFolder)
    {
        List<LinkPlace> places = [];
        Add(places, Path.Combine(dataFolder, "links", "inbox"), isFromEnvironment: false);
        var name = NameOf(dataFolder);
        // The user's own runtime folder, which no other user can open, before a name that any of them can reach. A start from
        // sudo, ssh or a cleared environment may name another runtime folder, or none.
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { } runtime && Path.IsPathFullyQualified(runtime))
            Add(places, Path.Combine(runtime, "astravel-links", name), isFromEnvironment: true);
        // Linux alone keeps names apart from files. Anyone may take one, so both ends check the other's user.
        if (OperatingSystem.IsLinux())
            Add(places, $"\0astravel-links/{name}", isFromEnvironment: false);
        return places;
    }

    static void Add(List<LinkPlace> places, string address, bool isFromEnvironment)
    {
        try
        {
            places.Add(new(new UnixDomainSocketEndPoint(address), address[0] == '\0' ? null : address, isFromEnvironment));
        }
        catch (ArgumentOutOfRangeException)
        {
            // Longer than a socket's address: the next place has a shorter one.
        }
    }

    /// <summary>Short, the same for every start of this user on this folder, and different for any other.</summary>
    static string NameOf(string dataFolder)
    {
        var user = OperatingSystem.IsWindows() ? Environment.UserName : $"{SocketPeer.EffectiveUserId()}";
        // The game and a later start may spell the folder differently, with a separator at the end or not.
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{user}\0{folder}")))[..32];
    }
}
