using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;

namespace Zentor.Board.Views.Effects;

/// <summary>A short-lived pooled picture on the board, which reports when it has played out.</summary>
public class M3Effect : Component
{
    public static event M3EffectAnimationFinished? On_M3EffectAnimationFinished;

    public SceneObject CachedTransform => Object;
    public UIRect? CachedRectTransform { get; protected set; }

    public virtual float Duration { get; set; }
    public virtual float StartDelay { get; set; }
    public virtual float EndDelay { get; set; }

    /// <summary>Set while the effect is not out of the pool, so that a late clip or tween cannot report it finished.</summary>
    public bool IsResetted { get; private set; }

    public virtual void SetDirection(M3Direction direction) { }

    public virtual void SetActive(bool active) { }

    public virtual void Show() { }

    public virtual void SetSortOrder(int order) { }

    public virtual void SetSortOrder(string layer) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    /// <summary>A listener may have returned the effect to the pool by the time this returns.</summary>
    public void AnimationFinished()
    {
        if (!IsResetted)
            On_M3EffectAnimationFinished?.Invoke(this);
    }

    protected static EasedTween GetTintTween(SpriteRenderer renderer, float duration, Color color, bool alphaOnly) =>
        alphaOnly ? renderer.TweenAlpha(color.A, duration) : renderer.TweenColor(color, duration);

    protected static EasedTween GetFadeIn(SpriteRenderer renderer, float duration)
    {
        renderer.Color = renderer.Color.WithAlpha(0f);
        return GetTintTween(renderer, duration, Color.White, alphaOnly: true);
    }

    protected static EasedTween GetFadeOut(SpriteRenderer renderer, float duration) =>
        GetTintTween(renderer, duration, Color.Clear, alphaOnly: true);

    protected virtual void ResetEffect() => IsResetted = true;

    protected virtual void OnSpawned() => IsResetted = false;

    protected virtual void OnDespawned() => ResetEffect();

    protected virtual void OnAwakeConfig() { }

    protected virtual void DestroyOver() { }

    protected override void OnCreate()
    {
        ResetEffect();
        OnAwakeConfig();
    }

    protected override void OnDestroy()
    {
        DestroyOver();
        ResetEffect();
    }
}
