using Quorvel.Platform.Rendering;

namespace Zentor.Board.Model.Configuration;

/// <summary>A character who stands beside the board and lends a hand when charged.</summary>
public sealed class LevelCharacter
{
    public Sprite? Icon { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>The number by which levels name the character; 0 means nobody.</summary>
    public int Id { get; set; }

    public LevelCharacterEffect Effect { get; set; }
    public string EffectName { get; set; } = "";
    public LevelCharacterChargeType ChargeType { get; set; }
    public int ChargeCapacity { get; set; }
}
