/*
 * Plays a break-up and tells listeners when enough parts have completed. Play starts the optional
 * throw set by SetImpulseMove, and each AnimCompleted lowers animationsCount until
 * CheckAnimationsFinished raises the static event. Subclasses attach their animators in
 * SubscribeAnimators, and despawning clears the throw and restores the rotation.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;

namespace Zentor.Board.Views.Effects;

/// <summary>The break-up of an element or a blocker. It counts its parts down, and reports when the last has played.</summary>
public class M3DestroyView : Component
{
    private Tween? impulseTween;
    private Vector3 impulse;
    private float impulseDuration;
    private float initialRotation;

    /// <summary>
    /// Shared by all destroy views, so a handler must look at the view it is given, and stays
    /// referenced until it unsubscribes.
    /// </summary>
    public static event DestroyAnimationFinished? On_DestroyAnimationFinished;

    public SortingGroup? sortingGroup { get; set; }

    /// <summary>The completions that are still awaited.</summary>
    public int animationsCount { get; set; } = 3;

    public SceneObject CachedTransform => Object;
    public UIRect? CachedRectTransform { get; protected set; }

    /// <summary>Sets how far the view is thrown when it plays.</summary>
    public virtual void SetImpulseMove(Vector3 offset, float duration) =>
        (impulse, impulseDuration) = (offset, duration);

    public virtual void SetSortOrder(int order) => sortingGroup?.SortingOrder = order;

    public virtual void SetupElement(M3ElementKind kind, M3Color color) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    public virtual void Play()
    {
        // Without an impulse no tween is made, so SetImpulseMove has to be called before Play to
        // have an effect.
        if (impulse != Vector3.Zero)
            impulseTween = Object.TweenLocalPositionBy(impulse, impulseDuration).SetEase(Ease.OutExpo);
    }

    public void AnimCompleted(FlipBookAnimator animator, FlipBookClip clip)
    {
        // Hides the part that has finished while the others play on.
        animator.SetShown(false);
        AnimCompleted();
    }

    public void CheckAnimationsFinished()
    {
        // With a count of 3, two completions leave 1 and nothing is raised; the third brings it to
        // 0 and reports.
        if (animationsCount <= 0)
            DestroyFinished();
    }

    public void DestroyFinished() => On_DestroyAnimationFinished?.Invoke(this);

    protected Vector3 GetImpulse() => impulse;

    protected virtual void SubscribeAnimators() { }

    protected virtual void OnSpawned() { }

    protected virtual void OnDespawned()
    {
        // The tween is stopped and the impulse cleared, so a reused view isn't thrown by an
        // earlier setting.
        impulseTween?.Kill();
        impulse = Vector3.Zero;
        Object.Rotation = initialRotation;
    }

    protected override void OnCreate()
    {
        // Taken once at creation, as the rotation that each despawn returns to.
        initialRotation = Object.Rotation;
        SubscribeAnimators();
    }

    protected override void OnDestroy() => impulseTween?.Kill();

    protected void AnimCompleted()
    {
        animationsCount--;
        CheckAnimationsFinished();
    }
}
