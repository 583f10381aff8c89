/*
 * Draws foam as one sprite, chosen from four by whether the cell joins foam on its left and below,
 * and plays its show and idle clips through an animator that may be absent.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Foam over a cell, which merges with the foam to its left and below.</summary>
public sealed class M3Bubble : M3CellBlockerView
{
    public ElementAnimator? Animator { get; set; }
    public SpriteRenderer Body { get; set; } = null!;
    public Sprite Full { get; set; } = null!;
    public Sprite Left { get; set; } = null!;
    public Sprite Bottom { get; set; } = null!;
    public Sprite LeftBottom { get; set; } = null!;

    public override bool HasShow => true;

    public override void AnimateShow()
    {
        base.AnimateShow();
        // The wait for the clip's end is set only if the show clip could be played.
        if (Animator.TryReplay(ShowAnimName))
            WaitForClipEnd(Animator, ShowAnimName, ViewState.Show);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryReplay(IdleAnimName);
    }

    /// <summary>
    /// The base method is not called, so the inherited quarter sprites play no part in this
    /// drawing.
    /// </summary>
    public override void UpdateVisualMain(int lives, TileConnections around)
    {
        Body.SetShown(lives > 0);
        Body.Sprite = around switch
        {
            { Left: true, Bottom: true } => LeftBottom,
            { Left: true } => Left,
            { Bottom: true } => Bottom,
            _ => Full,
        };
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
