using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>The banner of a won level, which is gone as soon as its show clip has ended.</summary>
public sealed class WinMessagePopup : PopupController
{
    public const string PopupName = "win_message";

    /// <summary>Long enough for the background to paint the grown pictures and for frames to take them in.</summary>
    private const float GrownArtLead = 0.5f;

    /// <summary>
    /// How much larger than its own size the banner grows as it goes, and how many seconds after it opens it starts
    /// to: 1 if it never grows.
    /// </summary>
    public (float Scale, float After) Growth { get; set; } = (1f, 0f);

    protected override void OnShowing()
    {
        base.OnShowing();
        if (Growth.Scale > 1f)
            StartRoutine(PrewarmGrownArt());
    }

    protected override void OnUpdate()
    {
        if (State == PopupState.Shown)
            Close(true);
    }

    // The banner's last frames draw its pictures larger than any frame before, in the middle of the final blow, and
    // would have the largest of them, the rays, made twice on the way and sent to the GPU in those frames. Made while
    // the banner holds still, the largest size also serves the sizes just below it, so it is the only one made.
    private IEnumerator PrewarmGrownArt()
    {
        yield return Wait.Seconds(MathF.Max(0f, Growth.After - GrownArtLead));
        _ = PopupArt.Prewarm(this, Growth.Scale);
    }
}
