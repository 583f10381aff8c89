/*
 * Starts the idle state of a view and counts down to two random extras, an idle action and an
 * emotion. AnimateIdle draws both delays, and ProcessAnimation lowers them by the frame time while
 * the state is Idle. The action belongs to the view and changes its current clip name, while the
 * emotion is played by the holder.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views;

public partial class M3BaseView
{
    private float curIdleDelay;
    private float curEmoDelay;

    protected virtual bool HasIdleAction => false;
    protected virtual float MinIdleDelay => 3f;
    protected virtual float MaxIdleDelay => 100f;

    protected virtual bool HasEmotions => false;
    protected virtual string? RandomEmotionName => null;
    protected virtual float MinEmoDelay => 3f;
    protected virtual float MaxEmoDelay => 100f;

    protected Vector3 _idleTopScale { get; set; } = Vector3.One;
    protected Vector3 _idleBotScale { get; set; } = Vector3.One;
    protected float _idleMaxTime { get; set; } = 0.2f;

    public virtual void AnimateIdle(bool fromStart)
    {
        curIdleDelay = Chance.Range(MinIdleDelay, MaxIdleDelay);
        curEmoDelay = Chance.Range(MinEmoDelay, MaxEmoDelay);
        CurAnimName = IdleAnimName;
    }

    public virtual void AnimateIdleScale() { }

    public virtual void ForceIdleAction()
    {
        if (HasIdleAction)
            AnimateIdleAction();
    }

    /// <summary>The holder calls it once a frame with its own state.</summary>
    public virtual void ProcessAnimation(ViewState state)
    {
        if (state != ViewState.Idle)
            return;
        CountDownToIdleAction();
        CountDownToEmotion();
    }

    protected virtual void AnimateIdleAction() => Interrupt(IdleActionAnimName);

    protected virtual Vector3 EmotionPosition(string emotionName) => Vector3.Zero;

    private void CountDownToIdleAction()
    {
        // The base action changes CurAnimName, so this check also keeps a spent delay from
        // starting it again on the next frame. Counting resumes once AnimateIdle has set the name
        // back and drawn a new delay.
        if (!HasIdleAction || CurAnimName != IdleAnimName)
            return;
        curIdleDelay -= Time.Delta;
        if (curIdleDelay <= 0f)
            AnimateIdleAction();
    }

    private void CountDownToEmotion()
    {
        if (!HasEmotions || Element is not { } holder || !holder.CanPlayEmotion())
            return;
        curEmoDelay -= Time.Delta;
        // If PlayEmotion returns 2 and the draw is 10, the next emotion is due in 12 seconds.
        // Without a name the delay stays spent, and a name is asked for again next frame.
        if (curEmoDelay <= 0f && RandomEmotionName is { } emotion)
            curEmoDelay =
                holder.PlayEmotion(emotion, EmotionPosition(emotion)) + Chance.Range(MinEmoDelay, MaxEmoDelay);
    }
}
