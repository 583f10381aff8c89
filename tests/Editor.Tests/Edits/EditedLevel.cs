using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Tests.Constructor;

namespace Zentor.Editor.Tests.Edits;

/// <summary>
/// A level editor in its scene, with a small open level, a cursor tool to hold and the mouse over the overlay grid.
/// </summary>
public sealed class EditedLevel : IDisposable
{
    private readonly EditorWorld _world = new();

    public EditedLevel(int rows = 4, int columns = 4, bool withCells = true)
    {
        Editor = _world.Constructor;
        Level = new M3Level { levelName = "edited" };
        Level.Create(rows, columns);
        if (withCells)
        {
            foreach (var tier in Level.EnumerateTiers())
            {
                for (var r = 0; r < rows; r++)
                {
                    for (var c = 0; c < columns; c++)
                        tier.cells[r, c] = new M3Cell { row = r, col = c };
                }
                tier.colors.Add(M3Color.Marble1, 100);
                tier.colors.Add(M3Color.Marble2, 100);
            }
        }
        try
        {
            Editor.m_level = Level;
            Editor.ResetUndoStacks();
            Editor.OpenTier(Level.firstTier);
        }
        catch
        {
            // A fixture that fails to open its level still stops its runtime, so the next test can start one.
            _world.Dispose();
            throw;
        }
    }

    public LevelConstructor Editor { get; }

    /// <summary>The game the editor runs in, for tests that step frames or load assets.</summary>
    public HeadlessGame Game => _world.Game;

    public M3Level Level { get; }

    public M3Tier Tier => Editor.m_curTier!;

    /// <summary>The whole level in its file form: two equal texts are the same level.</summary>
    public string Snapshot => LevelsUtils.SerializeLevel(Level.ToModel());

    public int Records => Editor.curUndoStack.Count;

    /// <summary>Makes a tool the cursor and returns it, so that a test can tune it further.</summary>
    public PaletteItem Hold(PaletteItemKind kind, Action<PaletteItem>? configure = null)
    {
        var item = SceneObject.Create("Cursor").Add(new PaletteItem { kind = kind });
        configure?.Invoke(item);
        Editor.m_cursorItem = item;
        return item;
    }

    public PaletteItem HoldElement(M3ElementKind kind, M3Color color = M3Color.Marble1, int level = 1) =>
        Hold(PaletteItemKind.Element, item => (item.elemKind, item.elemColor, item.curLevel) = (kind, color, level));

    public static LevelGridCell Cell(int row, int col) =>
        SceneObject.Create("Grid Cell").Add(new LevelGridCell { row = row, col = col });

    /// <summary>A first left press on a cell part, then the release there.</summary>
    public bool Click(int row, int col, LevelGridCellSide side = LevelGridCellSide.kCenter)
    {
        var cell = Cell(row, col);
        var changed = Editor.AddObjectToCell(cell, side, true);
        Editor.AddFinished(cell);
        return changed;
    }

    public bool RightClick(int row, int col, LevelGridCellSide side = LevelGridCellSide.kCenter) =>
        Editor.RemoveObjectFromCell(Cell(row, col), side);

    /// <summary>A left-button drag over the cells in order, leaving each through the side toward the next.</summary>
    public void Drag(params (int Row, int Col)[] path)
    {
        for (var i = 0; i < path.Length; i++)
        {
            var cell = Cell(path[i].Row, path[i].Col);
            Editor.AddObjectToCell(cell, LevelGridCellSide.kCenter, i == 0);
            if (i + 1 < path.Length)
                Editor.ProcessCellSide(cell, SideToward(path[i], path[i + 1]));
        }
        Editor.AddFinished(Cell(path[^1].Row, path[^1].Col));
    }

    private static LevelGridCellSide SideToward((int Row, int Col) from, (int Row, int Col) to) =>
        (to.Row - from.Row, to.Col - from.Col) switch
        {
            (< 0, _) => LevelGridCellSide.kTop,
            (> 0, _) => LevelGridCellSide.kBottom,
            (_, < 0) => LevelGridCellSide.kLeft,
            _ => LevelGridCellSide.kRight,
        };

    public M3Element Put(int row, int col, M3ElementKind kind, M3Color color = M3Color.Marble1, int lives = 1)
    {
        var element = ElementFactory.Create(kind);
        (element.row, element.col, element.kind, element.color, element.lives) = (row, col, kind, color, lives);
        Tier.elements[row, col] = element;
        return element;
    }

    public void Dispose() => _world.Dispose();
}
