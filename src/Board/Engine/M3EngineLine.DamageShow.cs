/*
 * Puts the visible and audible side of a hit on the turn timeline: damage and destroy animations,
 * merges, sounds, shakes and booster effects. The callers work out the damage and pass a delay,
 * and the callbacks placed here run when the timeline gets there, not during the call.
 * ProcessBoosterDamage goes further: it may take the element off the board during the calculation,
 * while the view is removed at the hit's delay.
 */
namespace Zentor.Board.Engine;

// The animations, sounds and booster effects that go with damage, placed on the turn timeline.
public sealed partial class M3EngineLine
{
    private const string ShovelHitEffect = "M3ShovelHit";
    private const string ShovelThrowEffect = "M3ShovelThrow";
    private const string LightningBoosterHitEffect = "M3LightningBoosterHitEffect";
    private const string CrossBoosterHitEffect = "M3CrossBoosterHitEffect";

    /// <summary>
    /// The callback captures lives, row and col as they are now, so later steps of the calculation
    /// don't alter what this hit shows. The element is captured by reference and is seen in
    /// whatever state it has by then.
    /// </summary>
    public void AnimateDamageForElement(
        M3Element elem,
        int row,
        int col,
        float delay,
        int lives,
        Vector3 impulse,
        bool forceDestroy,
        bool withSound
    ) =>
        mainFlow.InsertCallback(
            delay,
            () => visualizer.AnimateDamageForElement(elem, lives, row, col, impulse, forceDestroy, withSound)
        );

    /// <summary>
    /// Without <paramref name="showAnimation"/> the element just vanishes, unless its kind breaks as it flies off.
    /// </summary>
    public void AnimateDestroyForElement(M3Element element, int lives, float delay, Vector3 impulse, bool showAnimation)
    {
        var looks = BoardConfig.ElementsConfig;
        var breaks = showAnimation || looks.ShouldShowDestroyWhenFly(element.kind);
        // A kind that only shows damage when flying still gets the callback, with true as the last
        // argument. With showAnimation false and both settings false, just the view is removed.
        if (breaks || looks.ShouldShowDamageWhenFly(element.kind))
            mainFlow.InsertCallback(delay, () => visualizer.AnimateDestroyForElement(element, lives, impulse, !breaks));
        else
            RemoveViewAt(delay, element);
    }

    public void AnimateElementsMerge(M3Element element, int row, int column, float duration, float delay)
    {
        // The merge is built during this call and only its start is delayed. If none is created,
        // nothing is placed.
        if (visualizer.CreateElementMerge(element, row, column, duration) is { } merge)
            mainFlow.Insert(delay, merge);
    }

    public void PlayElementDestroySound(M3Element elem, float delay, bool isFlying)
    {
        // Copied so that the sound follows the kind the element has now, not the one it has when
        // the sound is due.
        var kind = elem.kind;
        RunAtFlowTime(
            delay,
            isFlying ? () => soundManager.PlayElementFlySound(kind) : () => soundManager.PlayElementDestroySound(kind)
        );
    }

    public void AnimateShake(float delay, ShakeReason shakeReason)
    {
        if (shakeReason != ShakeReason.None)
            mainFlow.InsertCallback(delay, () => cameraShaker.Animate(shakeReason));
    }

    private void AnimatePseudoDamage(M3Element element, float delay, Vector3 impulse) =>
        mainFlow.InsertCallback(delay, () => visualizer.AnimatePseudoDamage(element, impulse));

    private void ProcessBoosterDamage(M3Element? element, M3Damage hit)
    {
        if (GetCellAt(hit.Target) is not { } cell)
            return;

        // None is still a value, so an empty cell takes the tinted path of ShowHostEffect. Only a
        // null colour, as ShovelHit passes, selects the untinted one.
        var color = element?.color ?? M3Color.None;
        switch (hit.type)
        {
            case M3DamageType.ShovelHit:
                ShowHostEffect(ShovelHitEffect, ShovelTime(), visualizer.GetCellPosition(cell), null);
                break;
            case M3DamageType.ShovelThrow:
                ShowHostEffect(ShovelThrowEffect, ShovelTime(), visualizer.GetCellPosition(cell), color);
                break;
            // The effect sits at the element's visual position, so it needs an element. When this
            // guard fails no effect is shown, but the removal below can still happen.
            case M3DamageType.LightningBooster when element is not null && !BoardConfig.SpawnSingleLightningBooster:
                ShowHostEffect(LightningBoosterHitEffect, hit.delay, visualizer.GetVisualPosition(element), color);
                break;
            case M3DamageType.CrossBooster:
                ShowHostEffect(CrossBoosterHitEffect, hit.delay, visualizer.GetCellPosition(cell), color);
                break;
        }

        var takesElementAway = hit.type is M3DamageType.ShovelThrow or M3DamageType.LightningBooster;
        if (
            takesElementAway
            && element is not null
            && CanDamageCellAt(cell)
            && BoardConfig.IsBoosterAnimatesMarbleDamage
        )
        {
            TakeOffBoard(element);
            RemoveViewAt(hit.delay, element);
        }

        // Kept as a local function so that ShovelEffect is called for the two shovel types alone;
        // its result becomes the delay of the hit effect.
        float ShovelTime() => visualizer.ShovelEffect(hit.delay, cell, hit.type);
    }

    private void ShowHostEffect(string effectName, float delay, Vector3 position, M3Color? color) =>
        mainFlow.InsertCallback(
            delay,
            color is { } tint
                ? () => ui.ShowEffect(effectName, M3Camera, position, tint)
                : () => ui.ShowEffect(effectName, M3Camera, position)
        );
}
