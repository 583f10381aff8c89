using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Quorvel.Saves;

/// <summary>The file operations that writing a save consists of, one method each so that any can be made to fail.</summary>
internal class SaveDisk(DiskSyncer syncer) : DurableFile(syncer)
{
    /// <summary>The saves' disk, whose syncs go with those of the game's other files.</summary>
    public static new SaveDisk Default { get; } = new(GameSyncer);

    /// <summary>Writes a file so that a kill or an error at any moment leaves the whole old or the whole new contents.</summary>
    public void WriteAtomically(string path, byte[] contents)
    {
        Application.EnsureDataWritable();
        CreateDirectoryOf(path);
        Replace(path, contents);
    }
}
