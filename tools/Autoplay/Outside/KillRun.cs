using Zentor.Autoplay.Inside;
using Zentor.Harness;

namespace Zentor.Autoplay.Outside;

/// <summary>Plays and shops, kills the game at a random moment, and holds what the restart has against what was shown.</summary>
internal sealed class KillRun(string executable, int seed)
{
    /// <summary>A new player now and then covers the first start and the tutorials, in both metas by turns.</summary>
    private const int KillsPerPlayer = 20;

    /// <summary>One move in so many is the cheat that wins, or few rounds would last until a win.</summary>
    private const int MovesPerCheat = 3;

    private const int SigkillExitCode = 128 + 9;

    private readonly Random _random = new(seed);

    public void Play(int kills)
    {
        for (var done = 0; done < kills; done += KillsPerPlayer)
        {
            var meta = done / KillsPerPlayer % 2 == 0 ? "new" : "old";
            PlayAsNewPlayer(Math.Min(KillsPerPlayer, kills - done), ["--size", "480x270", "--meta", meta]);
        }
        Console.WriteLine($"ok: {kills} kills, and nothing lost");
    }

    /// <summary>A win, a purchase or a lost life may have been under way, but only one, and nothing else is ever spent.</summary>
    private static bool Follows(Holdings kept, Holdings shown) =>
        kept.LevelsWon - shown.LevelsWon is 0 or 1
        && kept.Payments - shown.Payments is 0 or 1
        && kept.Coins >= shown.Coins
        && kept.Boosters >= shown.Boosters
        && kept.Lives >= shown.Lives - 1
        && (kept.Crystals >= shown.Crystals || kept.Lives > shown.Lives);

    private static void RequireNothingLost(GameProcess game, Holdings? shown)
    {
        var kept = game.PlayUntil("the city is open", seen => seen.Place == "city").Holdings!;
        game.Require(shown is null || Follows(kept, shown), $"The player was shown {shown}, and has {kept}.");
    }

    private void PlayAsNewPlayer(int kills, string[] options)
    {
        using var folder = new TemporaryFolder();
        var dataFolder = folder.Combine("zentor");
        Holdings? shown = null;
        for (var round = 0; round <= kills; round++)
        {
            using var game = new GameProcess(executable, dataFolder, options, spree: true);
            RequireNothingLost(game, shown);
            if (round == kills)
                game.Quit();
            else
                shown = PlayUntilKilled(game, Path.GetDirectoryName(dataFolder)!);
        }
    }

    private Holdings? PlayUntilKilled(GameProcess game, string folder)
    {
        using var killer = new Killer(game, folder, _random);
        while (
            game.TryPlayUntil("the kill", seen => seen.IsPlayersTurn && _random.Next(MovesPerCheat) == 0) is not null
        )
            game.Press("w");

        game.RequireCleanLog();
        game.Require(game.ExitCode == SigkillExitCode, $"The game ended by itself, with code {game.ExitCode}.");
        var last = game.Latest!;
        Console.WriteLine($"killed {killer.Moment}, in {last.Popup ?? last.Place ?? "a transition"}: {last.Holdings}");
        return last.Holdings;
    }
}
