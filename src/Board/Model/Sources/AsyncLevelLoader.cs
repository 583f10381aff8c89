namespace Zentor.Board.Model.Sources;

/// <summary>Parses a level off the main thread.</summary>
public sealed class AsyncLevelLoader(string content) : AsyncDeserialize<M3LevelModel>(content);
