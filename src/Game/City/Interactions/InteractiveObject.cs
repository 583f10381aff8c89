using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Something in a scene of the new meta for which the player chooses a look.</summary>
public sealed class InteractiveObject : Component;
