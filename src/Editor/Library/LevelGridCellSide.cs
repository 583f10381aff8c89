namespace Zentor.Editor.Library;

/// <summary>Which of the five hit zones of an overlay grid cell the pointer is in.</summary>
public enum LevelGridCellSide
{
    kNone = 0,
    kCenter = 1,
    kTop = 2,
    kBottom = 3,
    kLeft = 4,
    kRight = 5,
}
