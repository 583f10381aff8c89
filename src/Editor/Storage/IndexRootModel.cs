using System.Runtime.Serialization;

namespace Zentor.Editor.Storage;

/// <summary>The level index file, "levels.json".</summary>
[DataContract]
public sealed class IndexRootModel
{
    [DataMember(Name = "id")]
    public int LevelsUdid;
}
