namespace Zentor.Board.Model.Boosters;

/// <summary>When a booster unlocks: with the tutorial that introduces it, or else at a level index.</summary>
public sealed class BoosterUnlockData
{
    public bool IsFromTutorial { get; set; }
    public int Level { get; set; }
}
