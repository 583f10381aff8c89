namespace Quorvel.Platform.Assets;

/// <summary>
/// The running game's tries of what the disk refused: every few seconds, and once more as the game quits. Without them,
/// what the game showed while the disk was full stayed in memory alone until the next save, which may never come
/// before the game ends.
/// </summary>
internal sealed class WaitingSaves
{
    private readonly List<SaveWriter> _writers = [];
    private float _sinceTried;

    public WaitingSaves()
    {
        Runtime.Current.On(FramePhase.EndOfFrame, Tick);
        Application.Quitting += WriteLastTime;
    }

    public void Watch(SaveWriter writer)
    {
        if (!_writers.Contains(writer))
            _writers.Add(writer);
    }

    private void Tick()
    {
        if (!_writers.Exists(writer => writer.IsWaiting))
        {
            _sinceTried = 0;
            return;
        }

        _sinceTried += Time.RealDelta;
        if (_sinceTried < SaveWriter.RetrySeconds)
            return;
        _sinceTried = 0;
        foreach (var writer in _writers)
            writer.Retry();
    }

    // A quit is the last chance: a kill finds no later one.
    private void WriteLastTime()
    {
        foreach (var writer in _writers)
        foreach (var path in writer.WriteLastTime())
            EngineLog.Warning($"Quitting with \"{path}\" unsaved: the disk refuses it.");
    }
}
