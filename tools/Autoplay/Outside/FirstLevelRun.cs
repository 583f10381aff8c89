using Zentor.Autoplay.Inside;
using Zentor.Harness;

namespace Zentor.Autoplay.Outside;

/// <summary>
/// A new player's first minutes, in whichever meta the game deals them: from an empty data folder through a won level,
/// and a restart.
/// </summary>
internal static class FirstLevelRun
{
    private static readonly string[] Options = ["--size", "960x540", "--seed", "1"];

    private static readonly (string What, Func<Sighting, bool> IsReached)[] Road =
    [
        ("the play button is there", seen => seen is { Place: null, Advice: not null }),
        ("the city is open", seen => seen.Place == "city"),
        ("the level popup is open", seen => seen.Popup == "start_level"),
        ("the goals are shown", seen => seen.Popup == "level_goals"),
        ("it is the player's turn", seen => seen.IsPlayersTurn),
        ("the level is won", seen => seen.Popup == "win"),
        ("the player is back from the level", IsBackFromTheLevel),
    ];

    /// <summary>In the town, or in the building that a player of the new meta was sent into to play from.</summary>
    private static bool IsBackFromTheLevel(Sighting seen) => seen.Place is not (null or "match3");

    public static void Play(string executable)
    {
        using var folder = new TemporaryFolder();
        var won = WinALevel(executable, folder.Combine("zentor"));

        using var game = new GameProcess(executable, folder.Combine("zentor"), Options);
        var kept = game.PlayUntil("the city is open after a restart", seen => seen.Place == "city").Holdings;
        game.Require(kept == won, $"The restart turned {won} into {kept}.");
        game.Quit();
        Console.WriteLine($"ok: a restart keeps {kept}");
    }

    private static Holdings? WinALevel(string executable, string dataFolder)
    {
        using var game = new GameProcess(executable, dataFolder, Options);
        foreach (var (what, isReached) in Road)
            Console.WriteLine($"ok: {what} (clicks so far: {game.PlayUntil(what, isReached).Clicks})");

        game.Quit();
        var won = game.Latest?.Holdings;
        game.Require(won is { LevelsWon: 1, Coins: > 0 }, $"The win left {won}.");
        return won;
    }
}
