using System.Security.Cryptography;

namespace Zentor.StandIns.Delivery;

/// <summary>A file that a key needs. Files are stored under their hash, so keys with the same content share one.</summary>
public sealed record CatalogEntry(string Key, long Size, string Hash)
{
    /// <summary>Anything but a hash could name a file outside the store.</summary>
    internal bool IsWellFormed => Hash is { Length: SHA256.HashSizeInBytes * 2 } && Hash.All(char.IsAsciiHexDigitLower);

    internal static string HashOf(Stream content) => Convert.ToHexStringLower(SHA256.HashData(content));
}
