using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer;

// Finding an effect by name, showing it at its time, and taking it back.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>The named effect at a point of board space, not yet shown; the duration is the time it holds the turn up.</summary>
    public M3Effect? CreateEffectNamed(string eName, Vector3 position, float defaultDuration, out float duration)
    {
        var entry = Effects.Get(eName);
        duration = entry.EffectView is null ? defaultDuration : entry.FlowDuration;
        return Spawn(entry.EffectView, eName) is { } effect ? AddEffect(effect, position) : null;
    }

    public M3Effect? CreateEffectNamed(string eName, Vector3 position) => CreateEffectNamed(eName, position, 0f, out _);

    public void ShowEffect(M3Effect? effect, bool delayed, float delay, Action? showAction = null)
    {
        if (effect is null)
            return;

        showAction ??= effect.Show;
        if (delayed)
            mainFlow.InsertCallback(delay, showAction);
        else
            showAction();
    }

    public M3Effect? ShowEffect(string? name, Position position, float delay, out float duration)
    {
        duration = 0f;
        var effect = string.IsNullOrEmpty(name) ? null : CreateEffectNamed(name, CenterOf(position), 0f, out duration);
        HideUntil(delay, effect);
        return effect;
    }

    public M3Effect SpawnEffect(M3Effect template, M3Color color, Vector3 position, int sortOrder)
    {
        var effect = AddEffect(Match3Pool.Spawn(template), position);
        effect.SetSortOrder(sortOrder);
        TintEffect(effect, color);
        effect.Show();
        return effect;
    }

    /// <summary>Shows the effect of two bonuses combining.</summary>
    public M3Effect SpawnEffect(
        M3Effect template,
        M3Element effectPos,
        M3Color mainColor,
        M3Element element1,
        M3Element element2
    )
    {
        var effect = SpawnEffect(template, mainColor, CenterOf(effectPos), SortOrderOf(element1));
        (effect as M3ComboCommonEffect)?.Init(SpriteOf(element1), SpriteOf(element2));
        return effect;
    }

    public void RemoveEffect(M3Effect effect)
    {
        if (!m_effects.Remove(effect))
            return;

        m_elementEffects.RemoveWhere(pair => pair.effect == effect);
        effect.Object.KillTweens();
        RemoveM3ViewTransform(effect);
    }

    private static void SetShown(M3Effect effect, bool shown)
    {
        effect.Object.SetActive(shown);
        effect.SetActive(shown);
    }

    private void EffectAnimationFinished(M3Effect effect) => RemoveEffect(effect);

    private M3Effect AddEffect(M3Effect effect, Vector3 position)
    {
        m_effects.Add(effect);
        Place(effect, effectsContainer, position);
        return effect;
    }

    /// <summary>The named effect if it is of the given class. One of another class would never be shown, and goes back.</summary>
    private T? CreateEffect<T>(string name, Vector3 position)
        where T : M3Effect
    {
        var effect = CreateEffectNamed(name, position);
        if (effect is not (null or T))
            RemoveEffect(effect);
        return effect as T;
    }

    private void TintEffect(M3Effect effect, M3Color color)
    {
        if (color != M3Color.None)
            effect.SetTintColor(color, ElementsConfig.Colors.Colors[color]);
    }

    private void HideUntil(float delay, M3Effect? effect)
    {
        if (effect is null)
            return;

        SetShown(effect, false);
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                SetShown(effect, true);
                effect.Show();
            }
        );
    }

    // An effect that nothing else needs before it plays is taken from the pool at its time, not as the turn is worked
    // out: what a pass of the final blow shows over a second or two is then not all woken in the pass's frame.
    private void ShowWhenDue(float delay, Func<M3Effect?> create) =>
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                if (create() is not { } effect)
                    return;
                SetShown(effect, true);
                effect.Show();
            }
        );

    private M3Effect? ShowSimpleEffect(string name, M3Element element, bool delayed, float delay)
    {
        var effect = CreateEffectNamed(name, CenterOf(element));
        if (effect is null)
            engine.Manager.DebugLog("No " + name);
        ShowEffect(effect, delayed, delay);
        return effect;
    }
}
