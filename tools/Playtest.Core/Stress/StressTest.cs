using Zentor.Content;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;

namespace Zentor.Playtest.Stress;

/// <summary>
/// Random play on generated boards, audited at every player turn, by a player who also uses boosters, does not wait
/// for turns to end, and walks out of them.
/// </summary>
public sealed class StressTest : IGameWatcher
{
    private const float HeldMoveSeconds = 1.5f;

    /// <summary>From a winning move to somewhere in its final blow.</summary>
    private const float FinalBlowSeconds = 3f;

    private static readonly M3BoosterKind[] Boosters =
    [
        M3BoosterKind.Shovel,
        M3BoosterKind.Lightning,
        M3BoosterKind.Cross,
        M3BoosterKind.Shuffle,
    ];

    private static readonly PreboosterType[] Boosts =
    [
        .. Enum.GetValues<PreboosterType>().Except([PreboosterType.None]),
    ];

    private Random _dice = null!;

    private StressTest() { }

    public static LevelReport Run(
        MatchRule rule,
        int firstSeed,
        int games,
        float stepSeconds = BoardGame.DefaultFrameSeconds
    )
    {
        var options = new PlaytestOptions
        {
            Rule = rule,
            Seed = firstSeed,
            Games = games,
            Player = PlayerKind.Random,
            StepSeconds = stepSeconds,
        };
        using var playtester = new Playtester(options, new StressTest());
        return playtester.Play(BoardGenerator.Generate);
    }

    public void OnStarted(BoardGame game, int seed)
    {
        _dice = new Random(~seed);
        if (_dice.OneIn(5))
            game.Engine.EnqueuePrebooster(new LevelPrebooster(_dice.Pick(Boosts), ActivatedByPlayer: true));
    }

    public bool OnPlayerTurn(BoardGame game)
    {
        Audit(game);
        if (_dice.OneIn(10))
            Audit(game.Use(_dice.Pick(Boosters), DrawCell(game)));
        if (!game.IsOver && _dice.OneIn(12))
            Audit(Hurry(game));
        if (game.IsOver || !_dice.OneIn(60))
            return true;

        // The next game opens over this turn, and its audit finds whatever the turn has left behind.
        BeginMove(game);
        return false;
    }

    private void BeginMove(BoardGame game)
    {
        if (new RandomPlayer(_dice.Next()).Choose(game.Engine) is { } move)
            game.Touch(move.Path);
        game.Host.StepOnce(_dice.NextSingle());
    }

    /// <summary>Does something else while a move is still being played, and lets all that comes of it play out.</summary>
    private BoardGame Hurry(BoardGame game)
    {
        BeginMove(game);
        if (!game.IsOver)
            _dice.Pick<Action<BoardGame>>(BeginMove, BeginMove, BeginBooster, SkipFinalBlow, Restart)(game);

        // A move that was held back begins only after the turn has come back.
        game.Settle().Host.StepFor(HeldMoveSeconds);
        game.Settle().Engine.DeselectBooster(game.Engine._selectedBooster, undarklightBack: true);
        return game;
    }

    private void BeginBooster(BoardGame game)
    {
        var booster = _dice.Pick(Boosters);
        if (game.Engine.BoosterCanBeSelected(booster) == BoosterSelectionResult.NotAvailable)
            return;
        game.Engine.SelectBooster(booster);
        game.Touch(DrawCell(game));
    }

    private static void SkipFinalBlow(BoardGame game)
    {
        if (!game.Engine.LastLevelResultIsWin || game.Engine.LevelHaveNextTier())
            return;
        game.Host.StepFor(FinalBlowSeconds);
        game.Engine.SkipFinalBlow();
    }

    private static void Restart(BoardGame game) => game.Engine.RestartLevel(resetTurns: true);

    private Position DrawCell(BoardGame game) => _dice.Pick(game.Engine.cells.Filled().ToList()).Position;

    // Most turns follow each other at once, as they do for a quick player, while the last one's effects still play.
    private void Audit(BoardGame game)
    {
        if (game.IsOver)
            return;
        if (_dice.OneIn(3))
            new BoardAudit(game).CheckAtRest();
        else
            new BoardAudit(game).Check();
    }
}
