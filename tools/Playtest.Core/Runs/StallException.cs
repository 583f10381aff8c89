namespace Zentor.Playtest.Runs;

/// <summary>The game waits for a move that the player cannot make.</summary>
internal sealed class StallException(string message) : Exception(message);
