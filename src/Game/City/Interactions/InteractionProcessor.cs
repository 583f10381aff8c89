using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Leads the player through one interaction with an object.</summary>
public sealed class InteractionProcessor : Component
{
    public InteractionProcessorState State => InteractionProcessorState.Preparing;

    public InteractiveObject InteractiveObject { get; set; } = null!;
}
