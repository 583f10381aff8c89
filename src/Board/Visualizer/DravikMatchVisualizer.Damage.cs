/*
 * Shows hits on elements and on the blockers over them: debris, sounds, damage clips and the new
 * life count. Lives passed in are those before the hit, so 1 means the last. The public methods
 * find the element's view and return if there is none, then choose debris through
 * CreateDestroyAnimation for elements or ShowBlockerHit for blockers. Debris ends in PlayDebris,
 * which records it in m_destroyViews until DestroyAnimationFinished takes it back.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

namespace Zentor.Board.Visualizer;

// Hits on elements and their blockers. The engine calls these when the hit's time has come.
public sealed partial class DravikMatchVisualizer
{
    private const float HoneyPotSplashScale = 0.8f;
    private const float VerticalSpringDegrees = 90f;
    /// <summary>
    /// For granite debris from a hit at two lives; GraniteTint serves the other counts.
    /// </summary>
    private static readonly Color TwoLivesGraniteTint = Color.Hex(0xA3C8BD);
    private static readonly Color GraniteTint = Color.Hex(0xB8ADD8);

    /// <param name="curLives">The element's lives before the hit.</param>
    public void AnimateDamageForElement(
        M3Element elem,
        int curLives,
        int row,
        int col,
        Vector3 impulse,
        bool forceDestroy,
        bool withSound
    )
    {
        if (GetElementView(elem) is not { } view)
            return;

        // Adding the lives lifts the debris above the row's own order, further the more lives
        // there were.
        var sortOrder = GetSortOrderForElementAtRow(row, col) + curLives;
        // A last hit gets no debris here unless forced; AnimateDestroyForElement makes the debris
        // of a destroyed element. A box hit at 3 throws the debris for 3, plays its clip to 2 and
        // then has its count set to 2.
        if (curLives > 1 || forceDestroy)
            CreateDestroyAnimation(elem, curLives, impulse, view, sortOrder, withSound);
        // The pot splashes honey on the last hit too, in addition to whatever debris its lives
        // gave.
        if (elem.kind == M3ElementKind.HoneyPot)
            CreateVisualDestroyForCellBlocker(
                M3CellBlockerKind.Honey,
                1,
                view.Object.LocalPosition,
                sortOrder,
                HoneyPotSplashScale
            );
        if (curLives > 1 && HasDamageClip(elem.kind))
            view.elemView?.AnimateDamageTo(curLives - 1);
        view.UpdateElemLives(curLives - 1, true);
    }

    /// <param name="skipElementDestroy">Whether the element's own view goes at once, without its destroy clip.</param>
    public void AnimateDestroyForElement(M3Element element, int lives, Vector3 impulse, bool skipElementDestroy)
    {
        if (GetElementView(element) is not { } view)
            return;

        CreateDestroyAnimation(element, lives, impulse, view, SortOrderOf(element), withSound: true);
        // Without a layer there is no clip to play, so the view goes now. Otherwise it stays
        // registered while the clip runs, and ElementDestroyAnimationFinished removes it.
        if (skipElementDestroy || view.elemView is null)
            RemoveM3ElementView(view);
        else
            view.AnimateElementDestroy(Timings.GetDestroyTime(element.kind));
    }

    /// <param name="position">In world space.</param>
    public void AnimateDamageForElementBlocker(
        M3Element elem,
        M3ElementBlocker blocker,
        int blockerLives,
        int row,
        int col,
        Vector3 position
    )
    {
        var kind = blocker.elemBlockerKind;
        if (GetElementView(elem) is not { } view)
            return;

        // Gold and hourglasses wear away without a sound or a piece flying off; only their count changes.
        var isSilent = kind is M3ElementBlockerKind.Gold or M3ElementBlockerKind.Turn;
        if (!isSilent)
            ShowBlockerHit(kind, blockerLives, position, GetSortOrderForElementAtRow(row, col) + blockerLives);

        if (blockerLives <= 1)
        {
            // The hit took the last life, so the layer goes instead of being redrawn with 0.
            RemoveM3BlockerViewForElem(elem);
            return;
        }

        UpdateM3BlockerViewForElement(elem, blockerLives - 1);
        if (!isSilent)
            view.AnimateBlockerDamageTo(blockerLives - 1);
    }

    /// <summary>Shows a hit that takes no life.</summary>
    public void AnimatePseudoDamage(M3Element element, Vector3 impulse)
    {
        if (GetElementView(element) is not { elemView: { } layer } view)
            return;

        layer.AnimatePseudoDamage();
        // The sound depends on whether the layer reacts, but the debris below is thrown either way
        // if the kind has a view for it.
        if (layer.WillAnimatePseudoDamage)
            soundManager.PlayElementDamagedSound(element.kind);
        CreatePseudoDamageAnimation(element.kind, view.PushTrans.Position, impulse, SortOrderOf(element) + 1);
    }

    /// <summary>
    /// Kinds whose layer is asked to play a clip from one life count to the next. The others only
    /// have their count updated.
    /// </summary>
    private static bool HasDamageClip(M3ElementKind kind) =>
        kind
            is M3ElementKind.Box
                or M3ElementKind.Fireworks
                or M3ElementKind.IceCube
                or M3ElementKind.HoneyPot
                or M3ElementKind.JellyCube
                or M3ElementKind.MatchAroundWhole
                or M3ElementKind.Freezer
                or M3ElementKind.ColorizedMatchAround;

    private void CreateDestroyAnimation(
        M3Element elem,
        int curLives,
        Vector3 impulse,
        M3ElementView view,
        int sortOrder,
        bool withSound
    )
    {
        // The last rocket still leaves the box as the box breaks.
        if (elem.kind == M3ElementKind.Fireworks && curLives == 1)
            CreateDestroyAnimationForElement(elem, 2, view.PushTrans.Position, sortOrder, impulse, withSound);
        // For fireworks at their last life this is the second burst: the call above passed 2 and
        // so used the damaged sound, while this one passes 1 and uses the destroy sound.
        CreateDestroyAnimationForElement(elem, curLives, view.PushTrans.Position, sortOrder, impulse, withSound);
    }

    private void CreateDestroyAnimationForElement(
        M3Element element,
        int lives,
        Vector3 position,
        int sortOrder,
        Vector3 impulse,
        bool withSound
    )
    {
        if (withSound)
            PlayM3ElementDestroyAnimationSound(element.kind, lives);

        // The named view is spawned only when no configured one is found. A honey pot has names
        // for 3 and 1 alone, so a hit at 2 may leave no debris, which is why that kind is not
        // logged.
        if ((SpawnConfiguredDestroyView(element, lives) ?? SpawnNamedDestroyView(element.kind, lives)) is { } debris)
        {
            var degrees = element is M3SpringElement { isHor: false } ? VerticalSpringDegrees : 0f;
            ThrowDebris(debris, element.kind, position, impulse, sortOrder, degrees);
        }
        else if (element.kind != M3ElementKind.HoneyPot)
        {
            EngineLog.Warning("No destroy view for kind = " + element.kind);
        }
    }

    private M3DestroyView? SpawnConfiguredDestroyView(M3Element element, int lives)
    {
        // Null sends the caller on to the named view. The colour set-up below applies only to
        // configured debris.
        if (Spawn(FindConfigured(config => config.CreateDestroyViewProto(element, lives))) is not { } debris)
            return null;

        ElementsConfig.SetupDestroyViewInstance(element.kind, element.color, debris);
        if (engine.IsNeedColorTint(element.kind, element.color))
            debris.SetTintColor(element.color, ElementsConfig.Colors.Colors[element.color]);
        return debris;
    }

    private M3DestroyView? SpawnNamedDestroyView(M3ElementKind kind, int lives)
    {
        // Arms are tried from the top, so an exact count must stand before the discard of the same
        // kind. Granite at 1 gives GraniteBDestroy, at 2 or 3 GraniteADestroy, which is then
        // tinted by its lives below.
        var name = (kind, lives) switch
        {
            (M3ElementKind.Box, _) => EffectsNames.GetBoxDestroyViewName(lives),
            (M3ElementKind.Granite or M3ElementKind.StaticGranite, 1) => EffectsNames.GraniteBDestroy,
            (M3ElementKind.Granite or M3ElementKind.StaticGranite, _) => EffectsNames.GraniteADestroy,
            (M3ElementKind.Ground or M3ElementKind.GoldGround, _) => EffectsNames.GroundDestroy,
            (M3ElementKind.Bush, _) => EffectsNames.BushDestroy,
            (M3ElementKind.Fireworks, 1) => EffectsNames.FireworksDestroy,
            (M3ElementKind.Fireworks, _) => EffectsNames.FireworksDamage,
            (M3ElementKind.IceCube, _) => EffectsNames.IceDestroy,
            (M3ElementKind.HoneyPot, 3) => EffectsNames.HoneyPotCapDestroy,
            (M3ElementKind.HoneyPot, 1) => EffectsNames.HoneyPotDestroy,
            (M3ElementKind.JellyCube, _) => EffectsNames.JellyDestroy,
            _ => null,
        };
        var debris = Spawn<M3DestroyView>(null, name);
        (debris as M3GraniteADestroyView)?.SetColor(lives == 2 ? TwoLivesGraniteTint : GraniteTint);
        (debris as M3GroundDestroyView)?.level = lives;
        return debris;
    }

    /// <summary>Ice and jelly chip at every hit; chains and vines only break at the last.</summary>
    private void ShowBlockerHit(M3ElementBlockerKind kind, int lives, Vector3 position, int sortOrder)
    {
        // Either branch sounds once, because CreateDestroyAnimationForElementBlocker plays the
        // sound itself. A chain hit at 2 is only heard; at 1 it also throws its debris.
        if (kind is M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly || lives <= 1)
            CreateDestroyAnimationForElementBlocker(kind, lives, position, sortOrder);
        else
            PlayM3ElementBlockerDestroyAnimationSound(kind, lives);
    }

    private void CreateDestroyAnimationForElementBlocker(
        M3ElementBlockerKind kind,
        int lives,
        Vector3 position,
        int sortOrder
    )
    {
        PlayM3ElementBlockerDestroyAnimationSound(kind, lives);
        PlayDebris(
            Spawn(ElementsConfig.BlockerSet?.GetDestroyView(kind, lives)),
            destroyContainer.ToLocal(position),
            sortOrder
        );
    }

    private void CreatePseudoDamageAnimation(M3ElementKind kind, Vector3 position, Vector3 impulse, int sortOrder)
    {
        if (Spawn(ElementsConfig.BlockerSet?.GetPseudoDamageView(kind)) is { } debris)
            ThrowDebris(debris, kind, position, impulse, sortOrder);
    }

    private void ThrowDebris(
        M3DestroyView debris,
        M3ElementKind kind,
        Vector3 worldPosition,
        Vector3 impulse,
        int sortOrder,
        float degrees = 0f
    )
    {
        debris.SetImpulseMove(impulse, DamageImpulseTime);
        // The offset is in world units along Y, so it is added before the conversion to the
        // container's space.
        var position = destroyContainer.ToLocal(worldPosition + Vector3.UnitY * ElementsConfig.GetDestroyOffset(kind));
        PlayDebris(debris, position, sortOrder, degrees: degrees);
    }

    /// <summary>
    /// Takes a position already in destroyContainer's space; callers holding a world position
    /// convert it first. A null debris is accepted, so callers can pass on a spawn that found
    /// nothing.
    /// </summary>
    private void PlayDebris(
        M3DestroyView? debris,
        Vector3 position,
        int? sortOrder,
        float scale = 1f,
        float degrees = 0f
    )
    {
        if (debris is null)
            return;

        if (sortOrder is { } order)
            debris.SetSortOrder(order);
        Place(debris, destroyContainer, position);
        // Scale and rotation are set even at their defaults, so a view used again does not keep
        // the 0.8 of a honey pot splash or the 90 degrees of a vertical spring.
        debris.Object.LocalScale = new Vector3(scale, scale, 1f);
        debris.Object.LocalRotation = degrees;
        // Recorded before it plays, so that a finish reported during Play still finds it in
        // m_destroyViews.
        m_destroyViews.Add(debris);
        debris.Play();
    }

    private void PlayM3ElementDestroyAnimationSound(M3ElementKind kind, int lives)
    {
        if (lives > 1)
            soundManager.PlayElementDamagedSound(kind);
        else
            soundManager.PlayElementDestroySound(kind);
    }

    private void PlayM3ElementBlockerDestroyAnimationSound(M3ElementBlockerKind kind, int lives)
    {
        if (lives > 1)
            soundManager.PlayElementBlockerDamagedSound(kind);
        else
            soundManager.PlayElementBlockerDestroySound(kind);
    }

    private void DestroyAnimationFinished(M3DestroyView view)
    {
        // Remove answers true only while the view is recorded, so a second finish for the same
        // view does not give it back twice.
        if (m_destroyViews.Remove(view))
            RemoveM3ViewTransform(view);
    }

    private void ElementDestroyAnimationFinished(M3ElementView view) => RemoveM3ElementView(view);
}
