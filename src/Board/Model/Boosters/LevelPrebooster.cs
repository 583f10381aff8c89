namespace Zentor.Board.Model.Boosters;

/// <summary>A prebooster of one level, chosen by the player or given automatically.</summary>
public readonly record struct LevelPrebooster(PreboosterType Type, bool ActivatedByPlayer);
