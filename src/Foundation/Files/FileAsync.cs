using System.Text;
using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Quorvel.Files;

/// <summary>
/// Whole-file operations that do not block a frame. Every failure arrives through the task; no folders are created. A
/// write replaces the file whole, or leaves it as it was.
/// </summary>
public static class FileAsync
{
    public static Task WriteAllTextAsync(string path, string data) =>
        WriteAllBytesAsync(path, Encoding.UTF8.GetBytes(data));

    public static Task WriteAllBytesAsync(string path, byte[] data) =>
        Background.Run(() => DurableFile.Default.Replace(path, data));

    public static Task<string> ReadAllTextAsync(string path) => Background.Run(() => File.ReadAllText(path));

    public static Task<byte[]> ReadAllBytesAsync(string path) => Background.Run(() => File.ReadAllBytes(path));

    public static Task Copy(string sourcePath, string destinationPath) =>
        Background.Run(() => File.Copy(sourcePath, destinationPath, overwrite: true));
}
