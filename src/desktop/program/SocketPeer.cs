using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Who is at the other end of a local socket.</summary>
static class SocketPeer
{
    /// <summary>Linux names the user at the other end; elsewhere the owner-only folder is the guard.</summary>
    public static bool IsSameUser(Socket peer)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        const int socketLevel = 1, peerCredentials = 17;
        Span<byte> credentials = stackalloc byte[12];
        peer.GetRawSocketOption(socketLevel, peerCredentials, credentials);
        return BitConverter.ToUInt32(credentials[4..]) == EffectiveUserId();
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    public static extern uint EffectiveUserId();
}
