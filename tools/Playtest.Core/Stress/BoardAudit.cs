/*
 * Compares the engine's model of a board with the views that show it, and throws at the first
 * mismatch. `Check` goes from model to view: it visits each position, tests the element's own
 * rules, then its view. `CheckAtRest` first lets the effects run out, repeats `Check`, and then
 * goes from view to model, which finds views whose element has gone. The later checks lean on the
 * earlier ones for values they take as not null.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Visualizer;

namespace Zentor.Playtest.Stress;

/// <summary>What must hold of a board at every player turn. A check throws when it does not.</summary>
public sealed class BoardAudit(BoardGame game)
{
    /// <summary>Longer than any effect lingers after its turn.</summary>
    private const float RestSeconds = 3f;

    /// <summary>
    /// Serves for distances between positions and scales, and for the colour comparison in
    /// `CheckLook`.
    /// </summary>
    private const float Tolerance = 0.01f;

    private M3EngineLine Engine => game.Engine;
    private DravikMatchVisualizer Visualizer => Engine.Visualizer;

    /// <summary>The model is sound, and each element is seen on its cell as what it is.</summary>
    public void Check()
    {
        foreach (var position in Engine.EnumerateCoordinates())
        {
            if (Engine.GetElementAt(position) is not { } element)
                continue;
            CheckElement(element, position);
            // Fillers are checked in the model only; they are not asked for a view.
            if (!element.kind.IsMulticellFillerKind())
                CheckView(element);
        }
    }

    /// <summary>Lets the turn's effects play out; then nothing is left but the board, and all of it at rest.</summary>
    public void CheckAtRest()
    {
        // Reset before the wait, so that anything the reset sets going has the same time to
        // finish.
        Engine.ResetTurnHighlighting();
        game.Host.StepFor(RestSeconds);
        Check();
        SceneObject[] passing =
        [
            Visualizer.effectsContainer,
            Visualizer.destroyContainer,
            Visualizer.groupDestroyContainer,
            Visualizer.fireflyContainer,
            Visualizer.connectionLineContainer,
        ];
        foreach (var left in passing.SelectMany(container => container.Children))
            Require(false, left.Name, "is still live");
        foreach (var holder in Visualizer.elementsContainer.Children)
            CheckHolder(holder.Require<M3ElementView>());
    }

    /// <summary>
    /// The arguments are built before the test, even when it holds, so a message may only use what
    /// an earlier check has shown to exist.
    /// </summary>
    private static void Require(bool holds, object subject, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException($"Audit: {subject} {otherwise}.");
    }

    private static bool IsNear(Vector3 first, Vector3 second) => Vector3.Distance(first, second) < Tolerance;

    private void CheckElement(M3Element element, Position position)
    {
        // One position for each element also rules out one element in two cells.
        Require(element.Position == position, element, $"stands at {position}");
        Require(Engine.GetCellAt(position) is not null, element, "stands on no cell");
        Require(
            element is not { kind: M3ElementKind.Marble, color: M3Color.None or M3Color.Random },
            element,
            "has no colour"
        );
        // Element groups and snow generators are exempt, as they may stand on the board with zero
        // lives.
        Require(
            element.lives > 0 || element.kind.IsElementGroup() || element.kind == M3ElementKind.SnowGenerator,
            element,
            "has no lives"
        );
        // Multicell elements are checked from both ends: a root must find a filler at each offset,
        // and a filler must find its root. Either test alone would miss a leftover of the other
        // sort.
        if (element is M3MulticellElement root)
            Require(
                root.Fillers.TrueForAll(offset => IsFillerOf(root, Engine.GetElementAt(position + offset))),
                root,
                "is not whole"
            );
        else if (element.kind.IsMulticellFillerKind())
            Require(IsFillerOf(Engine.FindRootOfMulticellElement(element), element), element, "has no root");
    }

    /// <summary>
    /// Compares kinds, not identity. A missing root gives a null kind, which equals no filler's
    /// root kind, so the answer is false.
    /// </summary>
    private static bool IsFillerOf(M3Element? root, M3Element? filler) =>
        filler is not null && filler.kind.IsMulticellFillerKind() && filler.kind.GetRootKindForFiller() == root?.kind;

    private void CheckView(M3Element element)
    {
        var view = Visualizer.GetElementView(element);
        // Must come first, because the checks below dereference both the view and its `elemView`.
        Require(view?.elemView is not null, element, "has no view");
        Require(view!.elementData == element, element, $"has the view of {view.elementData}");
        Require(view.elemView!.Object.ActiveInHierarchy, element, "is not shown");
        // A colour changer repaints the view that it was made with.
        if (!element.Modifiers.ContainsKey(M3ModifierKind.ColorChanger))
            Require(view.Object.Name == TemplateOf(element)?.Object.Name, element, $"looks like {view.Object.Name}");
        // Both must be null or neither: a blocker without a view fails, and so does a view left
        // behind by a blocker that has gone.
        Require(view.blockerView is null == element.blocker is null, element, "and its view differ in their blocker");
        var cell = Visualizer.GenerateM3Position(element.row, element.col);
        Require(
            IsNear(view.Object.LocalPosition, cell),
            element,
            $"is seen {view.Object.LocalPosition - cell} off its cell"
        );
    }

    /// <summary>
    /// Expects `Check` to have passed just before: that is why the element's cell and `elemView`
    /// can be used here without a null test. Heart lines and views that hold no element are
    /// skipped.
    /// </summary>
    private void CheckHolder(M3ElementView view)
    {
        if (view.Object.Name == DravikMatchVisualizer.HeartLineViewName || view.elementData is not { } element)
            return;
        Require(Engine.GetElementAt(element.Position) == element, element, "has gone, but its view has not");
        // The visualizer knows one view for an element, so any other holder with the same element
        // is a duplicate.
        Require(Visualizer.GetElementView(element) == view, element, "has a second view");
        Require(IsNear(view.Object.LocalScale, Vector3.One), element, "is scaled");
        Require(IsNear(view.PushTrans.LocalScale, Vector3.One), element, "is left squashed");

        // Gravity of its own is shown by a ripple that never stops.
        if (Engine.GetCellAt(element.Position)!.gravityOrder == 0)
            Require(IsNear(view.PushTrans.LocalPosition, Vector3.Zero), element, "is left pushed");
        // Only a plain marble can be held against its template; a blocker, a modifier or the
        // chameleon colour takes it out of the comparison.
        if (element is { kind: M3ElementKind.Marble, color: not M3Color.Chameleon, blocker: null, Modifiers.Count: 0 })
            CheckLook(element, view.elemView!);
    }

    private void CheckLook(M3Element marble, M3BaseView layer)
    {
        var template = TemplateOf(marble)!;
        // Pairs the parts of the view and its template by their order, so both must list their
        // children alike; parts beyond the shorter list are not compared.
        foreach (
            var (seen, made) in layer.GetAllInChildren<ISortable>(true).Zip(template.GetAllInChildren<ISortable>(true))
        )
        {
            Require(seen.SortingLayer == made.SortingLayer, marble, $"is left on the layer {seen.SortingLayer}");
            // Only red is compared, and only downwards: against a template value of 1, 0.995
            // passes and 0.5 fails, while a brighter sprite passes.
            if (seen is SpriteRenderer { Object.ActiveInHierarchy: true } sprite)
                Require(
                    sprite.Color.R >= ((SpriteRenderer)made).Color.R - Tolerance,
                    marble,
                    $"is left darkened ({sprite.Object.Name}, {sprite.Color})"
                );
        }
    }

    private M3BaseView? TemplateOf(M3Element element) => Visualizer.ElementsConfig.CreateViewProto(element);
}
