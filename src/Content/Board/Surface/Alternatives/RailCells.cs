/*
 * Builds two cell templates that draw a light tile inside a rail, and lends its rail art and its
 * marks to the textured cell in SlabCells. Native uses plain sprites, with one straight side
 * turned four ways; FlipBookCell takes its quarters and sides from a book of named frames that
 * CreateBook fills. In both builds the containers for gravity and portals come first, since the
 * hopper, portal rings and exits are hung inside them. AddMarks does this for native cells,
 * whereas FlipBookCell calls AddContainers itself.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.CellMarks;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface.Alternatives;

/// <summary>Another look for the board: tiles within a flat rail that the cells draw themselves, in two builds.</summary>
public static class RailCells
{
    /// <summary>
    /// Height of a side picture's canvas in board units, used to turn a distance in units into a
    /// pivot, which is a fraction of the picture.
    /// </summary>
    private const float SideCanvas = 2.56f;

    /// <summary>
    /// The two ways in which a rail can end. The words are part of both frame names and art names,
    /// so changing one means renaming pictures too.
    /// </summary>
    private static readonly string[] Ends = ["rounded", "straight"];

    public static M3NativeCellView Native() =>
        Template<M3NativeCellView>(
            "Rail Cell",
            (cell, root) =>
            {
                var art = cell.CellObject = root.AddGroup("Floor", BoardLayers.Cells);
                cell.InnerTileSize = new Vector2(Cell);
                cell.Inner = art.AddSprite("Tile", Art("cells/tile_light"), order: 1);
                // The pivot below is 0.5 + 1 / 2.56, about 0.89 of the height, which is one unit
                // above the canvas's middle. When the view puts that point one unit from the
                // cell's centre, the canvas is centred on the cell again, and turning the sprite
                // by 90 degrees carries the rail to the next side.
                cell.Corners = art.AddChild("Corners").AddQuarterSprites(Rail("outer-corner"), offset: 0f);

                // The view stands each side one unit from the centre.
                var side = Rail("side_straight-straight").With(pivot: new Vector2(0.5f, 0.5f + 1f / SideCanvas));
                (cell.Top, cell.Left) = (art.AddSprite("Top", side), art.AddSprite("Left", side).Turned(90f));
                (cell.Bottom, cell.Right) = (
                    art.AddSprite("Bottom", side).Turned(180f),
                    art.AddSprite("Right", side).Turned(-90f)
                );

                // This must come before AddPortals, which hangs its rings in the containers that
                // are made here.
                AddMarks(cell, root);
                (cell.PortalEnter, cell.PortalExit) = AddPortals(cell);
                (cell.CustomSpawner1, cell.CustomSpawner2, cell.CustomSpawner3) = (
                    Marker("spawner_1"),
                    Marker("spawner_2"),
                    Marker("spawner_3")
                );
            }
        );

    public static M3CellView FlipBookCell() =>
        Template<M3CellView>(
            "Flip-Book Cell",
            (cell, root) =>
            {
                var book = CreateBook();
                AddFloor(cell, root, book);
                // No parent is given, so the containers hang from the cell's own object.
                AddContainers(cell);
                cell.EvoBombEffector = AddEffector(root);
                (cell.portalEnter, cell.portalExit) = AddPortals(cell);
                // AddHopper is an argument and so runs before AddSpawner's body, which relies on
                // the window container that it sets.
                AddSpawner(cell, AddHopper(cell), book);
                // Both arrows start hidden at the same spot in this group. As the group is inside
                // the gravity container, they turn with it.
                var exit = cell.GravityContainer!.AddGroup("Exit", BoardLayers.Fixtures).At(0f, -0.4f);
                (cell.firstSouvenirExit, cell.secondSouvenirExit) = (AddArrow(exit), AddArrow(exit));
            }
        );

    internal static Sprite Rail(string piece) => Art("cells/rail/" + piece);

    /// <summary>
    /// Shared by both native builds. The parent decides what the marks move with: the textured cell
    /// passes its animated body, the rail cell its root.
    /// </summary>
    internal static void AddMarks(NativeFramedCellView cell, SceneObject parent)
    {
        AddContainers(cell, parent);
        cell.EvoBombEffector = AddEffector(parent);
        cell.SouvenirExitAnimator = AddExit(cell.GravityContainer!);
        (cell.Spawner, cell.CustomSpawnerEmpty) = (Marker("spawner"), Marker("spawner_empty"));
        // Both sprites lie in the hopper at the same place and start hidden. The textured cell
        // later finds the hopper as the parent of SpawnerObject, so they must stay its direct
        // children.
        var hopper = AddHopper(cell);
        cell.SpawnerObject = hopper.AddSprite("Plain", cell.Spawner).Hidden();
        cell.CustomSpawnerObject = hopper.AddSprite("Custom", cell.CustomSpawnerEmpty).Hidden();
    }

    private static SceneObject AddHopper(BaseCellView cell)
    {
        // Placed on the upper rim for downward gravity; a turn of the container takes it to
        // another side. The caller adds the hopper's pictures to the object that is returned.
        var hopper = cell.GravityContainer!.AddGroup("Hopper", BoardLayers.Fixtures).At(0f, RimOffset);
        cell.customSpawnerContainer = hopper.AddGroup("Window", BoardLayers.Elements, order: 1);
        return hopper;
    }

    private static (SceneObject Entry, SceneObject Exit) AddPortals(FramedCellView cell)
    {
        // The entry ring is kept in PortalOutScaleContainer and the exit ring in
        // PortalInScaleContainer. Both start hidden.
        cell.PortalOutScaleContainer = AddPortalRing(cell.PortalEnterContainer!, isEntry: true).Hidden();
        cell.PortalInScaleContainer = AddPortalRing(cell.PortalExitContainer!, isEntry: false).Hidden();
        return (cell.PortalOutScaleContainer, cell.PortalInScaleContainer);
    }

    private static void AddFloor(M3CellView cell, SceneObject root, FlipBook book)
    {
        var floor = root.AddGroup("Floor", BoardLayers.Cells);
        cell.cellFull = floor.AddSprite("Ground", Art("cells/tile_dark"), order: 1).Object;
        // The tile is a child of the ground, so whatever moves or scales the ground does the same
        // to the tile.
        cell.cellBodyGO = cell.cellFull.AddSprite("Tile", Art("cells/tile_light"), order: 2).Object;
        (cell.cellTopLeft, cell.cellTopRight, cell.cellBotLeft, cell.cellBotRight) = Mirror(
            floor.AddQuarters((holder, name) => holder.AddFrames(name, book))
        );

        // Every side wears the top side's frames, turned or mirrored so that its first end is its left or its upper one.
        var border = cell.borderGO = floor.AddChild("Border");
        (cell.borderTop, cell.borderBottom) = (
            border.AddFrames("Top", book),
            border.AddFrames("Bottom", book).Scaled(1f, -1f)
        );
        (cell.borderLeft, cell.borderRight) = (
            border.AddFrames("Left", book).Turned(90f).Scaled(-1f, 1f),
            border.AddFrames("Right", book).Turned(-90f)
        );
        (cell.topDecale, cell.botDecale, cell.leftDecale, cell.rightDecale) = (Decal(), Decal(), Decal(), Decal());

        // Decals have order 3 and so lie above ground and tile, which have 1 and 2. They have no
        // frame yet.
        FlipBookSprite Decal() => border.AddFrames("Decal", book, order: 3).Hidden();
    }

    private static void AddSpawner(M3CellView cell, SceneObject hopper, FlipBook book)
    {
        cell.customSpawnerContainer!.Scaled(0.42f);
        cell.spawnerSprite = hopper.AddFrames("Plain", book, "spawner").Hidden();
        cell.customSpawnerSprite = hopper.AddFrames("Custom", book, "custom_spawner_empty").Hidden();
        // The text is a child of the plain hopper's sprite and follows it.
        cell.SpawnerLevelText = cell
            .spawnerSprite.Object.AddChild("Level")
            .Add(
                new WorldText
                {
                    SortingOrder = 1,
                    Style = new TextStyle { Size = 34f },
                }
            );
    }

    private static SouvenirArrow AddArrow(SceneObject exit)
    {
        var arrow = exit.AddSprite("Arrow", Marker("exit_arrow"), order: 1).Hidden();
        // The glow is a child of the arrow, so placing the arrow places both. It adds its light to
        // what is below it.
        var glow = arrow.Object.AddSprite("Glow", Marker("exit_arrow_glow"));
        glow.Material = Material.Additive;
        return new SouvenirArrow { Mult = arrow, Add = glow };
    }

    private static FlipBook CreateBook()
    {
        var book = new FlipBook { Name = "Cells" }
            .Frame("spawner", Marker("spawner"))
            .Frame("custom_spawner_empty", Marker("spawner_empty"));
        // These eight frames are numbered from 0 to 7, in step with the pictures decal_0 to
        // decal_7.
        for (var detail = 0; detail < 8; detail++)
            book.Frame($"cell_border-detail-{detail}", Art($"cells/decal_{detail}"));

        // Four sides times four pairs of ends make 16 names for four pictures, because AddFloor
        // turns or mirrors the sprites: cell_leftside_rounded-straight and
        // cell_topside_rounded-straight both show side_rounded-straight.
        foreach (var side in (string[])["top", "bot", "left", "right"])
        foreach (var ends in Ends.SelectMany(first => Ends.Select(second => $"{first}-{second}")))
            book.Frame($"cell_{side}side_{ends}", Rail("side_" + ends));

        foreach (var row in (string[])["top", "bot"])
        foreach (var column in (string[])["left", "right"])
        {
            // Each corner gets five frames: the inner corner, and for either end one level and one
            // upright piece. For the top left, cell_inner_rounded_topside-left is level and
            // cell_inner_rounded_leftside-top is upright. All four corners share the pictures,
            // since AddFloor passes its quarters through Mirror.
            book.Frame($"cell_inner_corner_{row}-{column}", Rail("inner-corner"));
            foreach (var end in Ends)
                book.Frame($"cell_inner_{end}_{row}side-{column}", Rail(end + "_level"))
                    .Frame($"cell_inner_{end}_{column}side-{row}", Rail(end + "_upright"));
        }
        return book;
    }
}
