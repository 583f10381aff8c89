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

    /// <summary>By the interaction's id.</summary>
    public Dictionary<int, InteractionState> InteractionsStates = [];
    public int TotalInteractions;

    /// <summary>Moves the interaction to the end of the order, where the most recent one is.</summary>
    public void AddInCyclicOrder(int interactionId)
    {
        CyclicOrder ??= [];
        CyclicOrder.Remove(interactionId);
        CyclicOrder.Add(interactionId);
    }

    /// <summary>From 0 to 1; an entity without stages has made none.</summary>
    public float CalcProgress() =>
        TotalStages == 0 ? 0f
        : CurrentStage < TotalStages ? (float)CurrentStage / TotalStages
        : 1f;

    /// <summary>The interactions' records are shared with the copy.</summary>
    public InteractiveEntityState Clone() =>
        new()
        {
            TotalStages = TotalStages,
            CurrentStage = CurrentStage,
            CyclicOrder = CyclicOrder is null ? null : [.. CyclicOrder],
            StageProgress = StageProgress,
            CoinsSpent = CoinsSpent,
            InteractionsStates = new(InteractionsStates),
            TotalInteractions = TotalInteractions,
        };
}
