using Zentor.Autoplay.Inside;

namespace Zentor.Autoplay.Outside;

/// <summary>Kills the game after a random time or, as often, in the middle of a random one of its saves.</summary>
internal sealed class Killer : IDisposable
{
    private const int LongestMilliseconds = 12_000;
    private const int MostSaves = 16;

    /// <summary>Long enough for the answer to be clicked and saved on some kills, and too short on others.</summary>
    private const int LongestGlanceMilliseconds = 1_500;

    /// <summary>What the play button opens for a player who has won the last level, and who then saves nothing more.</summary>
    private const string NoLevels = "no_levels";

    private readonly IDisposable _trigger;

    public Killer(GameProcess game, string folder, Random random)
    {
        var delay = random.Next(LongestMilliseconds);
        Moment = $"after {delay} ms";
        _trigger =
            random.Next(2) == 0
                ? new Timer(_ => game.Kill(), null, delay, Timeout.Infinite)
                : WatchUntilOutOfLevels(game, folder, 1 + random.Next(MostSaves), delay);
    }

    private Killer(IDisposable trigger, string moment) => (_trigger, Moment) = (trigger, moment);

    public string Moment { get; private set; }

    /// <summary>Whether what it waits for has come.</summary>
    public bool IsArmed { get; private set; }

    /// <summary>Kills the game a random moment after it has asked for the privacy agreement, whether answered or not.</summary>
    public static Killer AtConsent(GameProcess game, Random random)
    {
        var delay = random.Next(LongestGlanceMilliseconds);
        var timer = new Timer(_ => game.Kill());
        Killer? killer = null;
        void Arm(Sighting seen)
        {
            if (!seen.AsksConsent)
                return;
            game.Seen -= Arm;
            killer!.IsArmed = true;
            timer.Change(delay, Timeout.Infinite);
        }
        game.Seen += Arm;
        return killer = new Killer(
            new Disarming(() =>
            {
                game.Seen -= Arm;
                timer.Dispose();
            }),
            $"{delay} ms after the privacy agreement was asked"
        );
    }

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

    /// <summary>
    /// Kills in the middle of a save or, once the player is told that no level is left, the delay after that: such a
    /// player only taps Play and closes the popup, and the save may never come.
    /// </summary>
    private Disarming WatchUntilOutOfLevels(GameProcess game, string folder, int saves, int delay)
    {
        var watcher = Watch(game, folder, saves);
        var timer = new Timer(_ => game.Kill());
        void Arm(Sighting seen)
        {
            if (seen.Popup != NoLevels)
                return;
            game.Seen -= Arm;
            watcher.EnableRaisingEvents = false;
            Moment = $"{delay} ms after no level was left";
            timer.Change(delay, Timeout.Infinite);
        }
        game.Seen += Arm;
        // The popup may be up already.
        if (game.Latest is { } latest)
            Arm(latest);
        return new Disarming(() =>
        {
            game.Seen -= Arm;
            watcher.Dispose();
            timer.Dispose();
        });
    }

    private sealed class Disarming(Action disarm) : IDisposable
    {
        public void Dispose() => disarm();
    }
}
