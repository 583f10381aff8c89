/*
 * Builds the views of walls and conveyor belts and keeps them in m_wallViews and m_conveyorViews,
 * keyed by their model objects. Both creators spawn a view, register it, place it in its
 * container, set its look and then pass it to KeepUnseenWhileBuilding. A belt's look also depends
 * on its neighbours.
 */
using Quorvel.Platform;

namespace Zentor.Board.Visualizer;

// The views of walls and belts.
public sealed partial class DravikMatchVisualizer
{
    private const string WallViewName = "Wall";
    private const string ConveyorViewName = "Conveyor";

    public void CreateWallView(M3Wall wall)
    {
        var view = m_wallViews[wall] = SpawnRequired(ElementsConfig.Wall?.View, WallViewName);
        Place(view, wallsContainer, _geometry.CenterOf(wall));
        view.UpdateWall(wall.horizontal, wall.isDestroyable, wall.lives);
        KeepUnseenWhileBuilding(view);
    }

    public void RemoveM3WallView(M3Wall wall)
    {
        if (m_wallViews.Remove(wall, out var view))
            RemoveM3ViewTransform(view);
        else
            EngineLog.Warning("No view for removing wall");
    }

    public void CreateConveyorView(M3Conveyor conveyor)
    {
        // Checked before spawning, so that no view is spawned with nowhere to go.
        if (conveyorContainer is null)
        {
            EngineLog.Warning("Failed to create conveyor view because no conveyor container");
            return;
        }

        var view = m_conveyorViews[conveyor] = SpawnRequired(
            FindConfigured(config => config.Conveyor?.View),
            ConveyorViewName
        );
        Place(view, conveyorContainer, CenterOf(conveyor));
        view.SetDirection(conveyor.direction);
        // Works only after the view is registered above, since it finds the view through
        // m_conveyorViews.
        UpdateConveyorView(conveyor);
        KeepUnseenWhileBuilding(view);
    }

    public void AnimateConveyorTurn()
    {
        foreach (var view in m_conveyorViews.Values)
            view.AnimateIdle(true);
    }

    /// <summary>
    /// A side counts as joined when the neighbour there is in the same conveyor group. Only this
    /// belt is redrawn; its neighbours keep their look.
    /// </summary>
    private void UpdateConveyorView(M3Conveyor conveyor)
    {
        var around = TileConnections.Around(
            conveyor.Position,
            at => GetConveyorInsideGroup(conveyor, at.Row, at.Column) is not null
        );
        m_conveyorViews[conveyor].UpdateVisual(0, around);
    }
}
