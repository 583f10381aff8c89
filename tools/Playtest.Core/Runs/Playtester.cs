using System.Diagnostics;
using Zentor.Harness;
using Zentor.Playtest.Players;
using Zentor.Playtest.Sketches;

namespace Zentor.Playtest.Runs;

/// <summary>Plays levels from start to end, game after game on one board, and reports what happened.</summary>
public sealed class Playtester(PlaytestOptions options, IGameWatcher? watcher = null) : IDisposable
{
    /// <summary>A game with no turn limit is given up after this many.</summary>
    private const int MaxMovesWithoutLimit = 200;

    /// <summary>Long enough for the intro, and too short for the first hint.</summary>
    private const float ShotDelaySeconds = 2f;

    private const int WarmUpGames = 5;

    private BoardGame _game = new(options.Rule, options.StepSeconds);

    /// <summary>The level-start boosts that every game begins with.</summary>
    public IReadOnlyList<PreboosterType> Boosts => options.Boosts;

    /// <summary>Plays a few games for nothing, so that compiling the code and filling the pools is not timed as play.</summary>
    public void WarmUp()
    {
        var level = new Sketch(string.Join('/', Enumerable.Repeat("????????", 8))).Collect('R', 30).ToLevel();
        var discarded = new LevelReport();
        for (var seed = 0; seed < WarmUpGames; seed++)
            Guard(discarded, seed, () => PlayGame(level, seed, discarded));
    }

    public LevelReport Play(M3Level level) => Play(_ => level);

    /// <param name="levelOf">The level to play with a seed.</param>
    public LevelReport Play(Func<int, M3Level> levelOf)
    {
        var report = new LevelReport();
        foreach (var seed in Enumerable.Range(options.Seed, options.Games))
        {
            var level = levelOf(seed);
            var startedAt = Stopwatch.GetTimestamp();
            Guard(report, seed, () => PlayGame(level, seed, report));
            report.PlayingTime += Stopwatch.GetElapsedTime(startedAt);
        }

        return report;
    }

    /// <summary>Saves a picture of the opened board, with the boosts that its games begin with; what goes wrong is added to the report.</summary>
    public void Shoot(M3Level level, string path, LevelReport report) =>
        Guard(
            report,
            options.Seed,
            () =>
            {
                _game.Start(level, options.Seed, options.Boosts);
                _game.Settle().Host.StepFor(ShotDelaySeconds);
                _game.Host.Screenshot(path);
            }
        );

    public void Dispose() => _game.Dispose();

    private void PlayGame(M3Level level, int seed, LevelReport report)
    {
        report.Games++;
        _game.Host.Log.Clear();
        _game.Start(level, seed, options.Boosts);
        if (report.Games == 1)
            report.Goals.AddRange(
                _game.Engine.Tasks.Select(goal => (goal.Key, goal.Value.curProgress, goal.Value.targetProgress))
            );
        watcher?.OnStarted(_game, seed);
        _game.Settle();

        IPlayer player = options.Player == PlayerKind.Random ? new RandomPlayer(seed) : new GreedyPlayer();
        for (var moves = 0; !IsGivenUp(moves) && GoesOn(); moves++)
            PlayTurn(player, report);
        if (_game.IsWon)
            report.Wins++;
    }

    private bool GoesOn() => !_game.IsOver && watcher?.OnPlayerTurn(_game) != false && !_game.IsOver;

    private bool IsGivenUp(int moves) => _game.Engine.GetLimit != M3LimitKind.Turn && moves >= MaxMovesWithoutLimit;

    private void PlayTurn(IPlayer player, LevelReport report)
    {
        var engine = _game.Engine;
        report.Digest.Add(engine);
        var move = player.Choose(engine) ?? throw new StallException("The player's turn offers no move.");
        var before = (engine.cachedTier, engine.turnsMaked);
        _game.Play(move);
        if (before == (engine.cachedTier, engine.turnsMaked))
            throw new StallException($"The move {move} started no turn.");
        report.Moves++;
    }

    private void Guard(LevelReport report, int seed, Action play)
    {
        try
        {
            play();
        }
        catch (Exception problem)
        {
            var problems = problem is StallException or StepTimeoutException ? report.Stalls : report.Errors;
            problems.Add(
                $"seed {seed}, move {_game.Engine.turnsMaked}, {_game.Engine.GameState}, {_game.Picture}: {problem}"
            );
            ReplaceBoard();
        }
    }

    // A board that has failed may be in any state, and would fail the games after it too.
    private void ReplaceBoard()
    {
        _game.Host.Log.Expect("");
        _game.Dispose();
        _game = new BoardGame(options.Rule, options.StepSeconds);
    }
}
