/*
 * Marks things on the board of the engine line found in the stage: an effect for each replayed
 * action, and a highlight on each cell that a comparison reports as different. OnUpdate looks up
 * the engine and fills in the configuration, and until both are there the marking methods add
 * nothing. ShowActions starts a routine that passes the actions one by one to VisualizeAction.
 * Effect markers are handed their own Destroy as a callback, while highlights stay in a list until
 * ResetHighlightedCells empties it.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

/// <summary>Marks replayed actions on the board, and the cells where a replay differs from its recording.</summary>
public sealed class TestsVisualizer : Component
{
    private readonly List<SceneObject> highlighted = [];
    private M3EngineLine? engine;

    /// <summary>The editor's configuration, with the marker templates.</summary>
    public ConstructorConfig? Config { get; set; }

    /// <summary>Seconds between two markers of <see cref="ShowActions"/>, and the pause before the first comes again.</summary>
    public const float ActionPause = 0.6f;

    private Routine? showing;

    public IReadOnlyList<SceneObject> Highlighted => highlighted;

    /// <summary>Whether the recorded actions are being marked over and over.</summary>
    public bool IsShowingActions => showing is { IsDone: false };

    /// <summary>Marks the actions one after the other, in their order, and then again, until told to stop.</summary>
    public void ShowActions(IReadOnlyList<MatchTestAction> actions)
    {
        StopShowingActions();
        // An empty list starts no routine, so IsShowingActions stays false.
        if (actions.Count > 0)
            showing = StartRoutine(Repeat(actions));
    }

    public void StopShowingActions()
    {
        showing?.Stop();
        showing = null;
    }

    private IEnumerator Repeat(IReadOnlyList<MatchTestAction> actions)
    {
        while (true)
        {
            foreach (var action in actions)
            {
                VisualizeAction(action);
                yield return Wait.Seconds(ActionPause);
            }
            // This adds to the pause after the last action: 0.6 s and then 1.2 s, so 1.8 s pass
            // before the first marker comes again.
            yield return Wait.Seconds(ActionPause * 2f);
        }
    }

    public void VisualizeAction(MatchTestAction action)
    {
        if (engine.OrNull() is not { } board || Config?.ActionEffects is not { Count: > 0 } effects)
            return;
        // The first entry of the action's type wins; a type without an entry gets no marker,
        // though Repeat still waits its turn.
        if (effects.Find(entry => entry.Type == action.Type) is not { } pair)
            return;
        var marker = pair.Effect.Instantiate(MarkersParent(board));
        marker.SetActive(true);
        if (action.Position is { } position)
            marker.LocalPosition = CellPlace(board, position);
        var effect = marker.Get<TestActionEffect>();
        // Without the effect component nothing would ever call Destroy on this marker, so it goes
        // at once.
        if (effect is null)
            marker.Destroy();
        else
            effect.Run(action, marker.Destroy);
    }

    public void HighlightInvalidCells(TierCompareResult tierResult)
    {
        // Clearing comes before the checks, so old highlights vanish even when no new ones can be
        // made.
        ResetHighlightedCells();
        if (engine.OrNull() is not { } board || Config?.HighlightedCell is not { } template)
            return;
        // A cell can differ both in itself and in its elements. Cells (1,2) and (3,4) with an
        // element at (1,2) give two markers, not three.
        var positions = tierResult
            .DifferentCells.Select(pair => pair.Position)
            .Concat(tierResult.DifferentElements.Select(pair => pair.Position))
            .Distinct();
        foreach (var position in positions)
        {
            var marker = template.Instantiate(MarkersParent(board));
            marker.SetActive(true);
            marker.LocalPosition = CellPlace(board, position);
            highlighted.Add(marker);
        }
    }

    public void ResetHighlightedCells()
    {
        for (var index = highlighted.Count - 1; index >= 0; index--)
            highlighted[index].Destroy();
        highlighted.Clear();
    }

    protected override void OnUpdate()
    {
        // The search runs at each update only while there is no engine, and finds inactive ones
        // too.
        if (engine.OrNull() is null)
            engine = Stage.Find<M3EngineLine>(includeInactive: true);
        Config ??= ConstructorConfig.Instance;
    }

    private static SceneObject MarkersParent(M3EngineLine board) =>
        board.Visualizer.effectsContainer.Parent ?? board.Visualizer.effectsContainer;

    private static Vector3 CellPlace(M3EngineLine board, Position position) =>
        board.Visualizer.GenerateM3Position(position.Row, position.Column);
}
