using Quorvel.Platform.Assets;

namespace Zentor.City.Entities;

/// <summary>The prices of a building's entities, by name.</summary>
public sealed class EntitiesMetadata : Asset;
