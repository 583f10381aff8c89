using Quorvel.Platform;

namespace Quorvel.Files;

/// <summary>Whole-file operations that do not block a frame. Every failure arrives through the task; no folders are created.</summary>
public static class FileAsync
{
    public static Task WriteAllTextAsync(string path, string data) =>
        Background.Run(() => File.WriteAllText(path, data));

    public static Task WriteAllBytesAsync(string path, byte[] data) =>
        Background.Run(() => File.WriteAllBytes(path, data));

    public static Task<string> ReadAllTextAsync(string path) => Background.Run(() => File.ReadAllText(path));

    public static Task<byte[]> ReadAllBytesAsync(string path) => Background.Run(() => File.ReadAllBytes(path));

    public static Task Copy(string sourcePath, string destinationPath) =>
        Background.Run(() => File.Copy(sourcePath, destinationPath, overwrite: true));
}
