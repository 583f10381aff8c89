namespace Zentor.Board.Model.Boosters;

/// <summary>A help that is applied when a level starts.</summary>
public enum PreboosterType
{
    None = -1,
    SpawnLineAndBomb = 0,
    SpawnLightning = 1,
    DoubleKites = 2,
    SpawnLine = 3,
    SpawnBomb = 4,
}
