/*
 * Plans the effects of spreading obstacles and the hiding and return of the elements they cover.
 * The callers pass times in the turn. Effects are made at once and held back by HideUntil or
 * ShowEffect, while element views are shown, shrunk and removed by entries on mainFlow. The appear
 * methods also report a length, so that the caller can place what follows.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Plants;

namespace Zentor.Board.Visualizer;

// Obstacles that spread, and the elements that they swallow and give back.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>
    /// Answers 0 when no effect could be made, so that the caller does not wait for something
    /// unseen.
    /// </summary>
    public void ShowMistAppearEffect(float delay, Vector3 pos, out float duration) =>
        duration = ShowAppearEffect(EffectsNames.MistAppear, delay, pos, out var length) is null ? 0f : length;

    public void ShowVineAppearEffect(float delay, Vector3 pos, out float duration) =>
        duration = ShowAppearEffect(EffectsNames.VineAppear, delay, pos, out var length) is null ? 0f : length;

    public void ShowBushAppearEffect(float delay, Vector3 pos, out float duration) =>
        ShowAppearEffect(EffectsNames.BushAppear, delay, pos, out duration);

    public void ShowGrowAppearEffect(
        M3ElementKind kind,
        float delay,
        Vector3 pos,
        M3Direction direction,
        out float duration
    )
    {
        // Any kind other than Clouds grows with the bush's effect.
        var name = kind == M3ElementKind.Clouds ? EffectsNames.CloudsAppear : EffectsNames.BushAppear;
        var effect = CreateEffectNamed(name, pos, bushAppearDuration, out duration);
        effect?.SetDirection(direction);
        HideUntil(delay, effect);
    }

    /// <summary>Grows the link between two bushes so that it is done at the given time.</summary>
    public void ShowBushConnectorEffect(float endDelay, Vector3 pos, bool conIsLeft)
    {
        if (CreateEffectNamed(EffectsNames.BushConnectorAppear, pos) is not { } effect)
            return;

        Action? show = effect is M3BushConnectorAppearEffect connector ? () => connector.Show(conIsLeft) : null;
        // Counted back from the end: an effect of 0.5 s that must be done at 2 s starts at 1.5 s.
        ShowEffect(effect, delayed: true, endDelay - effect.Duration, show);
    }

    public void ShowEatenElement(int row, int col, float delay, M3Element eatenElem)
    {
        var view = CreateM3ElementViewInternal(eatenElem);
        view.SetSortOrder(GetSortOrderForElementAtRow(row, col));
        mainFlow.InsertCallback(delay, () => view.Show(false));
    }

    public void HideEatenElement(float turnDelay, M3Element targetElem)
    {
        if (GetElementView(targetElem) is not { } view)
            return;

        // ToList reads the alphas now, before the fade. A lazy query would be read again on
        // completion and give back the faded values.
        var sprites = view.GetAllInChildren<FlipBookSprite>()
            .Select(sprite => (sprite, alpha: sprite.Color.A))
            .ToList();
        var hiding = new Sequence().Insert(0f, view.Object.TweenScale(0f, bushAppearDuration));
        foreach (var (sprite, _) in sprites)
            hiding.Insert(0f, ViewFades.FadeSprite(sprite, bushAppearDuration, 0f));

        hiding.OnComplete(() =>
        {
            // The view's next element must be seen.
            foreach (var (sprite, alpha) in sprites)
                sprite.Color = sprite.Color.WithAlpha(alpha);
            RemoveM3ElementView(view);
        });
        mainFlow.Insert(turnDelay, hiding);
    }

    /// <summary>
    /// The effect is handed back so that callers can tell a missing one by null.
    /// </summary>
    private M3Effect? ShowAppearEffect(string name, float delay, Vector3 position, out float duration)
    {
        var effect = CreateEffectNamed(name, position, bushAppearDuration, out duration);
        HideUntil(delay, effect);
        return effect;
    }
}
