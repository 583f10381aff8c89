using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Pools;

namespace Zentor.Board.Views;

/// <summary>Stands on the board for one element, and carries its layers: the element, a bonus and a blocker.</summary>
public sealed partial class M3ElementView : Component
{
    private readonly RunningTweens tweens = new();
    private SceneObject? bonusPreappear;

    public static event ElementDestroyAnimationFinished? On_ElementDestroyAnimationFinished;

    public static TemplatePool M3Pool => Match3Pool.Instance;

    /// <summary>The parent of the layers, which takes the small motions.</summary>
    public SceneObject PushTrans { get; set; } = null!;

    public FlipBookSprite? shadow { get; set; }
    public FlipBookAnimator? emotion { get; set; }

    public M3Element? elementData { get; set; }
    public M3BaseView? elemView { get; private set; }
    public M3BaseView? bonusView { get; private set; }
    public M3BaseView? blockerView { get; private set; }
    public ViewState state { get; private set; }

    /// <summary>The lives on screen, which follow the model's as the hits of a turn are played.</summary>
    public int ShownLives { get; private set; }
    public int ShownBlockerLives { get; private set; }

    /// <summary>The element's timer as it stood when its lives were last shown.</summary>
    public int ShownTimer { get; private set; }

    public SceneObject CachedTransform => Object;

    /// <summary>
    /// Installs the element layer, and returns the previous one to the pool. A blocker already on the element takes
    /// the new layer in, as it takes in the one it finds when it is put on: a new piece that falls in iced wakes its
    /// layer after its ice.
    /// </summary>
    public void SetElemView(M3BaseView view, string name, float offset = 0f, Vector3 additionalScale = default)
    {
        Discard(elemView);
        Object.Name = name;
        elemView = view;
        Link(view, offset);
        view.SetAdditionalScale(additionalScale);
        blockerView?.SetupBlockedElement(this);
        OffEmotion();
    }

    public void SetBonusView(M3BaseView view, float offset)
    {
        bonusView = view;
        view.PreshowConfig();
        Carry(view, offset);
    }

    /// <summary>Installs the blocker layer, and returns the previous one to the pool.</summary>
    public void SetBlockerView(M3BaseView view)
    {
        Match3Pool.Release(DetachBlocker());
        blockerView = view;
        Link(view, offset: 0f);
        view.SetupBlockedElement(this);
    }

    /// <summary>Lets go of the blocker layer, which the caller returns to the pool.</summary>
    public void ResetBlockerView()
    {
        DetachBlocker();
        elemView?.AnimateIdle(fromStart: true);
    }

    public void SetBonusPreappear(SceneObject preappear, float offset)
    {
        bonusPreappear = preappear;
        Carry(preappear, offset);
    }

    public void RemoveBonusPreappear() => bonusPreappear = Match3Pool.Release(bonusPreappear);

    /// <summary>Under a blocker, the element is shown but stays still.</summary>
    public void Show(bool forceIdle)
    {
        if (blockerView is null)
            RouteToFront(view => ShowLayer(view, forceIdle));
        else
            elemView?.SetShown(true);

        ShowShadowOf(blockerView ?? elemView);
        elemView?.shadowRenderer?.SetShown(true);
        if (blockerView is not null)
            ShowLayer(blockerView, forceIdle);
    }

    public void OnBaseViewSelectionFinished(bool selected) => state = selected ? ViewState.Selected : ViewState.Idle;

    public void OnBaseViewSlideBounceFinished() => state = ViewState.Idle;

    public void OnBaseViewDestroyFinished() => On_ElementDestroyAnimationFinished?.Invoke(this);

    public bool CanPlayEmotion() => state == ViewState.Idle && emotion is { Object.ActiveSelf: false };

    /// <summary>Shows the bubble, and answers for how many seconds.</summary>
    public float PlayEmotion(string name, Vector3 position)
    {
        if (emotion is null)
            return 0f;
        emotion.SetShown(true);
        emotion.Play(name);
        emotion.Object.LocalPosition = position;
        return emotion.CurrentClip?.Length ?? 0f;
    }

    public void AddTween(Tween tween) => tweens.Add(tween);

    public void KillAllTweens()
    {
        tweens.KillAll();
        shiftSequence?.Kill();
    }

    public void OnSpawned()
    {
        tweens.Clear();
        Object.LocalScale = Vector3.One;
        PushTrans.LocalPosition = Vector3.Zero;
        shadow?.SetShown(false);
        shadow?.Color = Color.White;
        OffEmotion();
    }

    public void OnDespawned()
    {
        elementData = null;
        ShownLives = ShownBlockerLives = ShownTimer = 0;
        KillAllTweens();
        state = ViewState.None;
        Match3Pool.Release(DetachBlocker());
        bonusView = Match3Pool.Release(bonusView);
        Discard(elemView);
        elemView = null;
        RemoveBonusPreappear();
    }

    protected override void OnCreate() => emotion?.Completed += (_, _) => OffEmotion();

    protected override void OnUpdate()
    {
        (blockerView ?? elemView)?.ProcessAnimation(state);
        if (blockerView is null)
            bonusView?.ProcessAnimation(state);
    }

    protected override void OnDestroy()
    {
        KillAllTweens();
        PushTrans.KillTweens();
        Object.KillTweens();
    }

    private static void Discard(M3BaseView? view)
    {
        view?.Element = null;
        Match3Pool.Release(view);
    }

    private void Link(M3BaseView view, float offset)
    {
        view.SetShadowTrans(shadow?.Object);
        view.PreshowConfig();
        Carry(view, offset);
        view.Element = this;
    }

    private void Carry(SceneNode part, float offset)
    {
        part.Object.SetParent(PushTrans);
        part.Object.LocalPosition = new Vector3(0f, offset, 0f);
        part.Object.LocalScale = Vector3.One;
    }

    private M3BaseView? DetachBlocker()
    {
        var blocker = blockerView;
        blocker?.Element = null;
        blocker?.ReleaseBlockedElement(this);
        blockerView = null;
        return blocker;
    }

    private void ShowLayer(M3BaseView view, bool forceIdle)
    {
        view.SetShown(true);
        state = ViewState.Idle;
        if (view.HasShow && !forceIdle)
            view.AnimateShow();
        else
            view.AnimateIdle(forceIdle);
    }

    private void ShowShadowOf(M3BaseView? source)
    {
        if (shadow is null || source is null)
            return;
        if (!string.IsNullOrEmpty(source.ShadowSpriteName))
            shadow.SetFrame(source.ShadowSpriteName);
        source.UpdateShadowPosition();
        shadow.SetShown(source.HaveShadow);
    }

    private void OffEmotion() => emotion?.SetShown(false);
}
