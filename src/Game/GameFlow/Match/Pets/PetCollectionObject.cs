using Quorvel.Platform.Assets;

namespace Zentor.GameFlow.Match.Pets;

/// <summary>The pets that levels can be given.</summary>
public sealed class PetCollectionObject : Asset
{
    public Dictionary<PetType, PetInfo> PetsInfos { get; init; } = [];
}
