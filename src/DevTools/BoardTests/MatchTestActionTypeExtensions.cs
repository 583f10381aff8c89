using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

public static class MatchTestActionTypeExtensions
{
    /// <summary>True when the player holds the action back until the board is in its player-turn state.</summary>
    public static bool IsPlayerTurnStateRequired(this MatchTestActionType type) => (uint)type < 3;
}
