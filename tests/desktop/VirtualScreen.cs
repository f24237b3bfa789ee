using System.Runtime.InteropServices;

namespace Tests;

/// <summary>An X server of a given size, for a window that must find its own place. It can picture all that it shows.</summary>
sealed class VirtualScreen : IDisposable
{
    const string x11 = "libX11.so.6";
    const int zPixmap = 2;

    readonly ChildProcess server;

    public VirtualScreen(int width, int height)
    {
        size = new(width, height);
        // The server picks a free number itself and prints it, so that screens of parallel tests never meet.
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]);
        name = $":{server.ReadLine().Trim()}";
    }

    public string name { get; }

    public Vector2 size { get; }

    /// <summary>Saves the whole screen, as the player would see it, in artifacts/screens.</summary>
    public void Picture(string file)
    {
        var path = Path.Combine(Player.artifacts, "screens", file + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Desktop.Pictures.EncodePng(Grab()));
    }

    /// <summary>The whole screen, as the player sees it.</summary>
    public Texture Grab()
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        var display = XOpenDisplay(name);
        try
        {
            var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, (uint)width, (uint)height, ~0ul, zPixmap);
            var (data, stride) = (Marshal.ReadIntPtr(image, 16), Marshal.ReadInt32(image, 44));
            var rows = new byte[stride * height];
            Marshal.Copy(data, rows, 0, rows.Length);
            XFree(data);
            XFree(image);
            var pixels = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (from, to) = (y * stride + x * 4, (y * width + x) * 4);
                    (pixels[to], pixels[to + 1], pixels[to + 2], pixels[to + 3]) = (rows[from + 2], rows[from + 1], rows[from], 255);
                }
            }
            return new(width, height, pixels);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose() => server.Dispose();

    [DllImport(x11)] static extern nint XOpenDisplay(string name);
    [DllImport(x11)] static extern void XCloseDisplay(nint display);
    [DllImport(x11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(x11)] static extern int XFree(nint data);

    [DllImport(x11)]
    static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
}
