namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>The bonus that a cell's group would leave, and the flow time from which its icon shows.</summary>
internal readonly record struct SpawnData(M3ElementKind Kind, float Delay, bool IsHorizontal);
