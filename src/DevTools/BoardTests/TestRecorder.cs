using Zentor.Board.Engine;
using Zentor.Board.Engine.Strategies;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Randomness;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

public enum RecorderState
{
    Idle = 0,
    Recording = 1,
}

/// <summary>
/// Turns one play-test of an editor level into a board test: every tap and swap with the play time at which it came, a
/// snapshot at each completed tier and at the end, on a board whose random source starts from the tests' own seed.
/// </summary>
public sealed class TestRecorder
{
    private RecorderState state;
    private M3EngineLine? engine;
    private List<MatchTestAction> actions = [];
    private TestLevelState levelState = new();
    private int middleware;
    private IMatchStrategy? recorded;
    private string levelName = "";

    /// <summary>Raised with the old and the new state after every change.</summary>
    public event Action<RecorderState, RecorderState>? StateChanged;

    public RecorderState State
    {
        get => state;
        private set
        {
            if (state == value)
                return;
            var old = state;
            state = value;
            StateChanged?.Invoke(old, value);
        }
    }

    /// <summary>Seconds of recorded play.</summary>
    public double Time { get; private set; }

    /// <summary>The finished test, until it is saved or thrown away.</summary>
    public MatchTest? Record { get; private set; }

    public IReadOnlyList<MatchTestAction> Actions => actions;

    public bool CanStartNewRecord => !IsLevelRunning && State != RecorderState.Recording;

    private static bool IsLevelRunning => LibraryController.SharedLevelConstructor?.isLevelRunning == true;

    /// <summary>Arms a recording; it begins when the level is played.</summary>
    public void Start(M3EngineLine board)
    {
        if (State == RecorderState.Recording)
            throw new InvalidOperationException("Already recording.");
        if (!CanStartNewRecord)
            throw new InvalidOperationException("Can't start recording after level has started.");

        Reset();
        engine = board;
        (actions, levelState) = ([], new TestLevelState());
        FollowStrategy();
        board.TestingMode = true;
        board.TierCompleted += OnTierCompleted;
        board.GameCompleted += OnGameCompleted;
        board.BeforePreLoseScreen += OnBeforePreLoseScreen;
        levelName = LibraryController.SharedLevelConstructor?.ActiveLevel?.Name ?? "";
        M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
        State = RecorderState.Recording;
    }

    /// <summary>One fixed step of the engine; counted only while a level plays.</summary>
    public void Update(double delta)
    {
        if (State == RecorderState.Recording)
            FollowStrategy();
        if (State == RecorderState.Recording && IsLevelRunning)
            Time += delta;
    }

    public void Stop(bool reset)
    {
        if (reset)
        {
            Reset();
        }
        else
        {
            if (State != RecorderState.Recording)
                throw new InvalidOperationException("Not recording.");
            levelState.ScreenState = TestLevelState.CaptureState(engine!);
            Record = new MatchTest
            {
                Actions = actions,
                Length = Time,
                LevelName = levelName,
                FinalState = levelState,
            };
        }
        Release();
        State = RecorderState.Idle;
    }

    public void Reset()
    {
        actions = [];
        Time = 0;
        Record = null;
        levelState = new TestLevelState();
        levelName = "";
    }

    public void AddActionAt(Position position, MatchTestActionType type) => Add(position, null, type);

    public void AddActionAt(Position position, Position position2, MatchTestActionType type) =>
        Add(position, position2, type);

    public void AddAction(MatchTestActionType type) => Add(null, null, type);

    /// <summary>The editor is about to stop the level: a recording in progress is thrown away.</summary>
    public void BeforeLevelStopped()
    {
        if (State == RecorderState.Recording)
            Stop(true);
    }

    private void Add(Position? position, Position? position2, MatchTestActionType type)
    {
        if (State != RecorderState.Recording)
            throw new InvalidOperationException("Not recording.");
        actions.Add(new MatchTestAction(Time, position, position2, type));
    }

    private void Release()
    {
        if (engine is { } board)
        {
            board.TestingMode = false;
            board.TierCompleted -= OnTierCompleted;
            board.GameCompleted -= OnGameCompleted;
            board.BeforePreLoseScreen -= OnBeforePreLoseScreen;
            recorded?.RemoveMiddlware(middleware);
        }
        (engine, recorded) = (null, null);
        M3EngineRandom.Instance.ResetSeed();
    }

    // A rule switched from the debug menu replaces the engine's rule: the recording moves to the new one rather than
    // losing every tap after the switch.
    private void FollowStrategy()
    {
        if (engine?.GetStartegy() is not { } strategy || strategy == recorded)
            return;
        recorded?.RemoveMiddlware(middleware);
        middleware = strategy.AddMiddleware(new RecorderMiddleware { Recorder = this });
        recorded = strategy;
    }

    private void OnTierCompleted(int index)
    {
        if (State == RecorderState.Recording)
            levelState.CaptureTier(index, engine!);
    }

    private void OnGameCompleted() => Stop(false);

    private void OnBeforePreLoseScreen() => Stop(true);

    /// <summary>Hears the player's touches and swaps from the match rule.</summary>
    private sealed class RecorderMiddleware : StrategyMiddleware
    {
        public TestRecorder Recorder { get; init; } = null!;

        public override void OnCellTouched(M3Cell? cell)
        {
            if (cell is null)
                Recorder.AddAction(MatchTestActionType.EmptyClick);
            else
                Recorder.AddActionAt(new Position(cell.row, cell.col), MatchTestActionType.Click);
        }

        public override void OnElementsSwap(M3Element first, M3Element second) =>
            Recorder.AddActionAt(
                new Position(first.row, first.col),
                new Position(second.row, second.col),
                MatchTestActionType.Swap
            );
    }
}
