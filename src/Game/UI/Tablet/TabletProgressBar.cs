using System.Collections;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Texts;

namespace Zentor.UI.Tablet;

/// <summary>How much of the day is done, with the day's gift at its end.</summary>
public sealed class TabletProgressBar : Component
{
    public const string RewardPopup = "gift_box_reward_with_desc";

    /// <summary>Where the gift flies, as a share of the screen's width and height from its lower left corner.</summary>
    private static readonly Vector2 GiftStop = new(0.5f, 0.75f);

    public ProgressBar Bar { get; set; } = null!;

    public Label? ProgressText { get; set; }

    public SceneObject GiftBox { get; set; } = null!;

    public SimpleAnimation? GiftBoxAnimator { get; set; }

    public Curve? FillCurve { get; set; }

    public Curve GiftBoxFlyCurve { get; set; } = Curve.Linear((0f, 0f), (1f, 1f));

    public float GiftBoxFlyDuration { get; set; } = 1f;

    public Spline? GiftBoxFlySpline { get; set; }

    public float Progress { get; private set; }

    /// <summary>The day's gift, which a tap on the gift box tells of.</summary>
    public ItemsPack? Reward { get; set; }

    public string TooltipText { get; set; } = "popups/tablet/day_gift";

    /// <summary>The tooltip opens under the gift box, which stands too near the screen's top for one over it.</summary>
    public string TooltipStyle { get; set; } = "top_bar";

    /// <summary>Tells what the day gives once its tasks are done; bound to a tap on the gift box.</summary>
    public void ShowRewardTooltip()
    {
        if (Reward is not { Items.Count: > 0 } reward || !GiftBox.ActiveInHierarchy)
            return;
        var items = string.Join("   ", reward.Items.Select(Formatter.FormatItem));
        UIService.Instance.ShowTooltip(
            new TooltipRect(GiftBox.Require<UIRect>()),
            TooltipText.LocalizeExtended(null, items),
            TooltipStyle
        );
    }

    public void SetProgress(float value)
    {
        Progress = value;
        Bar.Amount = Scalar.Clamp01(value);
        ProgressText?.Text = $"{value * 100f:0}%";
    }

    public IEnumerator SetProgressRoutine(float value, float duration)
    {
        if (duration <= 0f)
        {
            SetProgress(value);
            yield break;
        }

        var (start, fraction) = (Progress, 0f);
        while (fraction < 1f)
        {
            fraction = Scalar.Clamp01(fraction + Time.Delta / duration);
            var shaped = FillCurve?.Evaluate(fraction) ?? fraction;
            SetProgress(start + (value - start) * shaped);
            yield return null;
        }
    }

    /// <summary>Flies the gift up the screen, and shows what was in it.</summary>
    /// <param name="held">The gift's items, held back from the counters until the popup that shows them holds them.</param>
    public IEnumerator RewardRoutine(ItemsPack reward, IEnumerable<ResourceStash>? held = null)
    {
        held ??= [];
        var stop = new SceneObject("Gift Stop").Add<UIRect>();
        stop.Object.SetParent(Object);
        stop.Object.Position = new Vector3(Screen.Width * GiftStop.X, Screen.Height * GiftStop.Y, 0f);
        yield return FlyGiftRountine(stop.Object);
        stop.Object.Destroy();

        if (UIService.Instance.Controller is { } ui)
        {
            var args = new PopupArgs().Add("items", reward.Items).Add("description", reward.Description);
            var popup = ui.ShowPopup(RewardPopup, args);
            GameResources.Unstash(held);
            yield return popup.WaitTillClosed();
        }
        GameResources.Unstash(held);
        GiftBox.SetActive(true);
    }

    public IEnumerator FlyGiftRountine(SceneObject target)
    {
        if (Stage.Find<FlyingObjectsDispatcher>() is not { } dispatcher)
            yield break;

        var motor = dispatcher.Spawn(GiftBox, target, GiftBoxFlySpline);
        GiftBox.SetActive(false);
        motor.DisplayOverHUD();
        (motor.Curve, motor.Duration) = (GiftBoxFlyCurve, GiftBoxFlyDuration);
        yield return Wait.Until(() => motor.FinishedFlying);
    }
}
