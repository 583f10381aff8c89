namespace Zentor.Board.Model.Configuration;

/// <summary>What charges a level's character.</summary>
public enum LevelCharacterChargeType
{
    BlowingBonuses = 0,
}
