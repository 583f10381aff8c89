namespace Zentor.Editor.Library;

/// <summary>What a recorded action of a board test did.</summary>
public enum MatchTestActionType
{
    Click = 0,
    EmptyClick = 1,
    Swap = 2,
}
