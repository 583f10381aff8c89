using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.UI.Flying.Handlers;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Items;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.UI;

/// <summary>The motions that the whole interface shares.</summary>
public static class UIClips
{
    /// <summary>The child that the clips move, which leaves the widget's own placement to its layout or flight.</summary>
    public const string Body = "Body";

    private const float SlideSeconds = 0.3f;
    private const float SlideDistance = 220f;

    public static readonly AnimationClip PopIn = Clip(ShadedView.ShowStateName)
        .Scale(Body, (0f, 0.7f), (0.3f, 1f, Ease.OutBack))
        .Alpha("", (0f, 0f), (0.1f, 1f));

    public static readonly AnimationClip PopOut = Clip(ShadedView.HideStateName)
        .Scale(Body, (0f, 1f), (0.16f, 0.7f, Ease.InQuad))
        .Alpha("", (0f, 1f), (0.16f, 0f, Ease.InQuad));

    /// <summary>In place of <see cref="PopIn"/>, for what covers the screen or leans on its edge.</summary>
    public static readonly AnimationClip FadeIn = Clip(ShadedView.ShowStateName).Alpha("", (0f, 0f), (0.25f, 1f));

    public static readonly AnimationClip FadeOut = Clip(ShadedView.HideStateName).Alpha("", (0f, 1f), (0.2f, 0f));

    public static readonly AnimationClip Spin = Clip("spin").Rotation("", (0f, 0f), (16f, -360f, Ease.Linear)).Loop();

    public static readonly AnimationClip Pulse = Clip("pulse").Scale("", (0f, 1f), (0.7f, 1.06f), (1.4f, 1f)).Loop();

    public static readonly AnimationClip HideCounter = Clip(ItemView.HideCounterAnimation)
        .Scale("Body/Counter", (0f, 1f), (0.18f, 0f, Ease.InBack))
        .Scale("Body/Timer", (0f, 1f), (0.18f, 0f, Ease.InBack));

    public static readonly AnimationClip TakeOff = Clip(FlyingObjectAnimator.StartClip)
        .Scale(Body, (0f, 1f), (0.1f, 1.2f), (0.2f, 1f));

    public static readonly AnimationClip Land = Clip(FlyingObjectAnimator.EndClip)
        .Scale(Body, (0f, 1f), (0.1f, 0f, Ease.InQuad));

    /// <summary>What a counter's icon does when something lands on it.</summary>
    public static readonly AnimationClip Catch = Clip(FlyingObjectAnimator.EndClip)
        .Scale("", (0f, 1f), (0.06f, 1.25f), (0.25f, 1f, Ease.OutBack));

    /// <summary>A popup's idle clip: the sparkles at these paths take turns to dwindle.</summary>
    public static AnimationClip Twinkle(IEnumerable<string> paths)
    {
        var clip = Clip(PopupController.IdleStateName);
        foreach (var (index, path) in paths.Index())
        {
            var start = 0.1f + index * 0.6f;
            clip.Scale(path, (start, 1f), (start + 0.5f, 0.2f), (start + 1f, 1f));
        }
        return clip.Loop();
    }

    public static AnimationClip SlideIn(Vector2 exit) =>
        Slide(HUDElement.ShowAnim, exit * SlideDistance, Vector2.Zero, shows: true);

    public static AnimationClip SlideOut(Vector2 exit) =>
        Slide(HUDElement.HideAnim, Vector2.Zero, exit * SlideDistance, shows: false);

    // The two directions mirror each other, because an element that turns back resumes from the mirrored time.
    private static AnimationClip Slide(string name, Vector2 from, Vector2 to, bool shows) =>
        Clip(name)
            .Position(Body, (0f, from.X, from.Y), (SlideSeconds, to.X, to.Y, shows ? Ease.OutBack : Ease.InBack))
            .Alpha("", (0f, shows ? 0f : 1f), (SlideSeconds, shows ? 1f : 0f, shows ? Ease.OutQuart : Ease.InQuart))
            .Switch(
                "",
                nameof(UIGroup.BlocksPointer),
                (UIGroup group) => group.BlocksPointer,
                (group, blocks) => group.BlocksPointer = blocks,
                (0f, shows)
            )
            .Wrap(WrapMode.Once);
}
