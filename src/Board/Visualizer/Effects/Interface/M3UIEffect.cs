/*
 * Shows the root and expects one completion, so the first AnimatorFinished call ends the effect;
 * SetMarble assigns the picture before sizing the image to it.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Zentor.Board.Visualizer.Effects.Interface;

/// <summary>An interface effect that features a marble's picture.</summary>
public sealed class M3UIEffect : M3AnimatorEffect
{
    public Image marbleImage { get; set; } = null!;

    public void SetMarble(Sprite sprite)
    {
        marbleImage.Sprite = sprite;
        marbleImage.SetNativeSize();
    }

    public override void Show()
    {
        base.Show();
        animationsCount = 1;
        animator?.SetTrigger(AnimatorTriggerName);
    }
}
