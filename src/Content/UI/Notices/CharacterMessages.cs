/*
 * Assembles the speech bubble that belongs over the architect, with the clips that show and hide
 * it. The message component is made first, because its text goes into the bubble and the component
 * itself onto the box around it. That box starts transparent, so nothing is seen until the show
 * clip raises its alpha.
 */
using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.UI.Notices;

namespace Zentor.Content.UI.Notices;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>What a popup's character says.</summary>
public static class CharacterMessages
{
    /// <summary>
    /// The sound sits at time 0 to start with the growth. The bubble is opaque by 0.1, but grows
    /// until 0.3.
    /// </summary>
    private static readonly AnimationClip Speak = Clip(PopupCharacterMessage.ShowAnimName)
        .Scale(UIClips.Body, (0f, 0.4f), (0.3f, 1f, Ease.OutBack))
        .Alpha("", (0f, 0f), (0.1f, 1f))
        .Event(0f, _ => AudioManager.Instance.TryPlayEffect("tutorial_bubble_show"));

    private static readonly AnimationClip FallSilent = Clip(PopupCharacterMessage.HideAnimName)
        .Scale(UIClips.Body, (0f, 1f), (0.16f, 0.4f, Ease.InQuad))
        .Alpha("", (0f, 1f), (0.16f, 0f));

    /// <summary>A bubble over the head of the <see cref="Architect"/>, unseen until it is shown. Without a key, code gives it its text.</summary>
    public static PopupCharacterMessage OverArchitect(string? key = null)
    {
        var message = new PopupCharacterMessage
        {
            Text = Text(Typography.OnPaper(34f, FontWeight.Bold).Wrapping()).Localized(key),
        };
        // Animate returns the animator, which the message keeps. The box has no size, so it only
        // marks the point that the bubble hangs on.
        message.Animator = Box("Message", Layer(UIClips.Body, Bubble(message.Text)))
            .Sized(0f, 0f)
            .At(Anchor.Bottom, -660f, 630f)
            .Having(new UIGroup { Alpha = 0f, BlocksPointer = false })
            .Having(message)
            .Animate(Speak, FallSilent);
        return message;
    }
}
