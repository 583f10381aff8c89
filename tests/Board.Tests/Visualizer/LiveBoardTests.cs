/*
 * Runs the visualizer with the engine's loop and a stepped clock, and checks when and where
 * pictures appear. Tests of timing use frames of 0.01 seconds and measure with SecondsUntil, while
 * a recorded sound marks the moment when a kite lands. The last test abandons turns at many
 * moments and audits the board opened after each. The helpers decide whether a view can be seen,
 * find an effect by name and log sounds.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Tests.Turns;
using Zentor.Board.Visualizer.Flights;
using Zentor.Board.Visualizer.TweenFactories;
using Zentor.Content;
using Zentor.Playtest;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Visualizer;

using static Moments;

/// <summary>The visualizer under the real engine, frame by frame.</summary>
public sealed class LiveBoardTests
{
    private const float Frame = 0.01f;
    /// <summary>
    /// Allows an event to be noticed up to two frames off, with a little extra for rounding.
    /// </summary>
    private const float TwoFrames = 2 * Frame + 1e-4f;

    [Fact]
    public void AKitePassesItsPointsAndLandsOnTimeWithItsSound()
    {
        var sounds = new SoundLog();
        using var game = BoardGame.Open(Bench.Sketch("R"), ports: sounds);
        var visualizer = game.Engine.Visualizer;
        visualizer.KitePathBuilder = new KitePathBuilderDefault { AngleVariation = 0f, StraightVariation = 0f };
        var target = visualizer.GenerateM3Position(0, 0);
        var from = target - new Vector3(3f, 0f, 0f);
        game.Host.FrameSeconds = Frame;

        visualizer.ShowKiteEffect(1.2f, 0, 0, from, 0f, M3ElementKind.None, out _);
        // Shadows are not switched on here, so the kite is the first child. With a shadow, that
        // would come first.
        var kite = visualizer.effectsContainer.Children[0];
        game.Engine.DoMatchLoopWithoutTurn();
        List<Vector3> track = [];
        var seconds = SecondsUntil(
            game,
            () =>
            {
                // The condition also samples the flight: it notes the kite's position whenever it
                // is asked, up to the landing sound.
                track.Add(kite.LocalPosition);
                return sounds.Played.Contains("bonus_kite_hit");
            }
        );

        Assert.Equal(1.2f, seconds, TwoFrames);
        // Each planned point needs some sampled position within 0.1 of it. This checks that the
        // kite passes there, not the order in which it does.
        Assert.All(
            visualizer.KitePathBuilder.BuildPath(from, target),
            point => Assert.InRange(track.Min(seen => Vector3.Distance(seen, point)), 0f, 0.1f)
        );
    }

    [Fact]
    public void AKitesTargetGlowsUntilItLands()
    {
        var sounds = new SoundLog();
        using var game = BoardGame.Open(Bench.Sketch("k#R"), ports: sounds);
        game.Host.FrameSeconds = Frame;

        game.Touch(new Position(0, 0));
        game.Host.StepFor(1.1f);
        Assert.NotNull(FindEffect(game, game.Engine.Visualizer.EffectsNames.KiteTarget));

        game.Host.StepUntil("the kite lands", () => sounds.Played.Contains("bonus_kite_hit"));
        // The glow is given one more frame after the landing sound before it has to be gone.
        game.Host.Step();
        Assert.Null(FindEffect(game, game.Engine.Visualizer.EffectsNames.KiteTarget));
    }

    [Fact]
    public void TheIntroReachesACellAndThenItsElement()
    {
        using var game = new BoardGame(frameSeconds: Frame);
        var visualizer = game.Engine.Visualizer;
        // The middle cell is then three units from where the wave starts.
        ((BoardShowTween)game.Engine.BoardConfig.TweenFactories!.BoardShow!).Center = new Vector2(3f, 0f);

        game.Start(new Sketch("RRB").Collect('R', 9).ToLevel(), seed: 1);
        var cell = SecondsUntil(game, () => IsSeen(visualizer.CellViews[game.Engine.GetCellAt(0, 1)!]));
        // The second wait starts when the first one ends, so the two are added to get the time
        // since the start. The element is due at 0.7, which is 0.4 after its cell.
        var element = cell + SecondsUntil(game, () => IsSeen(visualizer.GetElementViewAt(0, 1)!));

        Assert.Equal(0.3f, cell, TwoFrames);
        Assert.Equal(0.7f, element, TwoFrames);
    }

    [Fact]
    public void TheIntroShowsTheWholeFrameWithTheFirstCell()
    {
        using var game = new BoardGame(frameSeconds: Frame);
        var views = game.Engine.Visualizer.CellViews;
        ((BoardShowTween)game.Engine.BoardConfig.TweenFactories!.BoardShow!).Center = new Vector2(3f, 0f);

        // Two rows of three, in a ring of fourteen pieces of frame.
        game.Start(new Sketch("RRB/BYR").Collect('R', 9).ToLevel(), seed: 1);
        // Stops at the first frame in which a playable cell shows, since the frame pieces must all
        // be visible by then.
        game.Host.StepUntil("a cell shows", () => views.Any(pair => !pair.Key.isNoCell && IsSeen(pair.Value)));

        var frame = views.Where(pair => pair.Key.isNoCell).Select(pair => pair.Value).ToList();
        // With a border of one cell, two rows of three become four rows of five: 20 cells, less
        // the 6 playable ones, leaves 14.
        Assert.Equal(14, frame.Count);
        Assert.All(frame, piece => Assert.True(IsSeen(piece)));
        // Some playable cell must still be hidden. Otherwise the frame check would also pass once
        // the whole intro was over.
        Assert.Contains(views, pair => !pair.Key.isNoCell && !IsSeen(pair.Value));
    }

    [Fact]
    public void AMarbleBobsUpBeforeItFallsFromRest()
    {
        using var game = Bench.Open("R/.");
        game.Host.FrameSeconds = Frame;
        var view = game.Engine.Visualizer.GetElementViewAt(0, 0)!.Object;
        var (top, bottom) = (view.LocalPosition.Y, game.Engine.Visualizer.GenerateM3Position(1, 0).Y);

        game.Engine.DoMatchLoopWithoutTurn();
        var highest = top;
        game.Host.StepUntil(
            "the marble lands",
            () =>
            {
                highest = MathF.Max(highest, view.LocalPosition.Y);
                // Having the element in the lower cell tells only where the engine keeps it, so
                // the picture's own height is checked as well.
                return game[1, 0] is not null && view.LocalPosition.Y <= bottom + 1e-3f;
            }
        );

        Assert.Equal(game.Engine.jumpBeforeDropValue.Y, highest - top, tolerance: 0.02f);
        // With a configured jump of zero, the comparison above would hold for a marble that never
        // bobs.
        Assert.True(game.Engine.jumpBeforeDropValue.Y > 0.1f);
    }

    [Theory]
    [InlineData("d", "Dust Effect")]
    [InlineData("b", "Leaf Effect")]
    public void WhatATapShakesOutLiesOnItsCellOnAScaledBoard(string square, string effect)
    {
        using var game = BoardGame.Open(Bench.Sketch(square), MatchRule.Line);
        // The window is resized and a few frames are run before the tap, so that the board is
        // already scaled when the effect is placed.
        game.Host.Runtime.Resize(600, 900);
        game.Host.Step(3);
        // At a scale of 1, local and world distances agree, and an effect placed in the wrong
        // space could still pass.
        Assert.NotEqual(1f, game.Engine.match3Container.WorldScale.X, tolerance: 0.1f);

        game.Touch(new Position(0, 0));

        // Both positions are in world space, and no frame is stepped after the tap: the effect
        // must be there, on its cell, at once.
        var cell = game.Engine.Visualizer.GetCellPosition(game.Engine.GetCellAt(0, 0)!);
        Assert.InRange(Vector2.Distance(FindEffect(game, effect)!.Position.XY, cell.XY), 0f, 0.01f);
    }

    [Theory]
    [InlineData("l+B k", M3BoosterKind.None)]
    [InlineData("@ -", M3BoosterKind.None)]
    [InlineData("B B", M3BoosterKind.Lightning)]
    [InlineData("x:2 B", M3BoosterKind.Shovel)]
    public void LeavingAtAnyMomentOfATurnLeavesNoViewBehind(string corner, M3BoosterKind booster)
    {
        var level = new Sketch($"{corner} G Y/GBYB/YYBG/BGYB").Collect('P', 99).ToLevel();
        using var game = new BoardGame(frameSeconds: 0.1f);
        // The count from the first opening is the baseline that each later opening has to match.
        var cellViews = game.Open(level).Engine.Visualizer.cellsContainer.Children.Count;

        // Frame counts 1, 3, 5 and so on to 29 leave the turn at fifteen moments, from 0.1 to 2.9
        // seconds after the tap.
        for (var frames = 1; frames < 30; frames += 2)
        {
            // The booster is chosen before the touch so that the touch is made with it, and again
            // in each round because the board is new.
            if (booster != M3BoosterKind.None)
                game.Engine.SelectBooster(booster);
            game.Touch(new Position(0, 0));
            game.Host.Step(frames);

            // Opening the level again on the same game is what abandons the turn. Any view left
            // behind would be carried into the next board, where the audit and the count look for
            // it.
            new BoardAudit(game.Open(level)).CheckAtRest();
            Assert.Equal(cellViews, game.Engine.Visualizer.cellsContainer.Children.Count);
        }
    }

    /// <summary>
    /// A view counts as seen if at least one of its sprites is enabled, active along with its
    /// parents, and wider than zero in world scale. A parent shrunk to zero therefore hides it too.
    /// </summary>
    private static bool IsSeen(SceneNode view) =>
        view.GetAllInChildren<SpriteRenderer>()
            .Exists(part => part is { Enabled: true, Object.ActiveInHierarchy: true, Object.WorldScale.X: > 0f });

    /// <summary>
    /// Only the start of the name has to match, so a suffix does no harm. Null means that no such
    /// effect is out, which the test of the kite's glow relies on.
    /// </summary>
    private static SceneObject? FindEffect(BoardGame game, string name) =>
        game.Engine.Visualizer.effectsContainer.Children.FirstOrDefault(effect =>
            effect.Name.StartsWith(name, StringComparison.Ordinal)
        );

    private sealed class SoundLog : BasicSoundManager
    {
        public List<string> Played { get; } = [];

        /// <summary>
        /// Clips are logged by name whatever their pitch, and the kite tests watch for
        /// bonus_kite_hit.
        /// </summary>
        public override void PlaySound(string clip, float pitch) => Played.Add(clip);
    }
}
