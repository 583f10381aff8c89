namespace Quorvel.Platform.Picking;

/// <summary>A shape that a ray met, and where.</summary>
public readonly record struct RayHit(HitShape Shape, float Distance, Vector3 Point);
