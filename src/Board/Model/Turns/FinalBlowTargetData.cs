namespace Zentor.Board.Model.Turns;

/// <summary>The strength of one bonus of the final blow.</summary>
public record struct FinalBlowTargetData(int Power);
