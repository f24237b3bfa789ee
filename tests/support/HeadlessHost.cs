using Desktop;

namespace Tests;

/// <summary>A machine without a window. It remembers the links that it was asked to open.</summary>
public sealed class HeadlessHost : IHost
{
    public List<Uri> openedLinks { get; } = [];

    public IFonts fonts => Fonts.shared;

    public string clipboard { get; set; } = "";

    public bool isFullscreen { get; set; }

    public bool hasOpener { get; set; } = true;

    public bool isShown { get; set; } = true;

    public bool OpenLink(Uri link)
    {
        openedLinks.Add(link);
        return hasOpener;
    }

    public Texture? DecodePicture(byte[] file) => Pictures.Decode(file);
}
