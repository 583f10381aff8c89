using Zentor.Content;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;

namespace Zentor.Playtest.Stress;

/// <summary>
/// Random play on generated boards, audited at every player turn, by a player who also uses boosters and walks out of
/// turns.
/// </summary>
public sealed class StressTest : IGameWatcher
{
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
            Audit(game.Use(_dice.Pick(Boosters), _dice.Pick(game.Engine.cells.Filled().ToList()).Position));
        if (game.IsOver || !_dice.OneIn(60))
            return true;

        // The next game opens over this turn, and its audit finds whatever the turn has left behind.
        if (new RandomPlayer(_dice.Next()).Choose(game.Engine) is { } move)
            game.Touch(move.Path);
        game.Host.StepOnce(_dice.NextSingle());
        return false;
    }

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
