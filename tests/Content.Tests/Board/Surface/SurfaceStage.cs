using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Surface;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>A board without engine or visualizer: views come from the pool and are placed as pictures in letters say.</summary>
internal sealed class SurfaceStage : IDisposable
{
    public static readonly Color Sky = Color.Hex(0x6CC8F0);

    private readonly SceneObject _board;

    private readonly Vector2 _window;

    public SurfaceStage(int width = 1280, int height = 720, float pixelsPerCell = 64f)
    {
        _window = new Vector2(width, height);
        Game = new HeadlessGame(new HeadlessOptions { Width = width, Height = height });
        BoardConfiguration.Register();
        Config = AssetLibrary.Require<M3BoardConfig>(BoardConfiguration.Name);
        Returned = SceneObject.Create("Returned");
        Pool = SceneObject
            .Create("Pool")
            .Add(new TemplatePool { PoolName = Match3Pool.Name, DespawnContainer = Returned });
        var unitsPerPixel = BoardArt.Cell / pixelsPerCell;
        var camera = SceneObject.Create("Camera");
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { Background = Sky });
        _board = SceneObject.Create("Board");
        _board.Add(new PixelGrid { Step = BoardArt.Cell / 64f });
        Fit(pixelsPerCell);
    }

    /// <summary>
    /// Draws a cell as wide as some pixels, with cell (0, 0) one cell in from the window's top left corner, and moved
    /// right and down by a shift in pixels.
    /// </summary>
    public void Fit(float pixelsPerCell, Vector2 shift = default)
    {
        var unitsPerPixel = BoardArt.Cell / pixelsPerCell;
        Camera.Main!.OrthographicSize = _window.Y / 2f * unitsPerPixel;
        _board.At(
            BoardArt.Cell + (shift.X - _window.X / 2f) * unitsPerPixel,
            (_window.Y / 2f - shift.Y) * unitsPerPixel - BoardArt.Cell
        );
    }

    public HeadlessGame Game { get; }
    public M3BoardConfig Config { get; }
    public TemplatePool Pool { get; }
    public SceneObject Returned { get; }
    public Dictionary<Position, BaseCellView> Cells { get; } = [];
    public M3ElementsConfig Elements => Config.ElementsConfig;

    /// <summary>The squares of a picture that are not dots, with its top left at a row and a column. Slashes part its rows.</summary>
    public static Dictionary<Position, char> Picture(int row, int column, string picture) =>
        picture
            .Split('/')
            .SelectMany(
                (line, y) => line.Select((letter, x) => (Cell: new Position(row + y, column + x), Letter: letter))
            )
            .Where(square => square.Letter != '.')
            .ToDictionary();

    public T Put<T>(T template, Position cell)
        where T : SceneNode =>
        Match3Pool.SpawnUnder(template, _board).At(cell.Column * BoardArt.Cell, -cell.Row * BoardArt.Cell);

    /// <summary>Lays the open cells of a picture and the holes round them; by default with the views that the game ships.</summary>
    public void Floor(int row, int column, string picture, BaseCellView? floor = null, BaseCellView? border = null)
    {
        var open = Picture(row, column, picture);
        var (first, last) = (
            new Position(row, column),
            new Position(open.Keys.Max(cell => cell.Row), open.Keys.Max(cell => cell.Column))
        );
        foreach (var cell in new PositionEnumerable(row - 1, last.Row + 1, column - 1, last.Column + 1))
        {
            var (isOpen, around) = (open.ContainsKey(cell), TileConnections.Around(cell, open.ContainsKey));
            if (!isOpen && around == default)
                continue;
            var view = Put(isOpen ? floor ?? Elements.CellView! : border ?? floor ?? Elements.CellBorderView!, cell);
            view.Setup(Config, new M3Cell { Position = cell });
            view.UpdateVisual(isOpen, around, CellEdges.Of(cell, isOpen, first, last));
            view.UpdateCellBody(true, true);
            view.SetState(BaseCellView.State.Show);
            view.SetState(BaseCellView.State.Idle);
            if (isOpen)
                Cells[cell] = view;
        }
    }

    public M3ElementView Element(M3BaseView template, Position cell, int lives = 1)
    {
        var holder = Put(Elements.ElementView!, cell);
        holder.SetElemView(Pool.Spawn(template), template.Object.Name);
        holder.UpdateElemLives(lives, onElem: true);
        holder.SetSortOrder(OrderOf(cell));
        holder.Show(forceIdle: true);
        return holder;
    }

    /// <summary>Connected elements; each digit is the lives of one.</summary>
    public List<M3ElementView> Tiles(M3BaseView template, int row, int column, string picture)
    {
        var tiles = Picture(row, column, picture);
        return [.. tiles.Select(tile => Tile(tile.Key, tile.Value - '0'))];

        M3ElementView Tile(Position cell, int lives)
        {
            var holder = Element(template, cell, lives);
            ((M3TileableBaseView)holder.elemView!).UpdateVisual(lives, TileConnections.Around(cell, tiles.ContainsKey));
            return holder;
        }
    }

    /// <summary>A layer on cells that are laid already; each digit is its lives there.</summary>
    public void Layer(M3BaseView template, int row, int column, string picture)
    {
        var layer = Picture(row, column, picture).ToDictionary(square => square.Key, square => square.Value - '0');
        foreach (var (cell, lives) in layer)
        {
            var view = (M3BaseCellBlockerView)Pool.Spawn(template);
            Cells[cell].SetBlockerView(view, OrderOf(cell), Vector3.Zero, Vector3.One);
            view.UpdateVisualMain(lives, TileConnections.Around(cell, other => layer.GetValueOrDefault(other) > 0));
            view.UpdateVusualForOtherLives(
                2,
                lives == 2,
                TileConnections.Around(cell, other => layer.GetValueOrDefault(other) == 2)
            );
        }
    }

    /// <summary>A belt; each of the letters U, D, L and R is the way out of its cell.</summary>
    public List<M3ConveyorView> Belt(int row, int column, string picture)
    {
        var belt = Picture(row, column, picture);
        return [.. belt.Select(square => Piece(square.Key, square.Value))];

        M3ConveyorView Piece(Position cell, char way)
        {
            var view = Put(Elements.Conveyor.View!, cell);
            view.SetDirection(Enum.GetValues<M3Direction>().First(direction => $"{direction}"[0] == way));
            view.UpdateVisual(0, TileConnections.Around(cell, belt.ContainsKey));
            return view;
        }
    }

    public void Dispose() => Game.Dispose();

    private static int OrderOf(Position cell) => cell.Row * 100 + cell.Column * 10;
}
