using Quorvel.Platform.Assets;

namespace Zentor.Board.Visualizer.Flights;

/// <summary>Plots the way of something that flies across the board.</summary>
public abstract class KitePathBuilderBase : Asset
{
    /// <summary>The points to pass, in board space: never the source, and always the destination last.</summary>
    public abstract IEnumerable<Vector3> BuildPath(Vector3 source, Vector3 destination);
}
