using Quorvel.Platform;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Plants;

namespace Zentor.Board.Visualizer;

// Small reactions of elements to taps, turns and blasts nearby.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>A spring turns after whatever else happens to it at the same flow time.</summary>
    private const float SpringTurnLagSeconds = 0.0001f;
    private const int OrdersPerTapEffect = 10;

    public void SetSpringViewDirection(float delay, M3SpringElement spring)
    {
        if (MainLayerOf<M3BaseSpringView>(spring) is { } view)
            mainFlow.InsertCallback(delay, () => view.SetHor(spring.isHor, false));
    }

    public bool TryAnimateSpringView(M3SpringElement spring, float turnDelay)
    {
        if (GetElementView(spring) is not { } view)
            return false;

        mainFlow.InsertCallback(
            turnDelay + SpringTurnLagSeconds,
            () => (view.elemView as M3BaseSpringView)?.SetHor(spring.isHor, true)
        );
        return true;
    }

    /// <summary>Plays an element's answer to a touch, once for as long as the finger stays on it.</summary>
    public void AnimateInteractiveAction(M3Element elem, ref M3Element? lastInteractedElement)
    {
        if (elem == lastInteractedElement)
            return;

        if (GetElementView(elem) is not { } view)
        {
            EngineLog.Warning("No view for element elem");
            return;
        }

        if (m_elementEffects.Any(pair => pair.elem == elem))
            return;

        lastInteractedElement = elem;
        view.AnimateInteractiveAction();
        SpawnElementEffectInteractiveAction(elem, GetPositionInSpaceOfEffects(view.PushTrans.Position));
    }

    /// <summary>Finds the world point that a goal item flies off from, where the element's view has a special one.</summary>
    public bool TryGetFlyingElementStartPosition(M3Element element, out Vector3 position)
    {
        var start = GetElementView(element)?.elemView switch
        {
            { FlyingStartPosition: { } point } => point,
            M3MatchAroundWholeView bookcase => bookcase.Books.ElementAtOrDefault(element.lives),
            _ => null,
        };
        position = start?.Position ?? Vector3.Zero;
        return start is not null;
    }

    /// <summary>From an element's cell to the middle of the group that it is the top left of.</summary>
    public Vector3 GetFlyingObjectOffset(M3ElementKind kind) =>
        kind == M3ElementKind.MatchAround
            ? new Vector3(_geometry.CellSize.X, -_geometry.CellSize.Y, 0f) / 2f
            : Vector3.Zero;

    public void ShowMatchAroundEffect(float delay, M3Element element)
    {
        var position = CenterOf(element) + GetFlyingObjectOffset(element.kind);
        ShowEffect(CreateEffectNamed(EffectsNames.MatchAround, position), delayed: true, delay);
    }

    /// <summary>Shoves the neighbour of a blast, on a clock of its own, and answers how long the shove lasts.</summary>
    public float AnimateNearDestroyPush(M3Element elem, M3ElementKind bonusKind, float delay, M3Direction dir)
    {
        if (tweenFactories?.GetFactoryForDestroyPush(bonusKind) is not { } push || GetElementView(elem) is not { } view)
            return 0f;

        push.Create(view, dir.ToVector3()).SetDelay(delay);
        return push.GetDuration();
    }

    private void SpawnElementEffectInteractiveAction(M3Element elem, Vector3 position)
    {
        var effect = elem.kind switch
        {
            M3ElementKind.Ground or M3ElementKind.GoldGround => CreateEffectNamed(EffectsNames.Dust, position),
            M3ElementKind.Bush or M3ElementKind.ImmortalBush => CreateEffectNamed(EffectsNames.Leaf, position),
            _ => null,
        };
        if (effect is null)
            return;

        (effect as M3LeafEffect)?.UseImmo(elem.kind == M3ElementKind.ImmortalBush);
        effect.SetSortOrder(OrdersPerTapEffect * m_effects.Count);
        m_elementEffects.Add(new M3ElementEffect(elem, effect));
        effect.Show();
    }
}
