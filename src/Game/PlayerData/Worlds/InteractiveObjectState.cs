using Newtonsoft.Json;

namespace Zentor.PlayerData.Worlds;

/// <summary>Which variants of a new-meta object are paid for, and which one shows.</summary>
public sealed class InteractiveObjectState
{
    public int ContentIndex;
    public HashSet<int> AcquiredContentIndices = [];

    [JsonIgnore]
    public bool IsCompleted => AcquiredContentIndices.Contains(ContentIndex);

    public InteractiveObjectState Clone() =>
        new() { ContentIndex = ContentIndex, AcquiredContentIndices = [.. AcquiredContentIndices] };
}
