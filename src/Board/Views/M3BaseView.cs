using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views;

/// <summary>
/// One layer of a board element on screen: the element itself, a bonus or a blocker. It never reads the model: its holder
/// tells it what to show, and hears back when a selection, a slide or a destroy has played out.
/// </summary>
public partial class M3BaseView : Component
{
    public const string EmptySpriteName = "empty-frame";

    private Vector3 currentPivot;

    /// <summary>The child that squashes scale; the view's own object when the template has none.</summary>
    public SceneObject scaleContainer { get; set; } = null!;

    public SceneObject? additionalScaleContainer { get; set; }

    /// <summary>Where things that fly out of this element start.</summary>
    public SceneObject? FlyingStartPosition { get; set; }

    /// <summary>A shadow of the view's own, which the holder shows and hides.</summary>
    public SpriteRenderer? shadowRenderer { get; set; }

    public M3BaseRenderer? M3BaseRenderer { get; set; }

    /// <summary>The holder, while this is its element or blocker layer.</summary>
    public M3ElementView? Element { get; set; }

    public SceneObject CachedTransform => Object;

    public virtual bool HaveShadow => false;
    public virtual bool HideShadowOnFall => false;
    public virtual string? ShadowSpriteName => null;
    public virtual Vector3 ShadowPosition => new(0.8f, -0.32f, 0f);
    public virtual Vector3 ShadowScale => Vector3.One;

    protected SceneObject? shadowTransform { get; private set; }
    protected bool canHaveShadow { get; private set; }

    /// <summary>Prepares a view that has just left the pool. It stays hidden until its holder shows it.</summary>
    public virtual void PreshowConfig()
    {
        CurAnimName = null;
        if (!scalesGenerated)
            GenerateScales();
        SetPivot(Vector3.Zero);
        scaleContainer.ResetPlacement();
        Object.LocalScale = Vector3.One;
        Object.LocalRotation = 0f;
        Object.SetActive(false);
        UpdateShadowPosition();
    }

    public virtual void UpdateLives(int lives) { }

    public virtual void SetupBlockedElement(M3ElementView element) { }

    public virtual void ReleaseBlockedElement(M3ElementView element) { }

    public virtual void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    public virtual void SetEffectState(bool isOn) { }

    public virtual void ResetRenderer() => M3BaseRenderer?.Reset();

    public void SetShadowTrans(SceneObject? shadow) => shadowTransform = shadow;

    public void SetShadowActive(bool active) => canHaveShadow = active;

    public void UpdateShadowPosition()
    {
        shadowTransform?.LocalPosition = ShadowPosition;
        shadowTransform?.LocalScale = ShadowScale;
    }

    public void SetAdditionalScale(Vector3 extra) =>
        additionalScaleContainer?.LocalScale = new Vector3(1f + extra.X, 1f + extra.Y, 1f);

    /// <summary>Moves the point that the view scales about, and leaves the picture where it is.</summary>
    public void SetPivot(Vector3 pivot)
    {
        var shift = pivot - currentPivot;
        Object.LocalPosition += shift;
        scaleContainer.LocalPosition -= shift;
        currentPivot = pivot;
        OnPivotMoved();
    }

    /// <summary>Where the scale container puts the picture on the view's own spot, making up for the pivot.</summary>
    protected Vector3 PivotRest => -currentPivot;

    /// <summary>Lets a view that moves its scale container itself put it back where the pivot needs it.</summary>
    protected virtual void OnPivotMoved() { }

    public virtual void OnSpawned() => tweens.Clear();

    /// <summary>Hides what of the view lies outside an area given in another object's space, as when it comes in over the board's edge.</summary>
    public void ClipTo(SceneObject? space, Rect? area)
    {
        if (sortingGroup is { } group)
            (group.ClipSpace, group.Clip) = (space, area);
    }

    public virtual void OnDespawned()
    {
        ClipTo(null, null);
        ResetSortLayerToDefault();
        StopMotion();
        ResetRenderer();
    }

    /// <summary>What darkens and resets the view's sprites; none for a view that tints its own.</summary>
    protected virtual M3BaseRenderer? CreateRenderer() => null;

    protected virtual void AwakeOver()
    {
        scaleContainer ??= Object;
        M3BaseRenderer ??= CreateRenderer();
    }

    protected virtual void DestroyOver() => StopMotion();

    protected sealed override void OnCreate() => AwakeOver();

    protected sealed override void OnDestroy() => DestroyOver();

    private void StopMotion()
    {
        ResetScaleTween();
        CancelClipWaiting();
        KillAllTweens();
        _tints.KillAll();
    }
}
