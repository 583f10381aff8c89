/*
 * Plans kite flights backward from the time of the hit. ShowKiteEffect builds a path, hides the
 * kite and its shadow until launch, and places the flight on mainFlow so that it ends at the given
 * delay, when the sound and the explosion come. AnimateKiteDamage marks the target in the meantime
 * and shares arrows between kites through kiteArrowsEffects. The honey pot's kite takes another
 * way: two pieces fly an arc of tweens instead of a built path.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Quorvel.Utilities;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Board.Visualizer.Flights;

namespace Zentor.Board.Visualizer;

// Kites: the launch, the flight, the marks on the target and the hit.
public sealed partial class DravikMatchVisualizer
{
    private const string KiteHitSound = "bonus_kite_hit";
    private const string HoneyPotKiteName = "Honey Pot Kite";
    private const string HoneyPotBlobName = "Honey Pot Kite Blob";
    /// <summary>
    /// Applied in AddLaunch to kites and shadows alike.
    /// </summary>
    private const float FlierScale = 1.4f;
    private const float HoneyArcHeight = 5f;
    private const float HoneyLandingDrop = 0.32f;

    /// <summary>The direction in which a kite comes down on its target.</summary>
    public static Vector3 CalcKiteImpulse(Vector3 fromPosition, Vector3 targetPosition, IReadOnlyList<Vector3> path) =>
        (path is [.., var beforeLast, var last] ? last - beforeLast : targetPosition - fromPosition).Normalized;

    public float GetKiteFlyDuration(bool isHoney) => isHoney ? HoneyPotKiteFlyDuration : kiteFlyDuration;

    public void ShowKiteStartEffect(float delay, Position position) =>
        ShowEffect(EffectsNames.KiteStart, position, delay, out _);

    /// <summary>Flies a kite so that it lands on the cell at the given time.</summary>
    public void ShowKiteEffect(
        float delay,
        int row,
        int col,
        Vector3 fromPosition,
        float yOffsetTarget,
        M3ElementKind combo,
        out Vector3 impulse
    )
    {
        var target = GenerateM3Position(row, col) + Vector3.UnitY * yOffsetTarget;
        // The start is put in front of the built points, so even a builder that gives a single
        // point leaves two from which to take the impulse.
        Vector3[] path =
        [
            fromPosition,
            .. (KitePathBuilder ?? KitePathBuilderLegacy.Instance).BuildPath(fromPosition, target),
        ];
        impulse = CalcKiteImpulse(fromPosition, target, path);

        var flight = new Sequence();
        var fliers = new List<M3Effect>();
        // The shadow takes its sort order before the kite does. Its points are a lazy query,
        // flattened to z 0, and are not read before the launch.
        if (KiteShadowIsOn)
            AddFlier(
                CreateEffectNamed(EffectsNames.RocketShadow, fromPosition),
                path.Select(point => (point + KiteShadowOffset).WithZ(0f))
            );
        AddFlier(CreateKiteEffect(combo, fromPosition), path);

        // Runs at the end of the flight, and plays the sound even if no flier could be made.
        flight.InsertCallback(
            kiteFlyDuration,
            () =>
            {
                soundManager.PlaySound(KiteHitSound, 1f);
                fliers.ForEach(RetireKite);
            }
        );
        // With a hit at 3 s and a flight of 1.2 s, the launch is at 1.8 s.
        mainFlow.Insert(delay - kiteFlyDuration, flight);
        AnimateRocketExplosions(delay, row, col, target, fliers);

        // A missing flier is logged and left out; the rest of the flight and the hit go on.
        void AddFlier(M3Effect? flier, IEnumerable<Vector3> points)
        {
            if (flier is null)
            {
                EngineLog.Warning("No Kite effect");
                return;
            }

            fliers.Add(flier);
            flier.SetSortOrder(NextFlightSortOrder());
            AddLaunch(flight, flier, KiteDispatcher, points, kiteFlyDuration);
        }
    }

    /// <summary>Marks a cell from the time a kite picks it until the kite hits. Kites that overlap share the arrows.</summary>
    public void AnimateKiteDamage(float delay, M3Cell cell, Vector3 efPos, float kiteTargetDelay)
    {
        // Arrows are reused if they last until this kite picks the cell. With arrows that end at
        // 2, a kite that picks at 1.5 shares them, and one that picks at 3 gets new ones.
        if (!kiteArrowsEffects.TryGetValue(cell, out var arrows) || arrows.EndDelay < kiteTargetDelay)
        {
            // The old entry goes first, so that a failed creation leaves no outdated arrows
            // behind. In that case the glow is skipped too.
            kiteArrowsEffects.Remove(cell);
            arrows = CreateEffectNamed(EffectsNames.KiteArrowTarget, efPos);
            if (arrows is null)
                return;

            kiteArrowsEffects[cell] = arrows;
            arrows.StartDelay = kiteTargetDelay;
            ShowEffect(arrows, delayed: true, kiteTargetDelay);
        }

        // Extends the shared arrows to this kite's landing, which the next call compares with its
        // own start.
        arrows.EndDelay = delay;
        ShowKiteTargetEffect(efPos, kiteTargetDelay, delay);
    }

    /// <summary>
    /// Forgets which cells have arrows; the effects themselves are not touched here.
    /// </summary>
    public void ClearKiteEffects() => kiteArrowsEffects.Clear();

    /// <summary>Lobs a honey pot's bee so that it lands on the cell at the given time, with a blob of honey behind it.</summary>
    public void ShowHoneyPotKiteEffect(float delay, int row, int col, Vector3 fromPosition)
    {
        var target = GenerateM3Position(row, col) - Vector3.UnitY * HoneyLandingDrop;
        // The blob flies the same arc but starts HoneyPotKiteBlobDelay later, so it lands that
        // much after the bee.
        var flight = new Sequence()
            .Insert(0f, CreateHoneyArc(HoneyPotKiteName, fromPosition, target))
            .Insert(HoneyPotKiteBlobDelay, CreateHoneyArc(HoneyPotBlobName, fromPosition, target));
        mainFlow.Insert(delay - HoneyPotKiteFlyDuration, flight);
    }

    /// <summary>Keeps an effect hidden until the sequence starts, and then sends it along the path.</summary>
    private static void AddLaunch(
        Sequence flight,
        M3Effect flier,
        KiteDispatcher dispatcher,
        IEnumerable<Vector3> path,
        float duration
    )
    {
        flier.Object.LocalScale = new Vector3(FlierScale);
        SetShown(flier, false);
        // Showing and sending off happen in one callback at the sequence's start, so the flier is
        // not seen waiting at its starting point.
        flight.InsertCallback(
            0f,
            () =>
            {
                SetShown(flier, true);
                dispatcher.Fly(flier.Object, path, duration);
            }
        );
    }

    /// <summary>
    /// Falls back to the plain rocket for a combo without an effect of its own and also when the
    /// wanted effect could not be made. The result can still be null, which AddFlier handles.
    /// </summary>
    private M3Effect? CreateKiteEffect(M3ElementKind combo, Vector3 position)
    {
        var effect = combo switch
        {
            M3ElementKind.None => CreateEffectNamed(EffectsNames.Rocket, position),
            M3ElementKind.Spring => CreateEffectNamed(EffectsNames.KiteWithLineBonus, position),
            _ => null,
        };
        if (effect is not null)
            return effect;

        EngineLog.Warning($"No Kite effect for combo: {combo}. Try fallback to default");
        return CreateEffectNamed(EffectsNames.Rocket, position);
    }

    // The kite stays a moment for its trail to die away. The wait is its own, so it ends if the kite is pooled sooner.
    private void RetireKite(M3Effect kite)
    {
        // Waits only on a kite that is still active; an inactive one is removed at once.
        if (kiteAdditionalLiveDuration > 0f && kite.Object.ActiveInHierarchy)
            kite.WaitAndRun(kiteAdditionalLiveDuration, () => RemoveEffect(kite));
        else
            RemoveEffect(kite);
    }

    private void AnimateRocketExplosions(
        float delay,
        int row,
        int col,
        Vector3 targetPosition,
        List<M3Effect> kiteEffects
    )
    {
        var sortOrder = GetSortOrderForElementAtRow(row, col);
        // The kites are hidden at the moment of the hit, whichever explosion is found below.
        mainFlow.InsertCallback(delay, () => kiteEffects.ForEach(kite => kite.SetActive(false)));
        if (CreateEffectNamed(EffectsNames.KiteHit, targetPosition) is { } hit)
        {
            hit.SetSortOrder(sortOrder);
            HideUntil(delay, hit);
        }
        else if (Spawn<M3DestroyView>(null, EffectsNames.RocketExplosion) is { } explosion)
        {
            explosion.SetSortOrder(sortOrder);
            Place(explosion, effectsContainer, targetPosition);
            m_destroyViews.Add(explosion);
            explosion.Object.SetActive(false);
            mainFlow.InsertCallback(
                delay,
                () =>
                {
                    explosion.Object.SetActive(true);
                    explosion.Play();
                }
            );
        }
    }

    // The glow pulses for ever, so it has to be taken away.
    private void ShowKiteTargetEffect(Vector3 position, float delay, float landingDelay)
    {
        if (CreateEffectNamed(EffectsNames.KiteTarget, position) is not { } glow)
            return;

        ShowEffect(glow, delayed: true, delay);
        // The later time is used so that the glow is not removed before it is shown: picked at 2
        // with a landing at 1.5, it goes at 2.
        mainFlow.InsertCallback(MathF.Max(delay, landingDelay), () => RemoveEffect(glow));
    }

    private Sequence? CreateHoneyArc(string name, Vector3 from, Vector3 to)
    {
        if (Spawn<M3HoneyPotKiteEffect>(null, name) is not { Object: var flier } piece)
            return null;

        piece.Reset();
        piece.SetSortOrder(NextFlightSortOrder());
        Place(piece, effectsContainer, from);
        // Hidden until the arc starts, because the piece is spawned while the turn is still being
        // planned.
        flier.SetActive(false);

        var duration = HoneyPotKiteFlyDuration;
        var rise = Vector3.UnitY * HoneyArcHeight;
        // Three relative moves add up: one across, one up and one down. The rise and fall cancel
        // out, so the piece lands on the target after being 5 units above the straight way at half
        // time.
        var arc = new Sequence()
            .InsertCallback(0f, () => flier.SetActive(true))
            .Insert(0f, flier.TweenLocalPositionBy(to - from, duration))
            .Insert(0f, flier.TweenLocalPositionBy(rise, duration / 2f).SetEase(Ease.OutCirc))
            .Insert(duration / 2f, flier.TweenLocalPositionBy(-rise, duration / 2f).SetEase(Ease.InCubic));
        // The fade is timed to end together with the flight, before the piece is returned on
        // completion.
        foreach (var sprite in piece.sprites)
            arc.Insert(
                duration - HoneyPotKiteFadeOutDuration,
                ViewFades.FadeSprite(sprite, HoneyPotKiteFadeOutDuration, 0f)
            );
        return arc.OnComplete(() => RemoveM3ViewTransform(piece));
    }
}
