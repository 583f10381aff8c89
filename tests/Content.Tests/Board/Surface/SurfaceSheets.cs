/*
 * Lays out two full boards on a SurfaceStage, one with the views that the configuration holds and
 * one mainly with alternative views. Each sheet lays its floor first, because Floor is what fills
 * stage.Cells, and layers, marks, buried finds and spawners are then attached by looking their
 * cells up there; a position on a hole has no entry and throws. Walls, lines, tiles and marbles
 * are put on the board itself and need no open cell. Nothing is returned or checked here: the
 * caller steps the game and captures the picture.
 */
using Quorvel.Platform.Numerics;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Surface;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Surface;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>Boards that show every view of the board's surface.</summary>
internal static class SurfaceSheets
{
    /// <summary>
    /// At 80 pixels a cell the window is 20 cells wide and 12 high. The stage puts cell (0, 0) one
    /// cell in from the top left corner, so columns 0 to 18 and rows 0 to 10 are what fits, and
    /// both sheets use them to the last.
    /// </summary>
    public const int Width = 1600;
    public const int Height = 960;
    public const float PixelsPerCell = 80f;

    /// <summary>
    /// Alternatives marks the squares (0, 1), (0, 3), (1, 0), (1, 2), (3, 2) and (4, 0) of this
    /// picture, so these have to stay open when its shape is changed.
    /// </summary>
    private const string Specimen = ".###/####/#.##/###./##.#";

    public static void Shipped(SurfaceStage stage)
    {
        const string fullRow = "###################";
        stage.Floor(
            0,
            0,
            $".########..#######./{fullRow}/{fullRow}/{fullRow}/{fullRow}/{fullRow}/{fullRow}/#######..##########/#######..######.###/{fullRow}/..###############.."
        );
        var set = stage.Elements.BlockerSet;
        // A dot leaves a cell without the layer, while a 0 still hangs a view there with no lives,
        // to which its neighbours do not join. The squares of 2 are also joined among themselves
        // by a second update.
        stage.Layer(set.CellBlockers[M3CellBlockerKind.Snow].View!, 0, 0, ".111/1221/1222/0102");
        stage.Layer(set.CellBlockers[M3CellBlockerKind.Honey].View!, 0, 4, "1111/.111/.1.1");
        stage.Layer(set.CellDynamicBlockers[M3CellDynamicBlockerKind.Mist].View!, 1, 9, "11/11/1");
        stage.Tiles(set.Blockers[M3ElementKind.Bush].View!, 0, 12, "11/11/.11");
        stage.Tiles(set.Blockers[M3ElementKind.ImmortalBush].View!, 0, 15, "11/111/..1");
        stage.Tiles(set.Blockers[M3ElementKind.Clouds].View!, 4, 9, "111/11/.1");
        stage.Tiles(set.Blockers[M3ElementKind.GoldGround].View!, 4, 13, "123/32/.1");
        stage.Tiles(set.Blockers[M3ElementKind.Ground].View!, 4, 17, "12/3");
        stage.Element(set.Blockers[M3ElementKind.NoPlace].View!, new(6, 18));
        var entwined = Marbles(stage, 6, 17, "3")[0];
        entwined.SetBlockerView(stage.Pool.Spawn(set.ElementBlockers[M3ElementBlockerKind.Vine].View!));
        // Element ordered and showed the marble before it had a vine, so both are done again now
        // that the vine is attached.
        entwined.SetSortOrder(entwined.elemView!.currentSortOrder);
        entwined.Show(forceIdle: true);
        Marbles(stage, 0, 1, "34..79/5...../....../....4");
        Marbles(stage, 9, 16, "579");
        Marbles(stage, 4, 3, "345/7.9/543");
        Marbles(stage, 9, 12, "34/79");
        stage.Belt(4, 0, "RRD/U.D/ULL");
        stage.Belt(4, 3, "DLL/D.U/RRU");
        Walls(stage, stage.Elements.Wall.View!, new(4, 7));
        Bury(stage, stage.Elements.TopazesSet, (7, 0, 1, 1), (7, 1, 1, 2), (8, 0, 2, 2), (8, 2, 2, 3), (7, 5, 2, 1));
        Bury(stage, stage.Elements.WormsSet, (7, 9, 1, 1), (7, 10, 1, 3), (8, 9, 2, 2), (8, 11, 2, 1));

        // The key of an icon is also its column offset: 0 to 7 fall on the open cells in columns 1
        // to 8, while 8 would meet the hole in column 9 and throw.
        foreach (var (icon, sprite) in stage.Config.SpawnerIconsSet!.Icons)
            stage.Cells[new(0, 1 + icon)].SetSpawnerIcon(sprite);
        ShowInSpawner(stage, stage.Cells[new(0, 1)]);
        Marks(stage, entry: new(3, 5), exit: new(3, 7), souvenirExit: new(10, 5), effector: new(10, 7));
        Turned(stage, new(9, 18), M3Direction.Left);
        Turned(stage, new(3, 18), M3Direction.Right);
        Turned(stage, new(10, 13), M3Direction.Up);
        stage.Cells[new(3, 18)].SetSouvenirExitActive(true);
        Lines(stage, new(10, 9));
    }

    public static void Alternatives(SurfaceStage stage)
    {
        stage.Elements.EnabledCellDecals = true;
        (BaseCellView Floor, BaseCellView? Border)[] looks =
        [
            (RailCells.FlipBookCell(), null),
            (RailCells.Native(), null),
            (SlabCells.Textured(), null),
            (SlabCells.QuarteredFloor(), SlabCells.QuarteredFrame()),
        ];
        foreach (var (index, (floor, border)) in looks.Index())
        {
            // Each look takes five columns, four for the picture and one between, so the fourth
            // starts at 15 and ends at 18. Without a border of its own, a look draws the holes
            // with its floor view too.
            var left = index * 5;
            stage.Floor(0, left, Specimen, floor, border);
            Marks(
                stage,
                entry: new(1, left),
                exit: new(3, left + 2),
                souvenirExit: new(4, left),
                effector: new(1, left + 2)
            );
            stage.Cells[new(0, left + 1)].ConfigCellStatic(true, true, 2, false, false, false);
            ShowInSpawner(stage, stage.Cells[new(0, left + 3)]);
        }

        stage.Floor(7, 0, string.Join('/', Enumerable.Repeat(new string('#', 19), 4)));
        stage.Layer(SpareTiles.FlipBookHoney(), 7, 0, "111/111/111/010");
        stage.Tiles(Soils.Bed(), 7, 3, "12/23/.1");
        stage.Tiles(Thickets.Shrub(), 7, 5, "11/11/.1");
        stage.Layer(SpareTiles.PlainMist(), 7, 7, "1");
        stage.Layer(CellLayers.EditorMist(), 9, 7, "12/34");
        foreach (var (index, mold) in stage.Tiles(SpareTiles.LippedMold(), 7, 10, "111/1.1/11").Index())
            ((M3BaseMoldView)mold.elemView!).SetTarget(M3MoldKind.Fox, 12, isCounter: index == 0);
        Walls(stage, Fixtures.FlipBookWall(), new(7, 14));
        TintArea(stage, SurfaceStage.Picture(7, 16, "11/111/.1"));
    }

    /// <summary>Each digit is the number of a marble's colour.</summary>
    private static List<M3ElementView> Marbles(SurfaceStage stage, int row, int column, string picture) =>
        [
            .. SurfaceStage
                .Picture(row, column, picture)
                .Select(square => stage.Element(MarbleView(stage, M3Color.Marble1 + (square.Value - '1')), square.Key)),
        ];

    private static M3BaseView MarbleView(SurfaceStage stage, M3Color color) =>
        stage.Elements.MarbleSet!.GetInfo(color)!.View!;

    private static void Walls(SurfaceStage stage, WallViewBase template, Position first)
    {
        // Each number of lives gets a horizontal wall on the top edge of a square and a vertical
        // one on its left edge, two squares to a row: 0 is at (1, 0) from first, 1 at (1, 1), 2 at
        // (2, 0). The wall for 0 is the one that cannot be destroyed, and it is still drawn with a
        // count of 1.
        for (var lives = 0; lives <= Fixtures.MaxWallLives; lives++)
            foreach (var isHorizontal in (bool[])[true, false])
            {
                var wall = stage.Put(template, first + new Position(1 + lives / 2, lives % 2));
                wall.Object.LocalPosition += (isHorizontal ? Vector3.UnitY : -Vector3.UnitX) * BoardArt.HalfCell;
                wall.UpdateWall(isHorizontal, isDestroyable: lives > 0, Math.Max(lives, 1));
            }
    }

    private static void Bury(
        SurfaceStage stage,
        M3TopazesSet set,
        params (int Row, int Column, int Height, int Width)[] finds
    )
    {
        // Height comes before width: (8, 2, 2, 3) hangs a find two high and three wide on the cell
        // at row 8, column 2.
        foreach (var (row, column, height, width) in finds)
            stage.Cells[new(row, column)].SetTopazView(stage.Pool.Spawn(set.GetTopazView(height, width)!));
    }

    private static void Marks(
        SurfaceStage stage,
        Position entry,
        Position exit,
        Position souvenirExit,
        Position effector
    )
    {
        stage.Cells[entry].ConfigCellStatic(false, false, 0, pEnter: true, pExit: false, false);
        stage.Cells[exit].ConfigCellStatic(false, false, 0, pEnter: false, pExit: true, false);
        stage.Cells[souvenirExit].SetSouvenirExitActive(true);
        stage.Cells[effector].SetEvoBombEffectorActive(true, animate: true);
    }

    private static void Turned(SurfaceStage stage, Position at, M3Direction gravity)
    {
        stage.Cells[at].SetGravity(gravity);
        stage.Cells[at + Position.Left].SetGravity(gravity);
        if (gravity != M3Direction.Right)
            ShowInSpawner(stage, stage.Cells[at]);
    }

    /// <summary>
    /// The element is first put on the board at (0, 0) and then hung under the cell's container. It
    /// is handed to the cell before ConfigCellStatic asks for it to be shown.
    /// </summary>
    private static void ShowInSpawner(SurfaceStage stage, BaseCellView cell)
    {
        var element = stage.Element(MarbleView(stage, M3Color.Marble7), default);
        element.Object.SetParent(cell.customSpawnerContainer);
        cell.SetCustomSpawnerElemView(element, sortOrder: 0);
        cell.ConfigCellStatic(true, true, 1, false, false, showCustomSpawnElement: true);
    }

    private static void Lines(SurfaceStage stage, Position from)
    {
        var connection = stage.Put(Fixtures.ConnectionLine(), from);
        connection.lineSprite.Scaled(2f);
        connection.Play();
        stage.Put(Fixtures.PortalLine(), from + new Position(-3, 4)).lineSprite.Size = new Vector2(
            3f * BoardArt.Cell,
            0.32f
        );
    }

    private static void TintArea(SurfaceStage stage, Dictionary<Position, char> area)
    {
        var template = SpareTiles.TintedArea();
        foreach (var cell in area.Keys)
        {
            var tile = stage.Put(template, cell);
            // Just the squares of the area count as joined, so the tint ends at the area's edge
            // even where the floor goes on.
            tile.DoUpdate(self: true, TileConnections.Around(cell, area.ContainsKey));
            tile.SetColor(Color.Hex(0x16B5AC));
        }
    }
}
