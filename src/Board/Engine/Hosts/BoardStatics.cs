using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Visualizer;
using Zentor.Board.Visualizer.Effects.Rays;

namespace Zentor.Board.Engine.Hosts;

/// <summary>
/// What a board keeps beyond its runtime, for the whole process: the level it plays, the engine and hosts that others
/// reach it through, and the shared steps of its views. A board played on a runtime of its own, beside the game's,
/// takes its own set in while it runs and puts the game's back after.
/// </summary>
public readonly record struct BoardStatics
{
    private readonly (M3LevelKind Kind, int Index, int Tier) _level;
    private readonly M3EngineLine? _engine;
    private readonly MatchUIBase? _ui;
    private readonly MatchManagerBase? _manager;
    private readonly bool _isGame;
    private readonly bool _reverseSort;
    private readonly int _rayFrame;
    private readonly bool _shines;

    private BoardStatics(
        (M3LevelKind, int, int) level,
        M3EngineLine? engine,
        MatchUIBase? ui,
        MatchManagerBase? manager,
        bool isGame,
        bool reverseSort,
        int rayFrame,
        bool shines
    )
    {
        (_level, _engine, _ui, _manager) = (level, engine, ui, manager);
        (_isGame, _reverseSort, _rayFrame, _shines) = (isGame, reverseSort, rayFrame, shines);
    }

    /// <summary>What a process that has opened no board yet holds.</summary>
    public static BoardStatics Fresh { get; } =
        new((M3LevelKind.Main, -1, 1), null, null, null, isGame: true, false, 0, shines: true);

    public static BoardStatics Read() =>
        new(
            (M3EngineLine.levelKind, M3EngineLine.levelIndex, M3EngineLine.tierIndex),
            M3EngineLine.SharedEngine,
            MatchDependencies.UI,
            MatchDependencies.Manager,
            MatchSettings.Instance.IsGame,
            DravikMatchVisualizer.ReverseSort,
            M3RayEffector.startFrame,
            M3EvoBombView.IsShineAvailable
        );

    public void Write()
    {
        (M3EngineLine.levelKind, M3EngineLine.levelIndex, M3EngineLine.tierIndex) = _level;
        M3EngineLine.SharedEngine = _engine!;
        MatchDependencies.UI = _ui;
        MatchDependencies.Manager = _manager;
        MatchSettings.Instance.IsGame = _isGame;
        DravikMatchVisualizer.ReverseSort = _reverseSort;
        M3RayEffector.startFrame = _rayFrame;
        M3EvoBombView.IsShineAvailable = _shines;
    }
}
