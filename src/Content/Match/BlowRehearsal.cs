using System.Collections;
using System.Diagnostics;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Sources;
using Zentor.Content.Board;
using Zentor.Content.Navigation;

namespace Zentor.Content.Match;

/// <summary>
/// Plays a final blow once, on a board that is never shown, before the player's first level: a winning tap on a full
/// board with a bonus of every kind, its passes, refills and settling. Code compiled ahead is bound to what it calls
/// only as it first runs, and the first real blow used to pay for all of that in its tap and first pass. The board
/// plays on a runtime of its own, so the game's pools, random sources, clocks, scenes and timelines are not touched:
/// what the player sees and what the rules decide stay as they would be without it.
/// </summary>
public static class BlowRehearsal
{
    /// <summary>A full board won by a tap on its corner, with twenty moves to spare for the blow.</summary>
    public const string LevelPath = "levels/final_blow_rehearsal";

    // Frames of the rehearsal's own clock are longer than the screen's: the rules and views run the same code, in a
    // third as many frames, so the loading screen waits less for it.
    private const float FrameSeconds = 1f / 20f;

    // Longer than any blow of this board, in its own time; a rehearsal that takes longer is given up.
    private const float MostSeconds = 120f;

    /// <summary>
    /// The rehearsal, a slice of it in each frame, until one has been played to its end in this run of the game; then
    /// nothing. A first level left within the rehearsal's own frames leaves it to the next level that opens.
    /// </summary>
    public static IEnumerator Once() => Schedule.Run.Next();

    /// <summary>
    /// The rehearsal, about <paramref name="slice"/> of it in each frame (at least one frame of its own), put away whole
    /// however the routine that runs it ends. It never fails: a rehearsal that goes wrong is logged and left.
    /// </summary>
    /// <param name="slice">The share of each of the game's frames that it takes.</param>
    /// <param name="ended">Called once it has ended by itself, played to its end or given up, not when cut short.</param>
    public static IEnumerator InFrames(TimeSpan slice, Action? ended = null)
    {
        // The level is asked for in a frame that has its own share of work: the board is built in the next one.
        yield return null;

        var started = Stopwatch.GetTimestamp();
        var slices = 0;
        Rehearsal? rehearsal = null;
        try
        {
            rehearsal = new Rehearsal();
        }
        catch (Exception error)
        {
            ULog.Warn($"The final blow's rehearsal could not start: {error.Message}");
            ended?.Invoke();
            yield break;
        }

        // Put away however it ends, a level left while it plays included: its board listens to the views' static
        // events, and would hear the game's for as long as it stood.
        try
        {
            while (true)
            {
                bool more;
                try
                {
                    more = rehearsal.Play(slice);
                }
                catch (Exception error)
                {
                    ULog.Warn($"The final blow's rehearsal was left: {error.Message}");
                    more = false;
                }

                slices++;
                if (!more)
                    break;
                yield return null;
            }
        }
        finally
        {
            PutAway(rehearsal);
        }
        ended?.Invoke();
        ULog.Info(
            $"The final blow was rehearsed{(rehearsal.IsWon ? "" : ", not to its end,")} in {rehearsal.Frames} frames of its own over {slices} of the game's, in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s"
        );
    }

    /// <summary>
    /// Gives the rehearsal to the levels that open until one has played it to its end, one at a time: what a blow binds
    /// stays bound for the process, and a rehearsal cut short, by a level left at once, bound only part of it.
    /// </summary>
    public sealed class Schedule(TimeSpan slice)
    {
        /// <summary>The game's, which takes about 12 ms of each frame while the level opens behind the transition.</summary>
        public static readonly Schedule Run = new(TimeSpan.FromMilliseconds(12));

        private bool _done;
        private bool _playing;

        /// <summary>The rehearsal, or nothing once one has ended by itself or while one plays.</summary>
        public IEnumerator Next() => _done || _playing ? Enumerable.Empty<object>().GetEnumerator() : Play();

        private IEnumerator Play()
        {
            _playing = true;
            try
            {
                yield return InFrames(slice, () => _done = true);
            }
            finally
            {
                _playing = false;
            }
        }
    }

    private static void PutAway(Rehearsal rehearsal)
    {
        try
        {
            rehearsal.Dispose();
        }
        catch (Exception error)
        {
            ULog.Warn($"The final blow's rehearsal was not put away whole: {error.Message}");
        }
    }

    /// <summary>Plays the whole rehearsal at once, as the game would over its frames.</summary>
    /// <returns>Whether the blow was played to its end.</returns>
    public static bool PlayNow()
    {
        using var rehearsal = new Rehearsal();
        while (rehearsal.Play(TimeSpan.MaxValue)) { }
        return rehearsal.IsWon;
    }

    private sealed class Rehearsal : IDisposable
    {
        private readonly Runtime _runtime;
        private readonly M3Level _level;

        // What a board alone sees: no game's interface or manager, and boards opened by the game.
        private BoardStatics _own = BoardStatics.Fresh;
        private MatchRig? _rig;
        private Step _step;
        private float _played;

        public Rehearsal()
        {
            var game = Runtime.Current.Options;
            _level = new M3Level();
            _level.Config(LevelsUtils.LoadLevel(LevelLocation.Resources, LevelPath));
            _runtime = Runtime.Aside(
                new RuntimeOptions
                {
                    DataPath = game.DataPath,
                    IsDataReadOnly = true,
                    IsDataWritable = false,
                    Clock = game.Clock,
                    DeviceId = game.DeviceId,
                    SystemLanguage = game.SystemLanguage,
                    ScreenWidth = game.ScreenWidth,
                    ScreenHeight = game.ScreenHeight,
                }
            );
        }

        private enum Step
        {
            Build,
            Open,
            Settle,
            Blow,
            Over,
        }

        public bool IsWon { get; private set; }

        public int Frames { get; private set; }

        /// <summary>Plays for about a slice of time, whole frames of the rehearsal's own.</summary>
        /// <returns>Whether there is more to play.</returns>
        public bool Play(TimeSpan slice)
        {
            if (_step == Step.Over)
                return false;
            var started = Stopwatch.GetTimestamp();
            var game = BoardStatics.Read();
            using var entered = _runtime.Enter();
            _own.Write();
            try
            {
                do PlayStep();
                while (_step != Step.Over && Stopwatch.GetElapsedTime(started) < slice);
            }
            finally
            {
                _own = BoardStatics.Read();
                game.Write();
            }
            return _step != Step.Over;
        }

        public void Dispose()
        {
            var game = BoardStatics.Read();
            using (_runtime.Enter())
            {
                _own.Write();
                _runtime.Dispose();
            }
            game.Write();
        }

        private void PlayStep()
        {
            switch (_step)
            {
                case Step.Build:
                    BoardConfiguration.Register();
                    Stage.Register(Locations.MatchScene, scene => _rig = LoneBoardScene.Build(scene, MatchRule.Tap));
                    Stage.LoadFirst(Locations.MatchScene);
                    // The game's own board plans its collections; this one leaves the collector alone.
                    _rig!.Engine.Object.Get<WinCollection>()?.Engine = null;
                    _rig.Engine.GameCompleted += () => IsWon = true;
                    Frame();
                    _step = Step.Open;
                    break;
                case Step.Open:
                    LoneLevel.Start(_rig!.Engine, _level, seed: 1).CompleteNow();
                    _step = Step.Settle;
                    break;
                case Step.Settle when _rig!.Engine is { GameState: M3GameState.PlayerTurn, IsStrikePending: false }:
                    Tap(_rig);
                    _step = Step.Blow;
                    break;
                case Step.Blow when IsWon || _rig!.Engine.GameState == M3GameState.Lose:
                    _step = Step.Over;
                    break;
                default:
                    Frame();
                    break;
            }
        }

        private void Frame()
        {
            _runtime.Step(FrameSeconds);
            Frames++;
            _played += FrameSeconds;
            if (_played > MostSeconds)
                throw new TimeoutException($"The blow was not over in {MostSeconds} s.");
        }

        // The winning tap on the corner, as the input panel hands a click to the match rule.
        private static void Tap(MatchRig rig)
        {
            var engine = rig.Engine;
            var pointer = new PointerEvent
            {
                Position = rig.Camera.WorldToScreen(engine.GenerateScorePosition(0, 0)).XY,
            };
            engine.ProcessInput(InputType.TouchStart, pointer);
            engine.ProcessInput(InputType.TouchEnd, pointer);
            engine.ProcessInput(InputType.Click, pointer);
        }
    }
}
