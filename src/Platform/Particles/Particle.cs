using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Particles;

/// <summary>The circumstances of a particle's birth; all else about it follows from these and its age.</summary>
internal readonly record struct Particle(double BornAt, uint Seed, Matrix3x2 Origin, float Direction, Color Color);
