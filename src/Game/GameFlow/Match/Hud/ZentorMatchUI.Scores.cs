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

    private float lastZentoryChestSFXPlayed;

    public ZentoryChestIcon ZentoryChestIcon { get; set; } = null!;
    public Spline ZentoryChestSpline { get; set; } = null!;
    public SceneObject FlyingZentoryChestEnergy { get; set; } = null!;
    public FlyingObjectsDispatcher? FlyingObjectsDispatcher { get; set; }
    public HelpingHandMatchManager HelpingHandManager { get; set; } = null!;

    public override void ShowBonusScoreEffect(Vector3 pos, IEnumerable<M3ElementKind> kinds, float delay)
    {
        if (
            FlyingObjectsDispatcher is not { } dispatcher
            || ZentoryChestIcon is not { IsActive: true, Progress: < 1f }
            || isSkipClicked
        )
            return;

        var total = kinds.Sum(ZentoryChestOffer.Instance.GetScoreValue);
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
        if (newState != M3GameState.TurnAnimation || HelpingHandManager.GetScoreToShow() is not (> 0 and var score))
            return;

        UIService.Instance.ShowTooltip(
            new TooltipRect(ToCanvas(HelpingHandManager.GetScorePosition()), new Vector2(0.5f), Vector2.Zero),
            FormattableString.Invariant($"+{score}"),
            MarbleCollectedTooltip.Style,
            new PopupArgs().Add(MarbleCollectedTooltip.IconArgument, HelpingHandManager.GetScoreIcon())
        );
        HelpingHandManager.OnScoreShown(score);
    }

    private void FlyChestEnergy(FlyingObjectsDispatcher dispatcher, Vector3 start, int score)
    {
        var energy = FlyingZentoryChestEnergy.Instantiate(FlyingZentoryChestEnergy.Parent);
        energy.Position = start;
        energy.SetActive(true);

        var path = GenerateZentoryChestSpline(start);
        var flight = dispatcher.Fly(energy, ZentoryChestIcon.Object, path);
        flight.StartedCallback = TryPlayZentoryChestEnergyFlyingSoundEffect;
        flight.FlewCallback = () => ZentoryChestIcon.UnstashScore(score);
        path.Object.Destroy();
    }

    private Spline GenerateZentoryChestSpline(Vector3 start)
    {
        var path = ZentoryChestSpline.Instantiate(ZentoryChestSpline.Object.Parent);
        var shift = start - path.GetPointPosition(0);
        for (var index = 0; index < EnergyTakeOffPoints; index++)
            path.SetPointPosition(index, path.GetPointPosition(index) + shift, rebuild: false);
        path.Rebuild();
        return path;
    }

    private void TryPlayZentoryChestEnergyFlyingSoundEffect()
    {
        if (Time.Now - lastZentoryChestSFXPlayed <= EnergySoundGapSeconds)
            return;

        lastZentoryChestSFXPlayed = Time.Now;
        AudioManager.Instance.TryPlayEffect("energy_fly_in");
    }
}
