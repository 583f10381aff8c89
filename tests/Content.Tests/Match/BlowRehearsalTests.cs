using System.Collections;
using System.Reflection;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Content.Match;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>
/// The final blow played unseen before the first level: it must play to its win, and leave the game's own board, its
/// random sources and its scenes as a game without it would have them.
/// </summary>
[Collection(nameof(TheCollector))]
public sealed class BlowRehearsalTests
{
    [Fact]
    public void ARehearsedBlowIsWonAndTheGameAfterItPlaysAsOneWithout()
    {
        var plain = PlayAMove(rehearse: false);
        var rehearsed = PlayAMove(rehearse: true);

        Assert.Equal(plain, rehearsed);
    }

    public enum Ending
    {
        LevelLeft,
        Quit,
        MinimisedAndRestored,
    }

    // The level's routine that runs the rehearsal is stopped with its scene or the game, or waits out a minimised window:
    // however it ends, the rehearsal's board no longer hears the views' events and the game's statics are its own.
    [Theory]
    [InlineData(Ending.LevelLeft)]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.MinimisedAndRestored)]
    public void ARehearsalCutShortOrPausedIsPutAwayWhole(Ending ending)
    {
        var alone = ViewListeners();
        var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 30f);
        try
        {
            game.Open(new Sketch("RRR??/?????/?????/?????/?????").Moves(5).Collect('R', 20).ToLevel(), seed: 3);
            var (listening, statics) = (ViewListeners(), BoardStatics.Read());
            var routine = game.Engine.StartRoutine(BlowRehearsal.InFrames(TimeSpan.Zero));
            game.Host.Step(20);
            Assert.True(ViewListeners() > listening, "the rehearsal's board is standing");
            Assert.Equal(statics, BoardStatics.Read());

            switch (ending)
            {
                case Ending.LevelLeft:
                    Stage.Register("Town", _ => { });
                    Stage.Load("Town");
                    Assert.True(routine.IsDone);
                    Assert.Same(game.Host.Runtime, Runtime.Current);
                    Assert.Equal(alone, ViewListeners());
                    break;
                case Ending.Quit:
                    game.Dispose();
                    Assert.False(Runtime.IsRunning);
                    Assert.Equal(alone, ViewListeners());
                    return;
                case Ending.MinimisedAndRestored:
                    game.Host.Runtime.SetPaused(true);
                    Assert.Equal(statics, BoardStatics.Read());
                    game.Host.Runtime.SetPaused(false);
                    game.Host.StepUntil("the rehearsal ends", () => routine.IsDone, timeoutSeconds: 120f);
                    Assert.Null(routine.Error);
                    Assert.Equal((listening, statics), (ViewListeners(), BoardStatics.Read()));
                    Assert.Same(game.Host.Runtime, Runtime.Current);
                    break;
            }
        }
        finally
        {
            if (Runtime.IsRunning)
                game.Dispose();
        }
        Assert.Equal(alone, ViewListeners());
    }

    // A first level left within the rehearsal's frames leaves it to the next level; one played to its end is the last.
    [Fact]
    public void ARehearsalCutShortIsGivenAgainAndOnePlayedToItsEndIsNot()
    {
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 30f);
        game.Open(new Sketch("RRR??/?????/?????/?????/?????").Moves(5).Collect('R', 20).ToLevel(), seed: 3);
        var schedule = new BlowRehearsal.Schedule(TimeSpan.Zero);

        var cut = game.Engine.StartRoutine(schedule.Next());
        game.Host.Step(20);
        Assert.False(Gives(schedule.Next()), "a second rehearsal while the first plays");
        cut.Stop();
        game.Host.Step();

        var played = game.Engine.StartRoutine(schedule.Next());
        game.Host.Step();
        Assert.False(played.IsDone, "no rehearsal after one cut short");
        game.Host.StepUntil("the rehearsal ends", () => played.IsDone, timeoutSeconds: 120f);
        Assert.Null(played.Error);
        Assert.False(Gives(schedule.Next()), "a rehearsal after one played to its end");
    }

    private static bool Gives(IEnumerator routine)
    {
        var gives = routine.MoveNext();
        (routine as IDisposable)?.Dispose();
        return gives;
    }

    // The handlers on the views' static events, through which a board hears its views finish.
    private static int ViewListeners() =>
        new[] { typeof(M3Effect), typeof(M3ElementView), typeof(M3DestroyView) }
            .SelectMany(type => type.GetFields(BindingFlags.NonPublic | BindingFlags.Static))
            .Select(field => field.GetValue(null) as Delegate)
            .Sum(handlers => handlers?.GetInvocationList().Length ?? 0);

    // A move on the game's board after its level opened, with the rehearsal played between the two: the board it
    // leaves, the next draws of the looks' and the rules' random sources, and the scenes that stand.
    private static (string Board, int Looks, int Rules, string Scenes) PlayAMove(bool rehearse)
    {
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 30f);
        game.Open(new Sketch("RRR??/?????/?????/?????/?????").Moves(5).Collect('R', 20).ToLevel(), seed: 3);
        for (var frame = 0; frame < 10; frame++)
            game.Host.Step();
        var statics = BoardStatics.Read();

        if (rehearse)
        {
            Assert.True(BlowRehearsal.PlayNow(), "the rehearsal's blow is played to its win");
            Assert.Same(game.Host.Runtime, Runtime.Current);
            Assert.Equal(statics, BoardStatics.Read());
        }
        game.Tap(0, 0);
        game.Host.Step(10);

        var scenes = string.Join(",", Quorvel.Platform.Scenes.Stage.Scenes.Select(scene => scene.Name));
        return (game.Picture, Chance.Source.Next(), M3EngineRandom.Instance.Range(0, 1 << 30), scenes);
    }
}
