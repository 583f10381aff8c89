using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Tests.Engine.Hosts;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Engine;

/// <summary>The base of tests that play one board between watched hosts.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>A red pair in the top left corner, and a green one that leaves a move after it.</summary>
    protected const string TwoPairs = "RRBY/BYRB/YBGG";

    protected const int OutOfReach = 999;

    /// <summary>Shorter than the wait of a move that was held back, so that the wait can be seen.</summary>
    private const float FrameSeconds = 0.08f;

    private protected BoardGame Game { get; private set; } = null!;

    private protected WatchedManager Manager { get; private set; } = null!;

    private protected WatchedUI UI { get; } = new();

    protected M3EngineLine Engine => Game.Engine;

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A tier that the red pair of <see cref="TwoPairs"/> wins.</summary>
    protected static Sketch WonAtOnce(int moves, string picture = TwoPairs) =>
        new Sketch(picture).Collect('R', 2).Moves(moves);

    protected static Sketch NeverWon(string picture = TwoPairs) => new Sketch(picture).Collect('R', OutOfReach);

    protected BoardGame Build(
        MatchRule rule = MatchRule.Tap,
        M3LevelKind kind = M3LevelKind.Main,
        bool devMode = true,
        params Component[] ports
    )
    {
        Manager = new WatchedManager(kind);
        return Game = new BoardGame(
            rule,
            new HeadlessOptions { FrameSeconds = FrameSeconds, IsDevMode = devMode },
            [Manager, UI, .. ports]
        );
    }

    protected BoardGame Open(Sketch sketch, MatchRule rule = MatchRule.Tap, M3LevelKind kind = M3LevelKind.Main) =>
        Build(rule, kind).Open(sketch.ToLevel());
}
