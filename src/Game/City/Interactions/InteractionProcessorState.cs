namespace Zentor.City.Interactions;

/// <summary>How far an interaction has got.</summary>
public enum InteractionProcessorState
{
    Preparing,
    Selecting,
    Animating,
    Finished,
}
