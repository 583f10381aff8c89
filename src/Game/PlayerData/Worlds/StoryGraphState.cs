using System.Runtime.Serialization;

namespace Zentor.PlayerData.Worlds;

/// <summary>The story nodes of one world that are done, by GUID. The set only grows.</summary>
[DataContract]
public sealed class StoryGraphState
{
    [DataMember]
    public HashSet<string> CompletedNodes = [];
}
