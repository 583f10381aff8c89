namespace Zentor.Board.Model.Sources;

/// <summary>Parses a level collection off the main thread.</summary>
public sealed class AsyncLevelsLoader(string content) : AsyncDeserialize<MatchLevelsModel>(content);
