using Quorvel.Platform.Scenes;
using Quorvel.Splines;

namespace Zentor.GameFlow.Match.Flights;

/// <summary>What flies, along which path and under which parent; a part left out is the default's.</summary>
public sealed record SelectorData(
    FlyingGoalItem? Template = null,
    Spline? Spline = null,
    SceneObject? Container = null
);
