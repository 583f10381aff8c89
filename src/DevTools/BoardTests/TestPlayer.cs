using System.Reflection;
using Zentor.Board.Engine;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

public enum PlayerState
{
    Waiting = 0,
    Preparing = 1,
    Playing = 2,
    BeforeFinish = 3,
    Finished = 4,
    Preview = 5,
}

/// <summary>
/// Replays a recorded board test in the level editor: opens its level, plays it on the tests' seed, feeds the recorded
/// taps and swaps at their play times, each only on the player's turn, and snapshots the board as the recorder did.
/// </summary>
public sealed class TestPlayer
{
    public const int OpenLevelStep = 10;
    public const int PlayLevelStep = 30;
    public const int StartStep = 60;
    private const float LeastSpeed = 0.1f;

    private PlayerState state;
    private float speed = 1f;
    private M3EngineLine? engine;
    private Queue<MatchTestAction>? queue;
    private int step;
    private Action<M3Element, M3Element>? swap;
    private int pendingSwaps;
    private int replay;

    public event Action<PlayerState, PlayerState>? StateChanged;

    public event Action<MatchTestAction>? ActionExecuted;

    public PlayerState State
    {
        get => state;
        private set
        {
            if (state == value)
                return;
            var old = state;
            state = value;
            StateChanged?.Invoke(old, value);
            step = 0;
        }
    }

    public MatchTestData? Record { get; private set; }

    /// <summary>The states that the replay reaches.</summary>
    public TestLevelState? Result { get; private set; }

    public TestResult? PreviewTestResult { get; private set; }

    public int PreviewTier { get; private set; } = -1;

    public bool PreviewResultState { get; private set; }

    /// <summary>
    /// The file holds no board for the state asked of the preview, which shows the level's start board instead, with
    /// the recorded taps marked on it.
    /// </summary>
    public bool PreviewStateMissing { get; private set; }

    public double Time { get; private set; }

    /// <summary>The engine's time scale while a replay plays; never under a tenth.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = MathF.Max(LeastSpeed, value);
            if (State == PlayerState.Playing)
                Quorvel.Platform.Time.Scale = speed;
        }
    }

    public bool CanLoadLevel => !IsLevelRunning && State is PlayerState.Waiting or PlayerState.Finished;

    private static LevelConstructor? Constructor => LibraryController.SharedLevelConstructor;

    private static bool IsLevelRunning => Constructor?.isLevelRunning == true;

    public void Play(MatchTestData record, M3EngineLine board)
    {
        if (State == PlayerState.Playing)
            throw new InvalidOperationException("Can't start playback because it's already playing.");
        if (!CanLoadLevel)
            throw new InvalidOperationException("Can't start playback now.");

        Reset();
        M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
        (Record, engine) = (record, board);
        board.TierCompleted += OnTierCompleted;
        (board.TestingMode, board.TestPlaybackMode) = (true, true);
        board.GameCompleted += OnGameCompleted;
        Result = new TestLevelState();
        swap = FindSwap(board);
        queue = new Queue<MatchTestAction>(record.Data.Actions.OrderBy(action => action.Time));
        replay++;
        State = PlayerState.Preparing;
    }

    /// <summary>One fixed step of the engine.</summary>
    public void Update(double delta)
    {
        step++;
        switch (State)
        {
            case PlayerState.Preparing:
                Prepare();
                break;
            case PlayerState.Playing:
                Advance(delta);
                break;
        }
    }

    public void Stop(bool reset)
    {
        switch (State)
        {
            case PlayerState.Preparing or PlayerState.Playing:
                if (!reset)
                    Result!.ScreenState = TestLevelState.CaptureState(engine!);
                Release();
                if (reset)
                {
                    Reset();
                    return;
                }
                State = PlayerState.BeforeFinish;
                LibraryController.SharedController?.StopLevel(true);
                State = PlayerState.Finished;
                return;
            case PlayerState.Preview:
                if (reset)
                    Reset();
                return;
            default:
                throw new InvalidOperationException("Can't stop playback because it wasn't started yet.");
        }
    }

    public void Reset()
    {
        (Record, PreviewTestResult, queue, Result) = (null, null, null, null);
        (PreviewResultState, PreviewStateMissing, PreviewTier, Time) = (false, false, -1, 0);
        State = PlayerState.Waiting;
    }

    /// <summary>
    /// Shows a stored state on the board: the recorded one, or the replayed one of a result; the end state for tier -1.
    /// </summary>
    public void Preview(
        MatchTestData record,
        TestResult? result,
        int previewTier,
        bool previewResultState,
        M3EngineLine board
    )
    {
        if (State is not (PlayerState.Waiting or PlayerState.Finished or PlayerState.Preview))
            throw new InvalidOperationException("Can't show preview now.");

        // The state is looked up before the editor is touched, so that an index outside the list leaves it as it was.
        var states = previewResultState && result is not null ? result.FinalState : record.Data.FinalState;
        var shown =
            states is null ? null
            : previewTier == -1 ? states.ScreenState
            : states.Tiers[previewTier];
        Reset();
        (Record, PreviewTestResult, PreviewTier, PreviewResultState) = (
            record,
            result,
            previewTier,
            previewResultState
        );
        PreviewStateMissing = shown is null;
        Constructor?.OpenLevel(record.Data.LevelName);
        Constructor?.PlayLevel();
        var tier = shown?.ToM3Tier() ?? StartTier(board);
        // Without a stored board the start one is shown, filled from the tests' seed as the recording was: the seed is
        // set just before the fill, since starting the play-test has drawn from the random source already.
        if (shown is null)
            M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
        if (tier is not null)
            board.LoadTierPreview(tier);
        State = PlayerState.Preview;
    }

    /// <summary>The first tier of the level being played: the editor's own when it runs the play-test.</summary>
    private static M3Tier? StartTier(M3EngineLine board) =>
        Constructor is { ActiveLevel: not null } editor
            ? editor.PrepareLevelForPlay().firstTier
            : board.cachedLevel?.firstTier;

    /// <summary>The editor stopped its play-test: a replay or a preview in progress is given up.</summary>
    public void OnLevelStopped()
    {
        if (State is PlayerState.Preparing or PlayerState.Playing or PlayerState.Preview)
            Stop(true);
    }

    private void Prepare()
    {
        if (step == OpenLevelStep)
            Constructor?.OpenLevel(Record!.Data.LevelName);
        else if (step == PlayLevelStep)
        {
            // Without the editor's play command the goals would never be shown, and the board, which appears once they
            // close, would stay hidden with no turn to replay into.
            Constructor?.PlayLevel();
            LibraryController.SharedController?.ui?.ShowStartGameMessage();
        }
        else if (step == StartStep)
        {
            Quorvel.Platform.Time.Scale = Speed;
            State = PlayerState.Playing;
        }
    }

    private void Advance(double delta)
    {
        Time += delta;
        if (queue!.TryPeek(out var next) && next.Time <= Time)
        {
            if (next.Type.IsPlayerTurnStateRequired() && engine!.GameState != M3GameState.PlayerTurn)
                Time -= delta;
            else
                Run(queue.Dequeue());
        }
        if (State == PlayerState.Playing && queue.Count == 0 && Time >= Record!.Data.Length && pendingSwaps == 0)
            Stop(false);
    }

    private void Run(MatchTestAction action)
    {
        var board = engine!;
        switch (action.Type)
        {
            case MatchTestActionType.Click:
                board.GetStartegy().ProcessCellClick(board.GetCellAt(action.Position!.Value));
                break;
            case MatchTestActionType.EmptyClick:
                board.GetStartegy().ProcessCellClick(null);
                break;
            case MatchTestActionType.Swap:
                RunSwap(board, action);
                break;
            default:
                throw new InvalidOperationException("Unknown action.");
        }
        ActionExecuted?.Invoke(action);
    }

    private void RunSwap(M3EngineLine board, MatchTestAction action)
    {
        if (swap is not { } process)
            return;
        if (board.GetElementAt(action.Position!.Value.Row, action.Position.Value.Column) is not { } first)
            return;
        if (board.GetElementAt(action.Position2!.Value.Row, action.Position2.Value.Column) is not { } second)
            return;
        if (first == second)
        {
            process(first, first);
            return;
        }
        pendingSwaps++;
        var current = replay;
        board.SwapElements(
            first,
            second,
            () =>
            {
                // An animation that ends after its replay was stopped touches neither the board nor a later replay.
                if (current != replay || State != PlayerState.Playing)
                    return;
                process(first, second);
                pendingSwaps--;
            }
        );
    }

    private void Release()
    {
        if (engine is { } board)
        {
            board.TierCompleted -= OnTierCompleted;
            board.GameCompleted -= OnGameCompleted;
            (board.TestingMode, board.TestPlaybackMode) = (false, false);
        }
        (engine, swap, pendingSwaps) = (null, null, 0);
        replay++;
        Quorvel.Platform.Time.Scale = 1f;
        M3EngineRandom.Instance.ResetSeed();
    }

    private void OnTierCompleted(int index)
    {
        if (State == PlayerState.Playing)
            Result!.CaptureTier(index, engine!);
    }

    private void OnGameCompleted()
    {
        if (State == PlayerState.Playing)
            Stop(false);
    }

    // Only the swap rule resolves swaps itself; the player calls that step of it after exchanging the two elements.
    private static Action<M3Element, M3Element>? FindSwap(M3EngineLine board)
    {
        var strategy = board.GetStartegy();
        var method = strategy
            .GetType()
            .GetMethod(
                "ProcessSwap",
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                [typeof(M3Element), typeof(M3Element)]
            );
        return method is null ? null : method.CreateDelegate<Action<M3Element, M3Element>>(strategy);
    }
}
