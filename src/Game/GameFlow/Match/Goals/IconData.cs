using Quorvel.Platform.Rendering;

namespace Zentor.GameFlow.Match.Goals;

/// <summary>A goal's icon, and the shadow that goes under it.</summary>
public sealed record IconData(Sprite? Base, Sprite? Shadow = null);
