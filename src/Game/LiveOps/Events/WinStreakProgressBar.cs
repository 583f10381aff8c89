/*
 * Draws a streak as a bar and a row of bottles, and animates its rise and its loss. Setup must
 * come first: it stores the step and config that EmptyRoutine later works from, and starts
 * FillBarRoutine itself when the step has risen. EmptyRoutine is left for the caller to run. Both
 * routines hold Animating true until their last bottle has finished, so a caller can wait on it
 * before closing.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Boosters;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Items;

namespace Zentor.LiveOps.Events;

/// <summary>A row of bottles, one for each step of the streak, that fill as it grows and empty when it is lost.</summary>
public sealed class WinStreakProgressBar : Component
{
    public const string FillClip = "fill";
    public const string EmptyClip = "empty";

    private int step;
    private WinStreakConfig? config;

    public Curve FillCurve { get; set; } = Curve.Linear((0f, 0f), (1f, 1f));

    public ProgressBar ProgressBar { get; set; } = null!;

    public List<StepData> StepsData { get; set; } = [];

    /// <summary>The picture of each level-start boost.</summary>
    public IReadOnlyDictionary<PreboosterType, Sprite> PreboosterCollection { get; set; } =
        new Dictionary<PreboosterType, Sprite>();

    public float ProgressBarFillDelay { get; set; } = 0.75f;

    public float EmptyDurationPerStep { get; set; } = 1f;

    public float FillDurationPerStep { get; set; } = 0.66f;

    public bool Animating { get; private set; }

    private int StepCount => config?.Steps.Count ?? 0;

    /// <summary>Draws the bar at a step, and animates the rise to it from a lower one.</summary>
    public void Setup(int step, int previousStep, WinStreakConfig? config)
    {
        (this.config, this.step) = (config, step);
        var steps = config?.Steps ?? [];
        // The shorter list sets the limit, so steps without a bottle, or bottles without a step,
        // are left untouched.
        for (var i = 0; i < steps.Count && i < StepsData.Count; i++)
        {
            var data = StepsData[i];
            data.Container.Fill(
                steps[i].Preboosters.Where(PreboosterCollection.ContainsKey).Select(type => PreboosterCollection[type])
            );
            data.CollectedBack.SetActive(i < step);
            // Going from 0 to 3, bottles 0 and 1 start filling now, while bottle 2 stays empty for
            // FillBarRoutine to fill after the bar. Going from 2 to 3, bottles 0 and 1 are simply
            // drawn full.
            if (i < previousStep)
                data.Bottle.Sample(FillClip, i < step ? 1f : 0f);
            else if (i < step - 1)
                data.Bottle.Replay(FillClip);
            else
                data.Bottle.Sample(FillClip, 0f);
        }
        // At least 1, so that a missing config or an empty step list does not divide by zero.
        var n = Math.Max(1, StepCount);
        if (previousStep < step)
            StartRoutine(FillBarRoutine(previousStep / (float)n, step / (float)n, step));
        else
            ProgressBar.Amount = step / (float)n;
    }

    public IEnumerator FillBarRoutine(float start, float end, int endStep)
    {
        Animating = true;
        ProgressBar.Amount = start;
        yield return Wait.Seconds(ProgressBarFillDelay);
        AudioManager.Instance.TryPlayEffect($"winstreak_fill_{endStep}");
        for (var t = 0f; t < 1f; )
        {
            // The whole rise takes FillDurationPerStep seconds, however many steps it spans. The
            // cap makes the last pass evaluate the curve at exactly 1.
            t = Math.Min(1f, t + Time.Delta / FillDurationPerStep);
            ProgressBar.Amount = start + (end - start) * FillCurve.Evaluate(t);
            yield return null;
        }
        // endStep counts from 1, so its bottle is at endStep - 1; a streak with more steps than
        // bottles moves only the bar.
        if (endStep - 1 < StepsData.Count)
        {
            var bottle = StepsData[endStep - 1].Bottle;
            bottle.Replay(FillClip);
            yield return bottle.WaitForFinished(FillClip);
        }
        Animating = false;
    }

    /// <summary>Drains the bar, and each bottle as the level falls past it, the highest first.</summary>
    public IEnumerator EmptyRoutine()
    {
        Animating = true;
        var start = ProgressBar.Amount;
        var remaining = Enumerable.Range(0, Math.Min(step, StepsData.Count)).Reverse().ToList();
        var emptied = new List<SimpleAnimation>();
        var duration = EmptyDurationPerStep * step;
        var n = Math.Max(1, StepCount);
        for (var t = 0f; t < 1f; )
        {
            // With no step to lose the duration is 0, and t jumps to 1 so that the loop ends after
            // one pass.
            t = duration > 0f ? Math.Min(1f, t + Time.Delta / duration) : 1f;
            var linear = start * (1f - t);
            // With step 3 of 5 the bar starts at 0.6: bottle 2 (3/5) drains at once, bottle 1 when
            // t reaches about a third, bottle 0 at about two thirds. At t = 1 the level is 0, so
            // none is left over. The loop walks a copy because it removes from the list.
            foreach (var i in remaining.ToList().Where(i => (i + 1) / (float)n >= linear))
            {
                AudioManager.Instance.TryPlayEffect($"winstreak_empty_{i + 1}");
                StepsData[i].Bottle.Replay(EmptyClip);
                emptied.Add(StepsData[i].Bottle);
                remaining.Remove(i);
            }
            ProgressBar.Amount = start * (1f - FillCurve.Evaluate(t));
            yield return null;
        }
        // A bottle that no longer plays the clip counts as done, so it cannot hold up the wait.
        yield return Wait.Until(() =>
            emptied.TrueForAll(bottle => !bottle.IsPlaying(EmptyClip) || bottle.IsFinished(EmptyClip))
        );
        Animating = false;
    }

    /// <summary>What the bar shows of one step: the boosts it gives, a glow once reached, and its bottle.</summary>
    public sealed class StepData
    {
        public ImageList Container { get; init; } = null!;
        public SceneObject CollectedBack { get; init; } = null!;
        public SimpleAnimation Bottle { get; init; } = null!;
    }
}
