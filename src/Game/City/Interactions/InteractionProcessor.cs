using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Leads the player through one interaction with an object.</summary>
/// <remarks>Dormant: nothing starts an interaction yet, so it never gets past its first state.</remarks>
public sealed class InteractionProcessor : Component
{
    public InteractionProcessorState State => InteractionProcessorState.Preparing;

    public InteractiveObject InteractiveObject { get; set; } = null!;
}
