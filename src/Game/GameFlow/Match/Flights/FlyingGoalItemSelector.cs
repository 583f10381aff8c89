using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Zentor.Board.Model.Kinds;

namespace Zentor.GameFlow.Match.Flights;

/// <summary>Chooses how each kind of object flies between the board and the HUD.</summary>
public sealed class FlyingGoalItemSelector : Component
{
    /// <summary>Must have all of its parts.</summary>
    public SelectorData Default { get; set; } = null!;
    public Dictionary<FlyingObjectKind, SelectorData> Data { get; } = [];

    public (FlyingGoalItem Template, Spline Spline, SceneObject Container) Select(FlyingObjectKind kind)
    {
        var own = Data.GetValueOrDefault(kind);
        return (
            own?.Template ?? Default.Template!,
            own?.Spline ?? Default.Spline!,
            own?.Container ?? Default.Container!
        );
    }
}
