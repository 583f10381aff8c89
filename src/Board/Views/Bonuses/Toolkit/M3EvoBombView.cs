/*
 * Plays a bomb's body, wick and shine as separate flip-book animators. SetLvl places the wick and
 * glow for a level, while AnimName turns Level into the clip name on which the idle, collapse and
 * shine names are built. Selection lights the wick; idling, falling and collapsing put it out.
 * AnimateCollapse raises a flag that keeps a later AnimateSelected from restarting the body, and
 * OnSpawned lowers it when the view is used again.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>A flip-book bomb, whose wick burns while it is selected.</summary>
public sealed class M3EvoBombView : BreathingBombView
{
    public const string StartName = "evo_bomb-";
    public const string WickName = "wick";

    private bool _isCollapsing;

    /// <summary>Whether bombs shine of their own accord; a hint can still force one to.</summary>
    public static bool IsShineAvailable { get; set; } = true;

    public FlipBookSprite wick { get; set; } = null!;
    public FlipBookSprite glow { get; set; } = null!;
    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public FlipBookAnimator wickAnim { get; set; } = null!;
    public FlipBookAnimator shineAnim { get; set; } = null!;
    public Color glowColor2 { get; set; } = Color.White;
    public Color glowColor3 { get; set; } = Color.White;
    public Color glowColor4 { get; set; } = Color.White;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    protected override bool MayShine => IsShineAvailable;

    /// <summary>
    /// Level 1 gives "evo_bomb-random" and level 3 gives "evo_bomb-3", whose collapse clip is then
    /// "evo_bomb-3_collapse".
    /// </summary>
    private string AnimName => Level == 1 ? StartName + "random" : StartName + Level;

    public override void OnSpawned()
    {
        base.OnSpawned();
        _isCollapsing = false;
        PutOut(shineAnim);
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        wick.Color = Color.White;
        Body.Object.LocalPosition = Vector3.Zero;
        // This overwrites the glow scale of a level, so a value such as 3.6 shows only if SetLvl
        // runs afterwards.
        glow.Object.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A level outside 2 to 4 leaves the wick where it stands and gives a white glow at scale 1.
    /// </summary>
    public override void SetLvl(int lvl)
    {
        base.SetLvl(lvl);
        (wick.Object.LocalPosition, glow.Color, var glowScale) = lvl switch
        {
            2 => (new Vector3(-0.47f, 0.8f, 0f), glowColor2, 3.6f),
            3 => (new Vector3(-0.47f, 0.78f, 0f), glowColor3, 3.5f),
            4 => (new Vector3(-0.42f, 0.74f, 0f), glowColor4, 3.6f),
            _ => (wick.Object.LocalPosition, Color.White, 1f),
        };
        glow.Object.LocalScale = new Vector3(glowScale, glowScale, 1f);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // A body that comes from another clip joins the idle at a random frame, so neighbouring
        // bombs need not move in step.
        if (fromStart || bodyAnim.CurrentClip?.Name == AnimName)
            bodyAnim.Play(AnimName);
        else
            bodyAnim.PlayFromRandomFrame(AnimName);
        PutOut(wickAnim);
    }

    public override void ChangeSelection(bool selected)
    {
        if (selected)
            ResetIdleScale();
        PlayBody(burning: selected);
        base.ChangeSelection(selected);
    }

    public override void AnimateSelected()
    {
        if (_isCollapsing)
            return;
        base.AnimateSelected();
        PlayBody(burning: true);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        PlayBody(burning: false);
    }

    public override void AnimateCollapse()
    {
        // Without the flag, a late AnimateSelected would replace the collapse clip with the idle
        // one and relight the wick.
        _isCollapsing = true;
        Light(bodyAnim, AnimName + "_collapse");
        PutOut(wickAnim);
        PutOut(shineAnim);
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(Body, duration, color);

    protected override void Shine()
    {
        Light(shineAnim, AnimName + "_shine");
        // The shine must be lit first, because the wait reads the animator's current clip and
        // takes it to be non-null.
        WaitForClipEnd(shineAnim.CurrentClip!, ViewState.Idle, 0);
    }

    private static void Light(FlipBookAnimator part, string clip)
    {
        part.SetShown(true);
        part.Play(clip);
    }

    private static void PutOut(FlipBookAnimator part)
    {
        part.Stop();
        part.SetShown(false);
    }

    private void PlayBody(bool burning)
    {
        Light(bodyAnim, AnimName);
        if (burning)
            Light(wickAnim, WickName);
        else
            PutOut(wickAnim);
    }
}
