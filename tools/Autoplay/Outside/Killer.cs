using Zentor.Autoplay.Inside;

namespace Zentor.Autoplay.Outside;

/// <summary>
/// Kills the game after a random time or, as often, in the middle of a random one of its saves, or of one that follows a
/// moment where a loss would hurt most: a purchase, a gift, lives bought, a level's start or its end.
/// </summary>
internal sealed class Killer : IDisposable
{
    private const int LongestMilliseconds = 12_000;
    private const int MostSaves = 16;

    /// <summary>Long enough for the answer to be clicked and saved on some kills, and too short on others.</summary>
    private const int LongestGlanceMilliseconds = 1_500;

    /// <summary>What the play button opens for a player who has won the last level, and who then saves nothing more.</summary>
    private const string NoLevels = "no_levels";

    /// <summary>The most saves after a moment of interest on which the kill falls, when it waits for one.</summary>
    private const int MostSavesAfterAMoment = 3;

    /// <summary>How long the game is given to come to the moment of interest before it is killed anyway.</summary>
    private const int LongestWaitForAMoment = 15_000;

    /// <summary>
    /// The moments of interest, each the popups that show it: a purchase in the store or the shop, the daily and weekly
    /// gifts, lives bought when they have run out, a level's start, which takes a life, and its end, won or lost.
    /// </summary>
    private static readonly (string Name, string[] Popups)[] Moments =
    [
        ("a purchase", ["test_store", "shop", "buy_booster", "buy_prelevel_booster", "starter_pack_offer"]),
        (
            "a gift",
            [
                "classic_daily_reward_claimable",
                "classic_daily_reward",
                "daily_ad_reward",
                "weekly_reward",
                "weekly_reward_claimable",
                "gift_box_reward",
            ]
        ),
        ("lives bought", ["no_lives"]),
        ("a level's start", ["start_level", "start_level_unclosable"]),
        ("a level's end", ["win", "pre_lose", "retry_level"]),
    ];

    /// <summary>
    /// The moments at which a loss would hurt most, for a run that kills at them three times in four: a purchase, lives
    /// bought, which comes twice as often, a level's start and its end.
    /// </summary>
    private static readonly (string Name, string[] Popups)[] WeightedMoments =
    [
        Moments[0],
        Moments[2],
        Moments[2],
        Moments[3],
        Moments[4],
    ];

    private readonly IDisposable _trigger;

    /// <param name="weighted">Whether it kills at a moment of interest three times in four, and never at a gift.</param>
    public Killer(GameProcess game, string folder, Random random, bool weighted = false)
    {
        var delay = random.Next(LongestMilliseconds);
        Moment = $"after {delay} ms";
        _trigger =
            weighted && random.Next(4) != 0 ? WatchForAMoment(game, folder, random, delay, WeightedMoments)
            : random.Next(2) == 0 ? new Timer(_ => game.Kill(), null, delay, Timeout.Infinite)
            : random.Next(2) == 0 ? WatchUntilOutOfLevels(game, folder, 1 + random.Next(MostSaves), delay)
            : WatchForAMoment(game, folder, random, delay, Moments);
    }

    private Killer(IDisposable trigger, string moment) => (_trigger, Moment) = (trigger, moment);

    public string Moment { get; private set; }

    /// <summary>Whether it waits for lives bought, which come only once the player has lost its last life.</summary>
    public bool WaitsForLives { get; private set; }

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
    private FileSystemWatcher Watch(GameProcess game, string folder, int saves, string after = "")
    {
        var watcher = new FileSystemWatcher(folder, "*.tmp") { IncludeSubdirectories = true };
        watcher.Created += (_, draft) =>
        {
            if (--saves != 0)
                return;
            Moment = $"while writing {Path.GetFileName(draft.Name)}{after}";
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

    /// <summary>
    /// Waits for a random moment of interest, then kills a short while after it or on one of the next few saves; a
    /// game that never comes to it, or a player told that no level is left, is killed anyway.
    /// </summary>
    private Disarming WatchForAMoment(
        GameProcess game,
        string folder,
        Random random,
        int delay,
        (string Name, string[] Popups)[] moments
    )
    {
        var (name, popups) = moments[random.Next(moments.Length)];
        WaitsForLives = popups == Moments[2].Popups;
        var onASave = random.Next(2) == 0;
        var saves = 1 + random.Next(MostSavesAfterAMoment);
        var glance = random.Next(LongestGlanceMilliseconds);
        Moment = $"after {LongestWaitForAMoment} ms, waiting in vain for {name}";
        var timer = new Timer(_ => game.Kill(), null, LongestWaitForAMoment, Timeout.Infinite);
        FileSystemWatcher? watcher = null;
        var gate = new Lock();
        void Arm(Sighting seen)
        {
            lock (gate)
            {
                if (seen.Popup == NoLevels)
                {
                    game.Seen -= Arm;
                    if (watcher is not null)
                        watcher.EnableRaisingEvents = false;
                    Moment = $"{delay} ms after no level was left";
                    timer.Change(delay, Timeout.Infinite);
                    return;
                }
                if (watcher is not null || !popups.Contains(seen.Popup))
                    return;
                if (onASave)
                {
                    // The save's own kill names it; until then the moment's wait stands.
                    watcher = Watch(game, folder, saves, $" after {name} ({seen.Popup})");
                    Moment =
                        $"after {LongestWaitForAMoment} ms, waiting in vain for a save after {name} ({seen.Popup})";
                    timer.Change(LongestWaitForAMoment, Timeout.Infinite);
                }
                else
                {
                    game.Seen -= Arm;
                    Moment = $"{glance} ms after {name} ({seen.Popup})";
                    timer.Change(glance, Timeout.Infinite);
                }
            }
        }
        game.Seen += Arm;
        if (game.Latest is { } latest)
            Arm(latest);
        return new Disarming(() =>
        {
            game.Seen -= Arm;
            lock (gate)
                watcher?.Dispose();
            timer.Dispose();
        });
    }

    private sealed class Disarming(Action disarm) : IDisposable
    {
        public void Dispose() => disarm();
    }
}
