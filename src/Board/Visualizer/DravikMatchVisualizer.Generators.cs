/*
 * Flies new pieces and snow from a generator's cell to their target. Both effects create a flier,
 * build its flight with CreateGeneratorFlyEffectSequence, insert that into mainFlow, and change
 * the board's views only when the flight is over. Without a flier they return early and leave the
 * board's views alone.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Visualizer.Effects.Pieces;

namespace Zentor.Board.Visualizer;

// What generators throw across the board.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>Flies a new element from the generator at a cell to the element that it replaces.</summary>
    public void ShowGeneratorEffect(
        M3Element genElem,
        M3Element repElem,
        int row,
        int col,
        float flyDuration,
        float delay,
        float yOffsetTarget
    )
    {
        var from = GenerateM3Position(row, col);
        if (CreateGeneratorFlier(from, SpriteOf(genElem)) is not { } effect)
            return;

        // Made before the flight but shown only in End, so that the new piece does not appear
        // while its flier is still under way.
        CreateElementView(genElem);
        var flight = CreateGeneratorFlyEffectSequence(
            effect,
            from,
            CenterOf(repElem) + Vector3.UnitY * yOffsetTarget,
            flyDuration
        );
        var hasEnded = false;
        // If the new element loses its view in mid-flight, the flier has nothing left to deliver,
        // so the flight is wound up early instead of at its end.
        flight.OnUpdate(() =>
        {
            if (GetElementView(genElem) is null)
                End();
        });
        mainFlow.Insert(delay + genFlyDelay, flight.OnComplete(End));

        void End()
        {
            // End can be reached from the update and again from completion; the flag makes the
            // second call harmless to the views.
            if (hasEnded)
                return;

            hasEnded = true;
            RemoveM3ElementView(repElem);
            RemoveEffect(effect);
            ShowElementView(genElem);
        }
    }

    public void ShowSnowGeneratorEffect(M3Cell targetCell, int row, int col, float delay, float yOffsetTarget)
    {
        var from = GenerateM3Position(row, col);
        // A target cell without a blocker is drawn as snow, so the flier still has a kind to find
        // a sprite for.
        var kind = targetCell.blocker?.cellBlockerKind ?? M3CellBlockerKind.Snow;
        if (CreateGeneratorFlier(from, FindConfigured(config => config.GetCellBlockerSprite(kind))) is not { } effect)
            return;

        var flight = CreateGeneratorFlyEffectSequence(
            effect,
            from,
            CenterOf(targetCell) + Vector3.UnitY * yOffsetTarget,
            bubbleFlyDuration
        );
        // The cell's blocker view is refreshed on landing, at delay plus bubbleFlyDelay plus
        // bubbleFlyDuration, so the cell does not change before the flier gets there.
        flight.OnComplete(() =>
        {
            RemoveEffect(effect);
            UpdateCellBlockerView(targetCell, null, M3CellBlockerKind.Snow, 0f);
        });
        mainFlow.Insert(delay + bubbleFlyDelay, flight);
    }

    public void DisableSnowGenerator(M3Element generator, float delay)
    {
        // An element without a view, or whose main layer is of another type, is passed over
        // silently.
        if (MainLayerOf<M3SnowGeneratorView>(generator) is { } view)
            mainFlow.InsertCallback(delay, view.AnimateDisable);
    }

    /// <summary>A flight for the caller to place. It starts at the path's first point, a step away from the source.</summary>
    public Sequence CreateGeneratorFlyEffectSequence(
        M3Effect effect,
        Vector3 fromPosition,
        Vector3 toPosition,
        float flyDuration
    )
    {
        // The interval makes the sequence last at least flyDuration, so a caller's OnComplete
        // cannot come before that time is up.
        var flight = new Sequence().AppendInterval(flyDuration);
        Place(effect, effectsContainer, fromPosition);
        AddLaunch(
            flight,
            effect,
            GeneratorDispatcher,
            GeneratorPathBuilder.BuildPath(fromPosition, toPosition),
            flyDuration
        );
        return flight;
    }

    private M3GeneratorFlyEffect? CreateGeneratorFlier(Vector3 position, Sprite? sprite)
    {
        var effect = CreateEffect<M3GeneratorFlyEffect>(EffectsNames.GeneratorFlyElement, position);
        // A missing sprite leaves the effect with the one it has; a missing effect is answered as
        // null for the caller to check.
        if (sprite is not null)
            effect?.SetSprite(sprite);
        return effect;
    }
}
