/*
 * Replays the "show" clip and starts a routine that destroys the object once the clip's length has
 * passed. The tint is a separate tween on the body image, which does not affect when the effect
 * ends.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Interface;

/// <summary>An unpooled interface effect that plays its "show" clip and then destroys itself.</summary>
public class M3NativeUIEffect : M3Effect
{
    private const string ShowStateName = "show";

    public SimpleAnimation? Animation { get; set; }

    public Image? Body { get; set; }

    public float ApplyColorDuration { get; set; }

    public Ease ColorEase { get; set; } = Ease.Linear;

    public override void Show()
    {
        if (Animation?.GetState(ShowStateName) is not { } state)
            return;
        Animation.Replay(ShowStateName);
        StartRoutine(CompleteRoutine(state.Length));
    }

    /// <summary>
    /// Blends towards the tint over ApplyColorDuration; without a Body the whole chain is skipped,
    /// easing included.
    /// </summary>
    public override void SetTintColor(M3Color color, Color tint) =>
        Body?.TweenColor(tint, ApplyColorDuration).SetEase(ColorEase);

    private IEnumerator CompleteRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Object.Destroy();
    }
}
