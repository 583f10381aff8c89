using Quorvel.Animation;
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>
/// How one kind of reward leaves the win popup: what flies, from where, along which points, and the counter that
/// plays its catch and the sound that it lands with.
/// </summary>
public sealed record FlightRoute(
    SceneObject Template,
    SceneObject Source,
    SimpleAnimation? SourceAnimator,
    SceneObject Waypoints,
    SimpleAnimation? CounterAnimator,
    string Sound
);
