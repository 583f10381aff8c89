/*
 * Builds the looping hint for a possible move. HighlightTurn fills a sequence with one animation
 * per element, chosen in AddToHint, and ends it with a callback that calls HighlightTurn again.
 * Layers whose effect was switched on are kept in highlightedViews across the repeats, until
 * ResetTurnHighlighting turns them off and kills the sequence. The hint is not part of mainFlow,
 * so it has to be killed separately.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Visualizer.TweenFactories;

namespace Zentor.Board.Visualizer;

// The hint at a move, which repeats on a sequence of its own until it is reset.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>Whether the hint's first wait is over, so that the player can see it.</summary>
    public bool IsTurnHighlighted => _turnHighlighted;

    public void HighlightTurn(HighlightData data, bool needPause)
    {
        SetEvoBombShine(!data.IsSuperBonus);
        // On a repeat this kills the sequence whose callback is running, and a new one takes its
        // place.
        turnHighlightTween?.Kill();
        var hint = turnHighlightTween = new Sequence();

        var at = data.IsSuperBonus ? TurnSuperBonusNextHighlightDelay : TurnHighlightingDelay;
        // Repeats leave the flag set; ResetTurnHighlighting clears it.
        hint.InsertCallback(at, () => _turnHighlighted = true);
        for (var i = 0; i < data.HighlightElements.Count; i++)
        {
            // Elements follow each other at gaps that change by a factor. With a delay of 0.2 and
            // a factor of 0.5, the gaps are 0.2, 0.1 and 0.05. The pieces of a super bonus start
            // together.
            if (i > 0 && !data.IsSuperBonus)
                at += TurnNextHighlightDelay * MathF.Pow(TurnHighlightDelayMult, i - 1);
            AddToHint(hint, data, i, at);
        }

        var rest = data.IsSuperBonus
            ? TurnSuperBonusNextHighlightDelay + TurnSuperBonusHighlightRepeatDelay
            : TurnHighlightDuration + TurnHighlightRepeatDelay;
        // The rest counts from the start of the last element's animation. Only the first round can
        // be paused, as repeats pass false.
        hint.InsertCallback(at + rest, () => HighlightTurn(data, needPause: false));
        if (needPause)
            hint.Pause();
    }

    public void ResetTurnHighlighting()
    {
        _turnHighlighted = false;
        // The effects must go off before the list is cleared, since the list is the record of
        // which layers have them on.
        foreach (var layer in highlightedViews)
            layer.SetEffectState(false);
        highlightedViews.Clear();
        turnHighlightTween?.Kill();
        turnHighlightTween = null;
    }

    /// <summary>
    /// The flag is static, so it holds for all evo bomb views at once.
    /// </summary>
    public void SetEvoBombShine(bool active) => M3EvoBombView.IsShineAvailable = active;

    public void ShowTurnHighlightEffect(M3Element element, Vector3 position)
    {
        // Two, one over the other, for a brighter glow than a blast's.
        CreateEffectNamed(EffectsNames.CellGlow, position)?.Show();
        CreateEffectNamed(EffectsNames.CellGlow, position)?.Show();
        GetElementView(element)?.ForceIdleAction();
    }

    public void AnimateFactory(
        M3Element elem,
        Vector3 vector,
        Sequence sequence,
        TweenFactory_ElementView_Vector3? factory,
        float delay
    )
    {
        if (GetElementView(elem) is { } view)
            sequence.Insert(delay, factory?.Create(view, vector));
    }

    public void AnimateEffectFactory(
        M3Element elem,
        Sequence sequence,
        TweenFactory_Element_DravikMatchVisualizer? factory,
        float delay
    )
    {
        if (GetElementView(elem) is { } view)
            sequence.Insert(delay, factory?.Create(view, this));
    }

    /// <summary>Bonuses that would combine lean toward each other; with a lightning among them, all lean toward it.</summary>
    private static Vector3 WayToPartner(List<M3Element> bonuses, int index)
    {
        // Only the last bonus is checked, so a lightning counts here only at the end of the list.
        var towardLightning = bonuses[^1].kind == M3ElementKind.Lightning;
        // Without a lightning, even places lean toward the last bonus and odd ones toward the
        // first: in a pair, 0 leans to 1 and 1 to 0.
        var partner = towardLightning || index % 2 == 0 ? bonuses[^1] : bonuses[0];
        var way = OnScreen(partner.Position - bonuses[index].Position);
        return towardLightning ? way.Normalized : way;
    }

    /// <summary>
    /// Rows grow downward but y grows upward: 2 columns and 1 row on gives (2, -1, 0).
    /// </summary>
    private static Vector3 OnScreen(Position step) => new(step.Column, -step.Row, 0f);

    private void AddToHint(Sequence hint, HighlightData data, int index, float at)
    {
        var element = data.HighlightElements[index];
        // The order of the arms matters: IsSuperBonus wins over IsBonus, and MainIndex counts only
        // when neither is set.
        var (factory, way) = data switch
        {
            { IsSuperBonus: true } => (
                tweenFactories?.HighlightBonusElement,
                WayToPartner(data.HighlightElements, index)
            ),
            { IsBonus: true } => (tweenFactories?.HighlightBonusTween, Vector3.Zero),
            // A hint counts the rows of its swap upward already.
            _ when index == data.MainIndex => (tweenFactories?.HighlightMainElement, (Vector3)data.SwapDirection),
            _ => (tweenFactories?.HighlightElement, Vector3.Zero),
        };
        AnimateFactory(element, way, hint, factory, at);
        if (data.IsSuperBonus || data.IsBonus)
            hint.InsertCallback(at, () => ActivateHighlightEffect(element));
    }

    private void ActivateHighlightEffect(M3Element element)
    {
        // A layer already in the list is skipped, so repeats of the hint do not switch it on or
        // list it twice.
        if (GetElementView(element)?.elemView is not { } layer || highlightedViews.Contains(layer))
            return;

        layer.SetEffectState(true);
        highlightedViews.Add(layer);
    }
}
