namespace Tests;

/// <summary>A machine without a window. It remembers the links that it was asked to open.</summary>
public sealed class HeadlessHost : IHost, IFonts
{
    public List<Uri> openedLinks { get; } = [];

    public IFonts fonts => this;

    public string clipboard { get; set; } = "";

    public bool isFullscreen { get; set; }

    public void OpenLink(Uri link) => openedLinks.Add(link);

    public Texture? DecodePicture(byte[] file) => null;

    public float Advance(FontWeight weight, int codePoint) => 0.5f;

    public float Kerning(FontWeight weight, int left, int right) => 0;
}
