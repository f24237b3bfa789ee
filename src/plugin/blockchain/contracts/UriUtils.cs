using System.Diagnostics.CodeAnalysis;

namespace Vek.BlockchainPlugin;

/// <summary>Makes a URI scheme of an application identifier.</summary>
public static class UriUtils
{
    /// <summary>A scheme must begin with a letter.</summary>
    [return: NotNullIfNotNull(nameof(uri))]
    public static string? WrapUri(string? uri) => uri.IsEmpty() || char.IsLetter(uri[0]) ? uri : "a" + uri;
}
