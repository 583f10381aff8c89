namespace Quorvel.GameEvents;

/// <summary>The response of a listener to a game event.</summary>
public delegate void GameEventCaller(GameEventData? data);
