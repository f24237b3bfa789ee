using System.Net.Sockets;

namespace Desktop;

/// <summary>
/// Where an inbox may listen: its address, its socket's file unless that address is a name without a file, and whether a
/// start finds it only where its environment names the same folder.
/// </summary>
readonly record struct LinkPlace(UnixDomainSocketEndPoint endPoint, string? file, bool isFromEnvironment);
