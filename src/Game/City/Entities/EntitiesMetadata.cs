using Quorvel.Platform.Assets;

namespace Zentor.City.Entities;

/// <summary>The prices of a building's entities, by name.</summary>
/// <remarks>Dormant: no building has priced entities yet, so it holds nothing.</remarks>
public sealed class EntitiesMetadata : Asset;
