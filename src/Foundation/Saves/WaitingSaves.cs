using Quorvel.Platform;

namespace Quorvel.Saves;

/// <summary>A save whose last write the disk refused.</summary>
internal interface IWaitingSave
{
    string Path { get; }

    /// <summary>Writes the object as it stands now, saying nothing of a failure; false if the disk refused it again.</summary>
    bool SaveAgain();
}

/// <summary>
/// The saves that a full or read-only disk refused, written again in the order in which they were refused, every few
/// seconds and ahead of any other save, until the disk takes them. Without it, what the game showed while the disk was
/// full stayed in memory alone until the next save of the same file, which may never come before the game ends.
/// </summary>
internal sealed class WaitingSaves
{
    public const float RetrySeconds = 5f;

    private readonly List<IWaitingSave> _saves = [];
    private float _sinceTried;

    public WaitingSaves()
    {
        Runtime.Current.On(FramePhase.EndOfFrame, Tick);
        Application.Quitting += WriteLastTime;
    }

    /// <summary>The running game's, on its main thread; none elsewhere, where a failed save waits for its next.</summary>
    public static WaitingSaves? Current =>
        Runtime.IsRunning && Runtime.Current.IsMainThread ? Runtime.Current.Module<WaitingSaves>() : null;

    public int Count => _saves.Count;

    /// <summary>A file opened again in the game's place of an older opening of it waits in that one's turn.</summary>
    public void Refused(IWaitingSave save)
    {
        var index = _saves.FindIndex(waiting => waiting.Path == save.Path);
        if (index >= 0)
            _saves[index] = save;
        else
            _saves.Add(save);
    }

    /// <summary>
    /// What the disk took replaces what waited to be written to the same file; so does what the game read from it or
    /// deleted since, or failed to write for a fault of its own, which no older object may then land over.
    /// </summary>
    public void Forget(IWaitingSave save) => _saves.RemoveAll(waiting => waiting.Path == save.Path);

    /// <summary>Writes those refused before this save first, so that files reach the disk in the order they were saved.</summary>
    public void WriteAhead(IWaitingSave save)
    {
        var ahead = _saves.FindIndex(waiting => waiting.Path == save.Path) is var index and >= 0 ? index : _saves.Count;
        WriteAgain(ahead);
    }

    private void Tick()
    {
        if (_saves.Count == 0)
        {
            _sinceTried = 0;
            return;
        }

        _sinceTried += Time.RealDelta;
        if (_sinceTried < RetrySeconds)
            return;
        _sinceTried = 0;
        WriteAgain(_saves.Count);
    }

    // A quit is the last chance: a kill finds no later one.
    private void WriteLastTime()
    {
        WriteAgain(_saves.Count);
        foreach (var save in _saves)
            EngineLog.Warning($"Quitting with \"{save.Path}\" unsaved: the disk refuses it.");
    }

    // One that the disk still refuses, as it refuses a file with a folder in its place for ever, holds back none after it.
    private void WriteAgain(int count)
    {
        foreach (var save in _saves.Take(count).ToList())
            if (save.SaveAgain())
                EngineLog.Info($"Saved \"{save.Path}\", which the disk had refused.");
    }
}
