/*
 * Shows what a turn earns in two ways. For the chest offer, ShowBonusScoreEffect stashes the score
 * on the chest icon at once, then after a delay sends a spark along a path to the icon, and the
 * score is unstashed when the spark has flown. Sparks and paths go back to spareChestEnergy for
 * the next flight. For the daily task, the match and element callbacks only record positions, and
 * OnGameStateChanging shows the points in a tooltip as the turn's animation begins.
 */
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Quorvel.Utilities;
using Zentor.Board.Engine;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;

namespace Zentor.GameFlow.Match.Hud;

// What a turn scores for the chest offer and for the daily task.
public sealed partial class ZentorMatchUI
{
    private const float EnergySoundGapSeconds = 0.25f;

    /// <summary>So many of the energy path's first points move along with its start.</summary>
    private const int EnergyTakeOffPoints = 3;

    /// <summary>
    /// Holds idle pairs only: TakeChestEnergy pops one for a flight, and the flight's end pushes it
    /// back.
    /// </summary>
    private readonly Stack<ChestEnergy> spareChestEnergy = [];
    private float lastZentoryChestSFXPlayed;

    public ZentoryChestIcon ZentoryChestIcon { get; set; } = null!;
    public Spline ZentoryChestSpline { get; set; } = null!;
    public SceneObject FlyingZentoryChestEnergy { get; set; } = null!;
    public FlyingObjectsDispatcher? FlyingObjectsDispatcher { get; set; }
    public HelpingHandMatchManager HelpingHandManager { get; set; } = null!;

    public override void ShowBonusScoreEffect(Vector3 pos, IEnumerable<M3ElementKind> kinds, float delay)
    {
        // Nothing is stashed when there is no dispatcher, the chest icon is inactive or already
        // full, or the final blow has been skipped.
        if (
            FlyingObjectsDispatcher is not { } dispatcher
            || ZentoryChestIcon is not { IsActive: true, Progress: < 1f }
            || isSkipClicked
        )
            return;

        var total = kinds.Sum(ZentoryChestOffer.Instance.GetScoreValue);
        // Each stash needs an unstash of the same total: a flight gives it back once the spark has
        // flown, and a skip during the delay gives it back without a flight.
        ZentoryChestIcon.StashScore(total);
        this.WaitAndRun(
            delay,
            () =>
            {
                if (isSkipClicked)
                    ZentoryChestIcon.UnstashScore(total);
                else
                    FlyChestEnergy(dispatcher, ToCanvas(pos), total);
            }
        );
    }

    public override void ShowMatchScoreEffect(Vector3 pos, IEnumerable<M3Element> elements, float delay) =>
        HelpingHandManager.SetLastMatchPosition(pos, elements);

    public override void ShowDestroyingElementScoreEffect(Vector3 pos, M3Element element, float delay) =>
        HelpingHandManager.SetLastElementDestroyPosition(pos, element);

    public override void OnGameStateChanging(M3GameState oldState, M3GameState newState)
    {
        // Goes on only when the turn's animation is being entered and the score is above 0; a
        // score of 0 shows no tooltip and is not reported as shown.
        if (newState != M3GameState.TurnAnimation || HelpingHandManager.GetScoreToShow() is not (> 0 and var score))
            return;

        UIService.Instance.ShowTooltip(
            new TooltipRect(ToCanvas(HelpingHandManager.GetScorePosition()), new Vector2(0.5f), Vector2.Zero),
            FormattableString.Invariant($"+{score}"),
            MarbleCollectedTooltip.Style,
            new PopupArgs().Add(MarbleCollectedTooltip.IconArgument, HelpingHandManager.GetScoreIcon())
        );
        // Reported with the same amount that the tooltip displayed, and only after it was
        // requested.
        HelpingHandManager.OnScoreShown(score);
    }

    // The blow sends energy off every bonus, so the sparks and their paths are made once, as many as fly at a time,
    // and each flight lays its spark's path out afresh from the template.
    private void FlyChestEnergy(FlyingObjectsDispatcher dispatcher, Vector3 start, int score)
    {
        // The spark must be placed and its path laid before FlyAlong, because a reused pair still
        // holds the place and points of its last flight.
        var energy = TakeChestEnergy();
        energy.Spark.Position = start;
        energy.Spark.SetActive(true);
        LayChestEnergyPath(energy.Path, start);

        var flight = dispatcher.FlyAlong(energy.Spark, ZentoryChestIcon.Object, energy.Path);
        flight.StartedCallback = TryPlayZentoryChestEnergyFlyingSoundEffect;
        flight.FlewCallback = () => ZentoryChestIcon.UnstashScore(score);
        flight.EndedCallback = () =>
        {
            // The flight object is destroyed, but its spark is only hidden, and is pushed back
            // last, when it is ready to be taken again.
            flight.Destroy();
            energy.Spark.SetActive(false);
            spareChestEnergy.Push(energy);
        };
    }

    /// <summary>
    /// Dead spares are popped and dropped on the way to a living one; when the stack runs out, a
    /// new pair is made beside the template spark.
    /// </summary>
    private ChestEnergy TakeChestEnergy()
    {
        // Sparks die with the HUD's layer, and a spare may outlive neither.
        while (spareChestEnergy.TryPop(out var spare))
            if (spare.Spark.IsAlive() && spare.Path.IsAlive())
                return spare;

        var layer = FlyingZentoryChestEnergy.Parent;
        return new(FlyingZentoryChestEnergy.Instantiate(layer), ZentoryChestSpline.Instantiate(layer));
    }

    /// <summary>The template's path with its take-off moved to the start, measured once for the flight.</summary>
    private void LayChestEnergyPath(Spline path, Vector3 start)
    {
        // With the template's first point at x 100 and a start at x 340, the shift is 240: points
        // 0 to 2 move by 240 and the others stay, so the path still ends where the template does.
        // Places are read from the template, since the shifts would add up over flights if read
        // from a reused path.
        var shift = start - ZentoryChestSpline.GetPointPosition(0);
        for (var index = 0; index < ZentoryChestSpline.PointsCount; index++)
        {
            var place = ZentoryChestSpline.GetPointPosition(index);
            path.SetPointPosition(index, index < EnergyTakeOffPoints ? place + shift : place, rebuild: false);
        }
        path.Rebuild();
    }

    private void TryPlayZentoryChestEnergyFlyingSoundEffect()
    {
        // After a sound at 10.00 seconds, sparks starting at 10.10 and 10.25 are silent and one at
        // 10.30 plays. A silent start leaves the stored time alone, so a steady stream of sparks
        // still sounds at intervals.
        if (Time.Now - lastZentoryChestSFXPlayed <= EnergySoundGapSeconds)
            return;

        lastZentoryChestSFXPlayed = Time.Now;
        AudioManager.Instance.TryPlayEffect("energy_fly_in");
    }

    private sealed record ChestEnergy(SceneObject Spark, Spline Path);
}
