namespace Engine;

/// <summary>What the engine needs of the machine it runs on.</summary>
public interface IHost
{
    IFonts fonts { get; }

    string clipboard { get; set; }

    bool isFullscreen { get; set; }

    /// <summary>The player can see the window: it is neither minimized nor hidden. Frames go on meanwhile, unseen.</summary>
    bool isShown { get; }

    /// <summary>Hands a link to the browser or the mail program. Use <see cref="Links.Open"/>, which vets it first.</summary>
    /// <returns>False when the machine has no program for it.</returns>
    bool OpenLink(Uri link);

    /// <summary>Decodes a PNG or JPEG file; null when it is no picture.</summary>
    Texture? DecodePicture(byte[] file);
}
