namespace Quorvel.Files;

/// <summary>Whole-file operations that do not block a frame. Every failure arrives through the task; no folders are created.</summary>
public static class FileAsync
{
    // Each method is async so that a failure to open faults the task instead of reaching the caller.
    public static async Task WriteAllTextAsync(string path, string data) => await File.WriteAllTextAsync(path, data);

    public static async Task WriteAllBytesAsync(string path, byte[] data) => await File.WriteAllBytesAsync(path, data);

    public static async Task<string> ReadAllTextAsync(string path) => await File.ReadAllTextAsync(path);

    public static async Task<byte[]> ReadAllBytesAsync(string path) => await File.ReadAllBytesAsync(path);

    public static async Task Copy(string sourcePath, string destinationPath)
    {
        // The source opens first, so that a missing one leaves the destination alone.
        using var source = File.OpenRead(sourcePath);
        using var destination = File.Create(destinationPath);
        await source.CopyToAsync(destination);
    }
}
