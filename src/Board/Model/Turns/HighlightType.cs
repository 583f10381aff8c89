/*
 * Sorts hinted moves by effect; HighlightData.FromBonusToHighlightType answers only Kite, Line,
 * Lightning or Bomb.
 */
namespace Zentor.Board.Model.Turns;

/// <summary>What a hinted move does.</summary>
public enum HighlightType
{
    Match = 0,
    SpawningLine = 1,
    SpawningLighting = 2,
    SpawningKite = 3,
    SpawningBomb = 4,
    Kite = 5,
    Line = 6,
    Lightning = 7,
    Bomb = 8,
    ComboBonus = 9,
}
