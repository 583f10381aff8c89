namespace Zentor.Autoplay.Outside;

/// <summary>Kills the game after a random time or, as often, in the middle of a random one of its saves.</summary>
internal sealed class Killer : IDisposable
{
    private const int LongestMilliseconds = 12_000;
    private const int MostSaves = 16;

    private readonly IDisposable _trigger;

    public Killer(GameProcess game, string folder, Random random)
    {
        var delay = random.Next(LongestMilliseconds);
        Moment = $"after {delay} ms";
        _trigger =
            random.Next(2) == 0
                ? new Timer(_ => game.Kill(), null, delay, Timeout.Infinite)
                : Watch(game, folder, 1 + random.Next(MostSaves));
    }

    public string Moment { get; private set; }

    public void Dispose() => _trigger.Dispose();

    // Every save begins by creating a draft beside its file.
    private FileSystemWatcher Watch(GameProcess game, string folder, int saves)
    {
        var watcher = new FileSystemWatcher(folder, "*.tmp") { IncludeSubdirectories = true };
        watcher.Created += (_, draft) =>
        {
            if (--saves != 0)
                return;
            Moment = $"while writing {Path.GetFileName(draft.Name)}";
            game.Kill();
        };
        watcher.EnableRaisingEvents = true;
        return watcher;
    }
}
