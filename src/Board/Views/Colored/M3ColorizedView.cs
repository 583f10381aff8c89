using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Colored;

/// <summary>An element of one colour, with a picture and body states for each colour.</summary>
public class M3ColorizedView : AnimatedView
{
    private M3Color color;

    public SpriteRenderer Body { get; set; } = null!;

    public ColorizedElementTemplate? Template { get; set; }

    /// <summary>Plays states named like "idle-red".</summary>
    public ElementAnimator? BodyAnimator { get; set; }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Body.SetShown(true);
        Animator.TrySample(DestroyAnimName);
    }

    // A colourless element is never told its colour, so it must not inherit the last one's.
    public override void OnDespawned()
    {
        base.OnDespawned();
        ShowColor(M3Color.None);
    }

    public override void SetTintColor(M3Color color, Color tint)
    {
        ShowColor(color);
        PlayBody(IdleAnimName);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        PlayBody(IdleAnimName);
        Animator.TryReplay(IdleAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayBody(DestroyAnimName);
        PlayDestroy(duration);
    }

    private void ShowColor(M3Color shown)
    {
        color = shown;
        if (Template?.Sprites.GetValueOrDefault(color) is { } sprite)
            Body.Sprite = sprite;
    }

    private void PlayBody(string name)
    {
        if (color.FindAnimationName() is not { } colorName)
            return;
        var state = $"{name}-{colorName}";
        BodyAnimator.TrySample(state);
        BodyAnimator.TryReplay(state);
    }
}
