using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer;

/// <summary>How one marble is sucked into a point.</summary>
/// <param name="targetPosition">Where it moves to, in board space.</param>
/// <param name="gravityPosition">The world point that its picture is bent toward.</param>
/// <param name="gravityForceTime">Divides <paramref name="duration"/> to give the time over which the pull grows.</param>
/// <param name="moveDuration">Divides <paramref name="duration"/> to give the time of the move.</param>
public readonly record struct M3MergeEffectData(
    M3Element element,
    float duration,
    Vector3 targetPosition,
    Vector3 gravityPosition,
    float delay,
    float gravityDistance,
    float gravityForce,
    float gravityForceTime,
    float moveDuration,
    Ease moveEase,
    string sortLayer
);
