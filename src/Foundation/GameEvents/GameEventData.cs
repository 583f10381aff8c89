namespace Quorvel.GameEvents;

/// <summary>The base of what a game event carries to its listeners.</summary>
public record GameEventData;
