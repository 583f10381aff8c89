/*
 * Builds two popups and a tooltip and registers them in the catalog: the popups as factory
 * methods, the tooltip as an object that is built at once, when AddTo runs. Each builder lays out
 * the content first, storing the parts that the view needs in its fields, and then attaches clips
 * under the state names that the views define. The banner's timing constants feed both its clip
 * and the growth values of its popup, which keeps the two in step.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Match.Goals;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Popups;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Match.Popups;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>What passes over the board by itself: the goals, the news of a win, and points for the daily task.</summary>
internal sealed class LevelMessages : IUIArea
{
    /// <summary>
    /// The goals enter from −1700, below the screen, and leave at +1700, above it, so they cross
    /// the board in one direction.
    /// </summary>
    private const float OffScreen = 1700f;
    /// <summary>
    /// The length of the banner's whole show clip. Its last 0.25 s are the growth and the fade,
    /// which therefore begin at 1.6 − 0.25 = 1.35 s.
    /// </summary>
    private const float BannerSeconds = 1.6f;
    private const float BannerGrowth = 1.3f;
    private const float BannerGrowthSeconds = 0.25f;
    private const float Rise = 110f;

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(LevelGoalsPopup.PopupName, Goals);
        catalog.AddPopup(WinMessagePopup.PopupName, WinMessage);
        catalog.AddTooltip(MarbleCollectedTooltip.Style, Collected());
    }

    private static LevelGoalsPopup Goals()
    {
        var popup = Popup<LevelGoalsPopup>(popup =>
            popup.Background = Panel(
                Ribbon("match/goals"),
                Label("match/goals_prompt"),
                popup.TasksContainer = GoalWidgets.Tray(760f, 220f)
            )
        );
        popup.TaskTemplate = GoalWidgets.View();
        popup.TapRect = Layer("Tap").AsButton();
        // A scale of 1 for both states keeps the tap layer at its own size under the pointer.
        popup.TapRect.HoverScale = popup.TapRect.PressScale = 1f;
        popup.ShowAudioClip = popup.CloseAudioClip = "whoosh";
        // The panel overshoots to 50 at 0.35 s before it settles at 0. The hide clip starts from
        // that same 0, so there is no jump between the two.
        popup.Animate(
            Clip(ShadedView.ShowStateName)
                .Position(UIClips.Body, (0f, -OffScreen, 0f), (0.35f, 50f, 0f, Ease.OutCubic), (0.5f, 0f, 0f)),
            Clip(ShadedView.HideStateName).Position(UIClips.Body, (0f, 0f, 0f), (0.35f, OffScreen, 0f, Ease.InBack))
        );
        return popup.With(popup.TapRect);
    }

    // The popup has no time for a hide clip, so its show clip also takes it away.
    private static WinMessagePopup WinMessage()
    {
        var popup = Popup<WinMessagePopup>(_ =>
            Box("Banner", Rays(1000f), Confetti.Cannon(90f, 360f, 0.1f), Stars(), Ribbon("match/level_complete"))
                .Sized(900f, 0f)
        );
        (popup.BackgroundVisible, popup.ShowAudioClip, popup.CloseAudioClip) = (false, "level_win", null);
        // The second value is 1.35 s, the moment at which the clip below turns from its slow
        // creep, 1 to 1.05, to the fast growth up to 1.3. Change the clip's keys and this pair
        // together.
        popup.Growth = (BannerGrowth, BannerSeconds - BannerGrowthSeconds);
        popup.Animate(
            Clip(ShadedView.ShowStateName)
                .Scale(
                    UIClips.Body,
                    (0f, 0.2f),
                    (0.35f, 1f, Ease.OutBack),
                    (BannerSeconds - BannerGrowthSeconds, 1.05f),
                    (BannerSeconds, BannerGrowth, Ease.InQuad)
                )
                .Rotation(UIClips.Body, (0f, 12f), (0.45f, 0f, Ease.OutBack))
                .Alpha("", (0f, 0f), (0.1f, 1f), (BannerSeconds - BannerGrowthSeconds, 1f), (BannerSeconds, 0f)),
            // It idles for one frame before it closes, and must not flash back into view.
            Clip(PopupController.IdleStateName).Alpha("", (0f, 0f), (1f, 0f))
        );
        return popup;
    }

    /// <summary>
    /// The outer stars mirror each other in offset and turn; the middle one is larger and stands 45
    /// higher.
    /// </summary>
    private static SceneObject Stars() =>
        Box(
            "Stars",
            Icon("match/star", 190f).At(Anchor.Center, -180f, 110f).Rotated(20f),
            Icon("match/star", 190f).At(Anchor.Center, 180f, 110f).Rotated(-20f),
            Icon("match/star", 250f).At(Anchor.Center, 0f, 155f)
        );

    private static MarbleCollectedTooltip Collected()
    {
        // The row is built inside the callback because its icon, its text and its own rectangle
        // must be stored on the tooltip that the callback receives.
        var tooltip = Tooltip<MarbleCollectedTooltip>(tooltip =>
        {
            var points = Row(
                    tooltip.MarbleIcon = Icon("board/marbles/random", 84f).Object.Add<ImageAssetBindable>(),
                    tooltip.Text = Text(Typography.OnColor(60f, Palette.Shadow)).Fitted()
                )
                .Spaced(6f);
            tooltip.Points = points.UIRect;
            return points;
        });
        (tooltip.BackgroundEnabled, tooltip.Rise) = (false, Rise);
        // Lift is a property of the tooltip component, so the clips reach it through a getter and
        // a setter. Showing takes it from 0 to 1 in a second, long after the scale has settled at
        // 0.25 s. The hide clip's single key holds it at 1, so the points stay at the top of their
        // path while they fade for 0.2 s.
        tooltip.Animate(
            Clip(ShadedView.ShowStateName)
                .Scale(UIClips.Body, (0f, 0.3f), (0.25f, 1f, Ease.OutBack))
                .Property<MarbleCollectedTooltip>(
                    "",
                    nameof(MarbleCollectedTooltip.Lift),
                    Lift,
                    SetLift,
                    (0f, 0f),
                    (1f, 1f, Ease.OutCubic)
                ),
            Clip(ShadedView.HideStateName)
                .Property<MarbleCollectedTooltip>("", nameof(MarbleCollectedTooltip.Lift), Lift, SetLift, (0f, 1f))
                .Alpha("", (0f, 1f), (0.2f, 0f))
        );
        return tooltip;
    }

    private static float Lift(MarbleCollectedTooltip tooltip) => tooltip.Lift;

    private static void SetLift(MarbleCollectedTooltip tooltip, float lift) => tooltip.Lift = lift;
}
