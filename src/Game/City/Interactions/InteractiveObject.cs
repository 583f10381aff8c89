using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Something in a scene of the new meta for which the player chooses a look.</summary>
/// <remarks>Dormant: it has no looks to choose from yet, and no scene has one.</remarks>
public sealed class InteractiveObject : Component;
