using System.Net.Sockets;

namespace Desktop;

/// <summary>Where an inbox may listen: its address, and its socket's file unless that address is a name without a file.</summary>
readonly record struct LinkPlace(UnixDomainSocketEndPoint endPoint, string? file);
