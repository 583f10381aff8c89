using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Visualizer;

// Redrawing the elements and blockers that join their neighbours into one surface.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>In place of a flow time: as the board stands now.</summary>
    private const float Now = -1f;

    /// <summary>Tiles are redrawn after the damage that is placed at the same flow time.</summary>
    private const float RetileLagSeconds = 0.001f;

    public void UpdateTileableElements(IEnumerable<M3Element> elements, float delay)
    {
        var timing = delay + RetileLagSeconds;
        foreach (var element in elements)
            mainFlow.InsertCallback(timing, () => UpdateTileableViewForElem(element, timing));
    }

    /// <param name="delay">-1 redraws at once.</param>
    public void UpdateTilableElementsBlockers(IEnumerable<M3Element> elements, float delay)
    {
        foreach (var element in elements)
        {
            if (delay == Now)
                UpdateTilableViewForElemBlocker(element);
            else
                mainFlow.InsertCallback(delay, () => UpdateTilableViewForElemBlocker(element));
        }
    }

    public void UpdateTileableViewForElem(M3Element element, float timing = Now, bool beforeDamage = false)
    {
        var lives = timing == Now ? element.lives : element.GetLivesAtTiming(timing);
        MainLayerOf<M3TileableBaseView>(element)
            ?.UpdateVisual(lives, engine.GetTileConnections(element, timing, beforeDamage));
    }

    public void UpdateTilableViewForElemBlocker(M3Element element, bool beforeDamage = false)
    {
        if (element.blocker is { } blocker && GetElementView(element)?.blockerView is M3TileableBaseView layer)
            layer.UpdateVisual(blocker.lives, engine.GetBlockerTileConnections(element, beforeDamage));
    }
}
