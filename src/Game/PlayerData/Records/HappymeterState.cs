namespace Zentor.PlayerData.Records;

/// <summary>The town's happiness: the stage reached and the score within it.</summary>
public struct HappymeterState
{
    public int Score;
    public int Stage;

    /// <summary>Finished stages whose rewards have not been granted yet, oldest first.</summary>
    public List<int>? PendingStageRewards;

    public readonly bool HasAnyProgress() => Score > 0 || Stage > 0;
}
