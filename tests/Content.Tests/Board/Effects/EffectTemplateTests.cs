/*
 * Checks the effect templates as a whole: that names and breakable kinds lead to one, and that
 * templates show and finish as they should. EffectStage.IsDriven splits them: the undriven must
 * stay hidden until started and then report, also when reused, while the driven must show and
 * never report. PlayThrough runs a template to its report and Interrupt stops it midway; both go
 * through the stage's pool and its Finished list, which has to be cleared of old entries before
 * the next wait. The remaining tests time single effects and those with a life cycle of their own.
 */
using System.Reflection;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer.Effects.Interface;
using Zentor.Content.Board.Effects;
using Zentor.Content.Board.Effects.Bonuses;
using Zentor.Content.Board.Effects.Spares;
using Zentor.Content.Board.Pieces;

namespace Zentor.Content.Tests.Board.Effects;

public sealed class EffectTemplateTests : IDisposable
{
    private readonly EffectStage _stage = new();

    private HeadlessGame Game => _stage.Game;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryNameLeadsToATemplate()
    {
        var names = new M3EffectsNames();
        // Reads the string properties declared on the class itself, so a new name is covered
        // without being listed here. A property of another type would fail the cast.
        var asked = typeof(M3EffectsNames)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(name => (string)name.GetValue(names)!)
            .ToList();
        var known = _stage.Config.Effects.Effects.Keys.Concat(
            EffectCatalog
                .CreateNamedTemplates()
                .Concat(PieceCatalog.CreateNamedTemplates())
                .Select(template => template.Name)
        );

        // Pins the number of properties, so that the check below cannot pass because reflection
        // found too few. Adding a name means raising it.
        Assert.Equal(64, asked.Count);
        Assert.Empty(asked.Except(known));
    }

    [Fact]
    public void EverythingThatCanBreakHasADestroyViewAtAnyLives()
    {
        var elements = _stage.Config.ElementsConfig;
        M3ElementKind[] neverOnTheBoard = [M3ElementKind.None, M3ElementKind.NoPlace];
        // Marble is left out here because its views are held per marble and checked at the end.
        // The kinds whose names start with Tetris are not asked for a view.
        var kinds = Enum.GetValues<M3ElementKind>()
            .Except([.. neverOnTheBoard, M3ElementKind.Marble])
            .Where(kind => !$"{kind}".StartsWith("Tetris"));
        // Skips the enum's lowest value; GetValues returns them in order.
        var blockers = Enum.GetValues<M3ElementBlockerKind>().Skip(1);

        foreach (var lives in Enumerable.Range(0, 10))
        {
            // Only the blocker set is asked with the lives, 0 to 9; a bonus has to have its view
            // whatever they are.
            Assert.All(
                kinds,
                kind =>
                    Assert.True(
                        elements.BonusSet.HasDestroyViewFor(kind) || elements.BlockerSet.HasDestroyViewFor(kind, lives)
                    )
            );
            Assert.All(blockers, kind => Assert.True(elements.BlockerSet.HasDestroyViewFor(kind, lives)));
        }
        Assert.All(elements.MarbleSet!.Marbles, marble => Assert.NotNull(marble.DestroyView));
    }

    [Fact]
    public void EachIsHiddenUntilShownThenShowsAndReportsOnceAlsoWhenReused() =>
        Assert.All(
            _stage.Templates().Where(template => !EffectStage.IsDriven(template)),
            template =>
            {
                // Played once, then again from the pool as the same instance, then broken off
                // after eight frames, then played once more. That last run may differ from the
                // first by one frame: 40 frames allow 39 to 41.
                var first = PlayThrough(template);
                Assert.Same(first.Instance, PlayThrough(template).Instance);
                Interrupt(template);
                Assert.InRange(PlayThrough(template).Frames, first.Frames - 1, first.Frames + 1);
            }
        );

    [Fact]
    public void ThoseThatTheVisualizerDrivesShowAndNeverReport() =>
        Assert.All(
            _stage.Templates().Where(EffectStage.IsDriven),
            template =>
            {
                var spawned = _stage.Spawn(template);
                _stage.Start(spawned);
                Game.StepFor(0.08f);
                // Kept for later, so that the effect is taken back before the check can fail.
                // Assert.All goes on to the other templates after a failure, and a leftover would
                // show in their pictures.
                var showed = _stage.ShowsAnything();
                Game.StepFor(3f);
                Assert.DoesNotContain(spawned, _stage.Finished);
                _stage.TakeBack(spawned);
                Assert.True(showed, "It showed nothing.");
            }
        );

    [Fact]
    public void AStrikeHoldsItsTargetUntilTheHitOnAScaledBoard()
    {
        _stage.Board.LocalScale = new Vector3(0.6f);
        var strike = (ArcStrike)_stage.Spawn(_stage.Config.Effects.Get("Lightning Strike").EffectView!);
        strike.Object.LocalPosition = new Vector3(-4f, 2f, 0f);
        (strike.StartDelay, strike.Duration, strike.EndDelay, strike.Target) = (0.2f, 0.6f, 0.5f, Vector3.Zero);

        strike.Show();
        // The hit is due at 0.8 s, StartDelay plus Duration. At 0.75 s the arc still joins the
        // strike to its target at the origin, and by 0.85 s the snap has taken over.
        Game.StepFor(0.75f);
        var points = strike.Arc.Require<LineRenderer>().Points;
        Assert.True(Vector3.Distance(strike.Object.Position, points[0]) < 0.01f && points[^1].Length() < 0.01f);
        Assert.False(strike.Snap.ActiveSelf);
        Game.StepFor(0.1f);
        Assert.True(strike.Snap.ActiveSelf);
    }

    [Fact]
    public void TheMainLightningCracklesForAsLongAsItIsTold()
    {
        var effect = _stage.Spawn(_stage.Config.Effects.Get("Lightning Main Effect").EffectView!);
        effect.Duration = 2f;
        effect.Show();
        // Just short of the 2 s it was given, so it must still be seen; the report may then take
        // until 2.7 s.
        Game.StepFor(1.9f);
        Assert.True(_stage.ShowsAnything());
        Game.StepUntil("it reports", () => _stage.Finished.Count > 0, timeoutSeconds: 0.8f);
    }

    [Fact]
    public void InterfaceEffectsShowAndThenDestroyThemselves()
    {
        var canvas = SceneObject.Create("Canvas").Add<Canvas>().Object;
        Assert.All(
            _stage.Config.UIEffects.Effects.Values,
            entry =>
            {
                // Instantiated straight under the canvas and not through the pool, so the end to
                // wait for is the object's destruction, not an entry in Finished.
                var effect = entry.EffectView!.Instantiate(canvas);
                effect.Show();
                Game.StepFor(0.25f);
                Assert.True(_stage.ShowsAnything());
                Game.StepUntil("it is gone", () => !effect.IsAlive(), timeoutSeconds: 2f);
            }
        );
    }

    [Fact]
    public void StateMachineEffectsReportEachTimeTheyAreUsed()
    {
        // These are spawned under the board, so the board itself is made a canvas for them. Each
        // template comes twice in a row, the second time to prove that a used one reports again.
        _stage.Board.Add<Canvas>();
        foreach (
            var template in SpareEffects
                .Create()
                .OfType<M3AnimatorEffect>()
                .SelectMany(template => new[] { template, template })
        )
        {
            var effect = _stage.Spawn(template);
            (effect as M3FingerEffect)?.Setup([new Vector3(600f, 300f, 0f), new Vector3(700f, 400f, 0f)], 0.6f);
            Game.Step(2);
            Assert.False(_stage.ShowsAnything());
            effect.Show();
            Game.StepFor(0.3f);
            Assert.True(_stage.ShowsAnything());
            // Remove is true once the effect is listed, and takes the entry out in the same step,
            // ready for the next round.
            Game.StepUntil("it reports", () => _stage.Finished.Remove(effect), timeoutSeconds: 1.5f);
        }
    }

    /// <summary>
    /// Returns the instance, to tell whether the pool reused it, and the number of checks until the
    /// report, counted from after the first eight steps. The two pictures are judged only at the
    /// end, when the effect is back in the pool.
    /// </summary>
    private (Component Instance, int Frames) PlayThrough(Component template)
    {
        var spawned = _stage.Spawn(template);
        Game.Step(3);
        var showedEarly = _stage.ShowsAnything();
        _stage.Start(spawned);
        Game.Step(8);
        var showed = _stage.ShowsAnything();
        var frames = 0;
        // The first half of the condition is always true and is there to count.
        Game.StepUntil("it reports", () => ++frames > 0 && _stage.Finished.Count > 0, timeoutSeconds: 2.6f);
        Game.StepFor(1f);
        // Takes out one entry only, so a second report during the extra second stays in the list.
        _stage.Finished.Remove(spawned);

        Assert.False(showedEarly, "It showed before its time.");
        Assert.True(showed, "It showed nothing.");
        return (spawned, frames);
    }

    private void Interrupt(Component template)
    {
        var spawned = _stage.Spawn(template);
        _stage.Start(spawned);
        Game.Step(8);
        _stage.TakeBack(spawned);
        // TakeBack has listed the effect, and the next PlayThrough would take that entry for a
        // report and stop waiting at once.
        _stage.Finished.Clear();
    }
}
