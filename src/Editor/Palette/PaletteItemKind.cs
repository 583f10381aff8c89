namespace Zentor.Editor.Palette;

/// <summary>What a palette item places on the board.</summary>
public enum PaletteItemKind
{
    kNone = 0,
    Cell = 1,
    Element = 2,
    Blocker = 3,
    Spawner = 4,
    Wall = 5,
    Portal = 6,
    Exit = 7,
    Topaz = 8,
    Tetris = 9,
    Gravity = 10,
    Protector = 11,
    Modifier = 12,
    Conveyor = 13,
}
