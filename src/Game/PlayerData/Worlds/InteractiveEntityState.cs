using Newtonsoft.Json;

namespace Zentor.PlayerData.Worlds;

/// <summary>How far one coin-paid entity of the old meta has been restored.</summary>
public sealed class InteractiveEntityState
{
    public int TotalStages;

    /// <summary>The number of flow interactions applied, and so the index of the next.</summary>
    public int CurrentStage;

    /// <summary>The cyclic interactions that were applied, each once, the most recent last.</summary>
    public List<int>? CyclicOrder;

    /// <summary>The paid share of the current stage, from 0 to 1.</summary>
    public float StageProgress;
    public float CoinsSpent;
    public Dictionary<int, InteractionState> InteractionsStates = [];
    public int TotalInteractions;

    /// <summary>From 0 to 1; an entity without stages has made none.</summary>
    [JsonIgnore]
    public float Progress => TotalStages <= 0 ? 0f : Math.Min(1f, (float)CurrentStage / TotalStages);
}
