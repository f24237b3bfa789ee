using System.Net;
using System.Net.Sockets;
using Material.Icons;

namespace Desktop;

/// <summary>Loads the painting libraries while the window opens, so that the first screen does not wait for them.</summary>
static class WarmUp
{
    /// <summary>
    /// Has the reader of the tuning numbers learn their form, which takes it longer than reading them, and keeps what it
    /// learnt for the start of the game.
    /// </summary>
    public static bool Data() => Zet.Astravel.Balance.FromJson(new Zet.Astravel.Balance().ToJson()) is not null;

    /// <summary>
    /// Has a web client ask a listener of its own on this machine, so that the game's first request does not wait for the
    /// client's code to load. Nothing leaves the process.
    /// </summary>
    public static bool Network()
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            var answering = Task.Run(() =>
            {
                using var socket = listener.AcceptSocket();
                socket.ReceiveTimeout = 2000;
                socket.Receive(new byte[4096]);
                socket.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}"u8);
            });
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(2) };
            var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
            using var response = client.SendAsync(new(HttpMethod.Post, url) { Content = new ByteArrayContent([]) })
                .GetAwaiter().GetResult();
            var body = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            answering.GetAwaiter().GetResult();
            return body.Length > 0;
        }
        // The game's own requests then merely start more slowly.
        catch (Exception exception) when (exception is SocketException or HttpRequestException or IOException
            or TaskCanceledException)
        {
            return false;
        }
    }

    /// <returns>The window's icon.</returns>
    public static Texture Run()
    {
        MaterialIconDataProvider.GetData(Icons.Earth);
        Fonts.shared.FontFor(FontWeight.Regular, 'A', 15).Dispose();
        return Pictures.Rasterise(RingedPlanet(), side: 128);
    }

    static Sprite RingedPlanet() => new(
        new("M5 0h14a5 5 0 0 1 5 5v14a5 5 0 0 1-5 5H5a5 5 0 0 1-5-5V5a5 5 0 0 1 5-5z", Color.Hex(0x111930)),
        new("M2.2 16.2A10.7 3.7-23 1 1 21.8 7.8L20.2 8.5A8.9 2.3-23 1 0 3.8 15.5z", Color.Hex(0xC99A3C)),
        new("M5.6 12a6.4 6.4 0 1 0 12.8 0a6.4 6.4 0 1 0-12.8 0z", Color.Hex(0x4CC9F0)),
        new("M2.2 16.2A10.7 3.7-23 0 0 21.8 7.8L20.2 8.5A8.9 2.3-23 0 1 3.8 15.5z", Color.Hex(0xFFC857)));
}
