namespace Zentor.Board.Engine;

/// <summary>What dragging back over a drawn chain takes off it.</summary>
public enum M3DeselectionMode
{
    Unset = -1,
    DeselectOnlyLast = 0,
    DeselectToCurrent = 1,
    DeselectByDistance = 2,
}
