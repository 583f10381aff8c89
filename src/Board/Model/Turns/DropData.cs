namespace Zentor.Board.Model.Turns;

/// <summary>An element that is about to move in the refill, and how.</summary>
public readonly record struct DropData(M3Element Element, M3Direction Gravity, M3DropType DropType);
