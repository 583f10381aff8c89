using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Content.Board;
using Zentor.Content.Match;
using Zentor.Content.Navigation;
using Zentor.Harness;
using Zentor.Playtest.Sketches;

namespace Zentor.Playtest;

/// <summary>
/// The real board, engine and views alike, without a window. An error in the log throws, and so does a turn that never
/// comes back.
/// </summary>
public sealed partial class BoardGame : IDisposable
{
    public const float DefaultFrameSeconds = 0.5f;

    /// <summary>Longer than any final blow, in game time.</summary>
    private const float StallSeconds = 600f;

    /// <summary>Builds the scene with no level open.</summary>
    /// <param name="ports">Hosts that take the place of the scene's own, to watch or steer the engine.</param>
    public BoardGame(MatchRule rule = MatchRule.Tap, float frameSeconds = DefaultFrameSeconds, params Component[] ports)
        : this(rule, new HeadlessOptions { FrameSeconds = frameSeconds }, ports) { }

    public BoardGame(MatchRule rule, HeadlessOptions options, params Component[] ports)
    {
        Rule = rule;
        Host = new HeadlessGame(options);
        BoardConfiguration.Register();
        Stage.Register(Locations.MatchScene, scene => Rig = LoneBoardScene.Build(scene, rule, ports));
        Stage.LoadFirst(Locations.MatchScene);
        Engine.GameCompleted += () => IsWon = true;
        Host.Step();
    }

    public MatchRule Rule { get; }
    public HeadlessGame Host { get; }
    public MatchRig Rig { get; private set; } = null!;
    public M3EngineLine Engine => Rig.Engine;

    /// <summary>The level has been won and its final blow is over.</summary>
    public bool IsWon { get; private set; }

    public bool IsLost => Engine.GameState == M3GameState.Lose;
    public bool IsOver => IsWon || IsLost;
    public int MovesLeft => Engine.GetTurnLimit;

    /// <summary>The board in the letters of the <see cref="Legend"/>.</summary>
    public string Picture => Legend.Draw(Engine.cells, Engine.elements);

    public M3Element? this[int row, int column] => Engine.GetElementAt(row, column);

    /// <summary>A new game at the first move of a sketched level.</summary>
    public static BoardGame Open(Sketch sketch, MatchRule rule = MatchRule.Tap, int seed = 1, params Component[] ports)
    {
        var game = new BoardGame(rule, DefaultFrameSeconds, ports);
        try
        {
            return game.Open(sketch.ToLevel(), seed);
        }
        catch
        {
            // Only one game can run at a time, so this one must not outlive its failure.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Leaves whatever is being played, and runs to the level's first move.</summary>
    public BoardGame Open(M3Level level, int seed = 1)
    {
        Start(level, seed);
        return Settle();
    }

    /// <summary>Opens the level within this call, and leaves its intro to be played.</summary>
    /// <param name="boosts">Level-start boosts, as if chosen on the level's popup.</param>
    public void Start(M3Level level, int seed, IEnumerable<PreboosterType>? boosts = null)
    {
        IsWon = false;
        var chosen = boosts?.Select(boost => new LevelPrebooster(boost, ActivatedByPlayer: true));
        LoneLevel.Start(Engine, level, seed, chosen).CompleteNow();
    }

    /// <summary>Runs until the player can move again or the game is over.</summary>
    public BoardGame Settle()
    {
        Host.Log.ThrowIfProblems();
        Host.StepUntil(
            "the turn comes back",
            () => IsOver || Engine is { GameState: M3GameState.PlayerTurn, IsStrikePending: false },
            StallSeconds
        );
        return this;
    }

    public int Progress(M3TaskKind goal) => Engine.Tasks[goal].curProgress;

    public void Dispose() => Host.Dispose();
}
