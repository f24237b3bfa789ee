/*
 * Decodes the reply of a finished GET request into a texture; undecodable bytes leave it null and
 * count as corrupted.
 */
namespace Zet;

/// <summary>Downloads a PNG or JPEG picture.</summary>
public sealed class DownloadTexture(string url) : Download_OBSOLETE(url)
{
    public Texture? texture { get; private set; }

    protected override void OnComplite()
    {
        texture = App.host.DecodePicture(webRequest.replyBytes);
        success = texture is not null;
        if (!success)
            errorMessage = Error.corrupted;
    }
}
