/*
 * Keeps a stack of flip-book layers on one pose and lets the lead layer decide when a transition
 * is over. State changes call Play, which shows the layers and hands the pose, variant and start
 * frame to the subclass's PlayLayers. WaitForLead then reads the lead's current clip, so it has to
 * come after Play. Subclasses also supply the clip names and start the idle pose themselves.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>A marble of stacked flip-book layers that all play the same pose.</summary>
public abstract class FlipBookMarbleView : M3BaseView
{
    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    protected override bool HaveSelectionScale => true;
    protected override bool HasFallBounce => true;
    protected override bool HaveSlideRotation => true;

    /// <summary>The layer whose clips time the others.</summary>
    protected abstract FlipBookAnimator Lead { get; }

    /// <summary>
    /// Skew is the default case; its side and bounce are added later as the variant.
    /// </summary>
    public static string Suffix(MarblePose pose) =>
        pose switch
        {
            MarblePose.Idle => MarbleAnimator._idleName,
            MarblePose.IdleToSelect => MarbleAnimator._idleToSelectName,
            MarblePose.Selected => MarbleAnimator._selectedName,
            MarblePose.SelectToIdle => MarbleAnimator._selectToIdleName,
            MarblePose.Fall => MarbleAnimator._staticName,
            _ => MarbleLook.SkewSuffix,
        };

    /// <summary>A transition that interrupts its opposite starts at the mirrored point.</summary>
    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var (pose, opposite) = selected
            ? (MarblePose.IdleToSelect, MarblePose.SelectToIdle)
            : (MarblePose.SelectToIdle, MarblePose.IdleToSelect);
        // This is read before Play replaces the clip. If the opposite transition has 10 frames and
        // is at frame 7, the new one starts at frame 3; with no opposite playing it starts at 0.
        var startFrame = Lead.IsPlayingClip(LeadClip(opposite)) ? Lead.CurrentClip!.FrameCount - Lead.CurrentFrame : 0;
        Play(pose, startFrame);
        WaitForLead(MarbleLook.Selection(selected), startFrame);
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        Play(MarblePose.Selected);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        Play(MarblePose.Fall);
    }

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        base.AnimateSideBounce(left, end, big);
        var bounce = big ? "-bounce-1" : "-bounce-0";
        // A final big bounce to the left gives "-left-bounce-1", while a bounce that is not final
        // gives just "-left".
        Play(MarblePose.Skew, variant: MarbleLook.Side(left) + (end ? bounce : ""));
        if (end)
            WaitForLead(MarbleLook.Slide(left), 0);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // No clip is played for destruction; the layers disappear at once.
        SetLayersShown(false);
    }

    protected abstract string LeadClip(MarblePose pose);

    protected abstract void SetLayersShown(bool shown);

    protected abstract void PlayLayers(MarblePose pose, string variant, int startFrame);

    protected void Play(MarblePose pose, int startFrame = 0, string variant = "")
    {
        SetLayersShown(true);
        PlayLayers(pose, variant, startFrame);
    }

    /// <summary>
    /// The start frame is passed on so that the wait can allow for the frames skipped.
    /// </summary>
    private void WaitForLead(ViewState state, int startFrame) => WaitForClipEnd(Lead.CurrentClip!, state, startFrame);
}
