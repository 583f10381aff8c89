/*
 * Builds the tweens that gather elements on a cell and bring in the resulting bonus.
 * CreateElementMerge picks one of two ways: if the GravityMerge effect is configured, an effect
 * with the element's sprite replaces the view and flies in its stead; otherwise the view itself
 * moves and fades. Most results are sequences whose times count from their own start.
 * AnimateBonusSpawn and AnimateBombCollapse instead plan at a delay in the turn.
 */
using Quorvel.Platform;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.Marbles;
using Zentor.Board.Visualizer.Effects.Pieces;

namespace Zentor.Board.Visualizer;

// Elements flying together, and the bonus that comes of them. What these answer is for the caller to place.
public sealed partial class DravikMatchVisualizer
{
    private const float MergedBonusScale = 0.5f;

    /// <summary>A new bonus shows once its tween has begun to shape it.</summary>
    private const float BonusShowLagSeconds = 0.04f;

    private bool HasGravityMerge => Effects.Effects.ContainsKey(EffectsNames.GravityMerge);

    /// <summary>
    /// The simple way answers null for an element without a view, while the gravity way gives a
    /// sequence in any case.
    /// </summary>
    public Tween? CreateElementMerge(M3Element element, int targetRow, int targetColumn, float duration) =>
        HasGravityMerge
            ? CreateElementGravityMerge(element, GenerateM3Position(targetRow, targetColumn), duration)
            : CreateElementMergeSimple(element, targetRow, targetColumn, duration);

    public Sequence CreateElementMergeSequence(
        IEnumerable<M3Element> elements,
        int targetRow,
        int targetColumn,
        float duration,
        Ease ease
    )
    {
        var merge = new Sequence();
        var target = GenerateM3Position(targetRow, targetColumn);
        // The moves all start at 0 and share one target and duration, so the elements arrive
        // together. With no elements the sequence is empty.
        foreach (var element in elements)
            merge.Insert(0f, CreateElementMoveTween(element, duration, target, targetRow, ease, changeSortOrder: true));
        return merge;
    }

    /// <summary>Gathers bonuses on the cell of one of them, shrinking all but the one that stays in front.</summary>
    public Sequence? CreateBonusMergeSequence(
        M3Element positionTarget,
        M3Element visualTarget,
        IReadOnlyCollection<M3Element> elements,
        float duration,
        float displayDuration
    )
    {
        // Checked before anything is built, so a missing front view leaves the other bonuses
        // untouched.
        if (GetElementView(visualTarget) is not { } front)
            return null;

        var merge = CreateElementMergeSequence(
            elements,
            positionTarget.row,
            positionTarget.col,
            duration,
            Ease.InCubic
        );
        merge.InsertCallback(0f, front.ChangeLayerToBonusMergeTarget);
        foreach (var element in elements)
        {
            var isInFront = element == visualTarget;
            // The front bonus keeps its size, and its order of 1 puts it over the others at 0.
            if (!isInFront)
                merge.Insert(0f, CreateScaleElementTween(element, duration, MergedBonusScale));
            merge.InsertCallback(0f, () => GetElementView(element)?.SetSortOrder(isInFront ? 1 : 0));
            // Views stay for the display time after they meet: 0.3 s of flight and 0.2 s of
            // display remove them at 0.5 s. The front one goes too if it is among the elements.
            merge.InsertCallback(duration + displayDuration, () => TryRemoveM3ElementViewForElem(element));
        }

        return merge;
    }

    /// <summary>Starts to suck a marble into the lightning booster, at a point of board space.</summary>
    public void CreateLightningMergeEffect(float mergeDuration, M3Element element, Vector3 targetPosition)
    {
        if (!HasGravityMerge)
        {
            // The target is the element's own cell, so no move or fade is planned and the view is
            // just removed after mergeDuration.
            CreateElementMergeSimple(element, element.row, element.col, mergeDuration);
            return;
        }

        // The point is passed twice, in board space for the effect's local move and in world
        // space.
        CreateGravityMergeEffect(
            new M3MergeEffectData(
                element,
                mergeDuration,
                targetPosition,
                effectsContainer.ToWorld(targetPosition),
                LightningBoosterGravityEffectDelay,
                LightningBoosterGravityDistance,
                LightningBoosterGravityForce,
                LightningBoosterGravityForceTime,
                LightningBoosterMoveDuration,
                LightningBoosterMoveEase,
                LightningBoosterGravityLayer
            )
        );
    }

    public Tween? CreateScaleElementTween(M3Element element, float duration, float scale) =>
        GetElementView(element)?.Object.TweenScale(scale, duration);

    public void AnimateBonusSpawn(M3Element element, float delay)
    {
        if (GetElementView(element) is not { } view)
        {
            EngineLog.Warning(NoBounceViewWarning);
            return;
        }

        PlayAt(delay, tweenFactories?.BonusSpawn?.Create(view, -Vector3.UnitY));
        // ShowElementView is called with the element and not the view found above, and runs a
        // little after the tween's start.
        mainFlow.InsertCallback(delay + BonusShowLagSeconds, () => ShowElementView(element));
    }

    public void AnimateBombCollapse(float matchDelay, M3Element element)
    {
        // Other elements have no such layer, so the call does nothing for them.
        if (MainLayerOf<M3BaseEvoBombView>(element) is { } bomb)
            mainFlow.InsertCallback(matchDelay, bomb.AnimateCollapse);
    }

    /// <summary>
    /// The effect is created before the view is removed, because it takes its sprite and starting
    /// point from the element. Swapping the two callbacks would leave it without them.
    /// </summary>
    private Sequence CreateElementGravityMerge(M3Element element, Vector3 target, float duration) =>
        new Sequence()
            .InsertCallback(
                0f,
                () =>
                    CreateGravityMergeEffect(
                        new M3MergeEffectData(
                            element,
                            duration,
                            target,
                            effectsContainer.ToWorld(target),
                            MergeGravityEffectDelay,
                            MergeGravityDistance,
                            MergeGravityForce,
                            MergeGravityForceTime,
                            MergeMoveDuration,
                            MergeMoveEase,
                            MergeLayer
                        )
                    )
            )
            .InsertCallback(0f, () => TryRemoveM3ElementViewForElem(element));

    private void CreateGravityMergeEffect(M3MergeEffectData data)
    {
        // A native marble gives its own sprite; other elements go through SpriteOf. Without a
        // sprite no effect is made.
        var sprite = MainLayerOf<M3NativeMarbleView>(data.element)?.Marble.Sprite ?? SpriteOf(data.element);
        if (
            sprite is null
            || CreateEffect<M3BaseMergeEffect>(EffectsNames.GravityMerge, CenterOf(data.element)) is not { } effect
        )
            return;

        effect.SetSprite(sprite);
        effect.SetMergePoint(data.gravityPosition);
        effect.SetGravityDistance(data.gravityDistance);
        // An empty layer name leaves the effect on the layer it already has.
        if (data.sortLayer.Length > 0)
            effect.SetSortOrder(data.sortLayer);

        // The data's moveDuration and gravityForceTime are divisors, not seconds: a duration of
        // 0.6 with a value of 2 takes 0.3 s. AnimationFinished runs once the longer of the two
        // tweens is over.
        new Sequence()
            .Insert(
                0f,
                effect
                    .Object.TweenLocalPosition(data.targetPosition, data.duration / data.moveDuration)
                    .SetEase(data.moveEase)
            )
            .Insert(
                0f,
                Tween.To(
                    effect.GetMergeForce,
                    effect.SetMergeForce,
                    data.gravityForce,
                    data.duration / data.gravityForceTime
                )
            )
            .OnComplete(effect.AnimationFinished)
            .SetTarget(effect.Object);
    }

    private Sequence? CreateElementMergeSimple(M3Element element, int targetRow, int targetColumn, float duration)
    {
        if (GetElementView(element) is not { } view)
            return null;

        var merge = new Sequence();
        // An element already on the target cell skips the move, fade and layer change, but is
        // still removed at the end.
        if (element.Position != new Position(targetRow, targetColumn))
        {
            var target = GenerateM3Position(targetRow, targetColumn);
            merge.Insert(
                0f,
                CreateElementMoveTween(element, duration, target, targetRow, MergeEase, changeSortOrder: false)
            );
            merge.InsertCallback(0f, () => view.elemView?.AnimateFade(MergeFadeAmount, duration, MergeFadeEase));
            if (MergeLayer.Length > 0)
                merge.InsertCallback(0f, () => view.SetElementViewSortLayer(MergeLayer));
        }

        // The removal falls at the end of the move, and comes at the same time for an element that
        // did not move.
        return merge.InsertCallback(duration, () => RemoveM3ElementView(element));
    }
}
