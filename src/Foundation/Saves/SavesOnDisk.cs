namespace Quorvel.Saves;

/// <summary>Saves reach the disk itself a little after they are written; a game that quits in order waits for them.</summary>
public static class SavesOnDisk
{
    /// <summary>Waits at most this long for every save written so far; false if some have not reached the disk.</summary>
    public static bool WaitUntilSynced(TimeSpan limit) => SaveDisk.Default.WaitUntilSynced(limit);
}
