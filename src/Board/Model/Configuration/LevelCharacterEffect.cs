namespace Zentor.Board.Model.Configuration;

/// <summary>What a level's character does to the board when charged.</summary>
public enum LevelCharacterEffect
{
    DamageRandomRow = 0,
    DamageRandomColumn = 1,
    Damage2x2Area = 2,
}
