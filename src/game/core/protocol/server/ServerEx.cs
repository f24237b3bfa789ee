using Vek;

namespace Zet.Astravel;

/// <summary>Signs requests for the game server, starts them and reads their outcome.</summary>
public static class ServerEx
{
    /// <summary>Starts the request on the server client, so that it outlives the screen that asked.</summary>
    public static Download Run(this Download download) => download.Run(Core.server);

    public static Download SetValidation(this Download download) => download.SetValidation(Core.build.s);

    public static Download SetToken(this Download download) => download.SetRequestHeader("Token", User.Sign);

    public static Download SetAdmin(this Download download) =>
        download.SetRequestHeader("Key", AppSettings.Get<GameServerSettings>().adminCode);

    /// <summary>A quiet request raises neither the loader nor an error popup.</summary>
    public static Download QuietIf(this Download download, bool isQuiet) => isQuiet ? download.InBackground() : download;

    /// <summary>Takes only a reply that has a value of this type under the key.</summary>
    public static Download Expecting<T>(this Download download, string key) =>
        download.Expecting(reply => reply.responseDict?.GetValueOrDefault(key) is T);

    /// <summary>The object that a successful request was answered with. A refusal has an object too, which is no reply.</summary>
    public static JsonDict? Reply(this Download download) => download.success ? download.responseDict : null;

    /// <summary>The server's signature for a transaction, or null. Even a reply without one sets the clock.</summary>
    public static string? Permit(this Download download)
    {
        download.Reply().SyncClock();
        return download.Reply().GetString("psw") is { Length: > 0 } permit ? permit : null;
    }

    /// <summary>Sets the server's clock by a reply that carries a date.</summary>
    public static void SyncClock(this JsonDict? reply)
    {
        if (!reply.TryGetLong("date", out var date))
            return;
        if (Vek.Utils.ToDateTime(date) is var now && Plausible.IsPresent(now))
            ServerTime.Sync(now);
        else
            Core.LogWarning("Server - Implausible date: {0}", date);
    }
}
