using Zentor.Board.Model.Sources;

namespace Zentor.GameFlow.Match;

/// <summary>The game's host of the board.</summary>
public sealed class ZentorMatchManager
{
    /// <summary>The one source of levels for the whole process.</summary>
    public static LevelsManagerBase LevelsManager => field ??= new AssetLevelsManager();
}
