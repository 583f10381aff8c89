/*
 * Runs a LevelConstructor on shipped levels without the editor's panels and checks the views it
 * lays out: cells, elements, frame pieces, portal lines, spawner hoppers and layer marks. EditorOn
 * sets up each test: it loads the configurations, adds the template pool, fills the constructor's
 * fields by reflection and hands back the constructor with the tier it edits.
 * RefreshGridAndVisuals must then run before the view dictionaries are read. The tests compare
 * those dictionaries, and the objects in the scene, with the tier's own data, and a few also save
 * a picture to look at.
 */
using System.Reflection;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Spawning;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Content.Board;
using Zentor.Content.Board.Kit;
using Zentor.Content.Editor;
using Zentor.Content.Tests.UI;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;

namespace Zentor.Content.Tests.Editor;

/// <summary>The editor draws a shipped level with the game's own views, from the pool of the board.</summary>
public sealed class EditedBoardViewsTests
{
    [Theory]
    [InlineData("levels/level_017.json")]
    [InlineData("levels/level_060.json")]
    public void Every_cell_wall_conveyor_and_element_of_a_tier_gets_one_view_and_a_rebuild_leaves_no_other(string file)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, file, out var tier);

        // Called twice on purpose: if views of the first build stayed behind, the active children
        // of cellsContainer would outnumber the cells and frame pieces counted below.
        constructor.RefreshGridAndVisuals();
        constructor.RefreshGridAndVisuals();
        game.Step();

        var cells = tier.cells.Cast<object?>().Count(cell => cell is not null);
        // Empty slots are null in the tier's array and drop out through OfType. Heart pairs are
        // left out because the constructor is expected to hold no view for them.
        var elements = tier
            .elements.Cast<M3Element?>()
            .OfType<M3Element>()
            .Where(e => e.kind != M3ElementKind.HeartPair);
        Assert.Equal(cells, constructor.m_cellViews.Count);
        Assert.Equal(cells, constructor.gravityArrows.Count);
        Assert.Equal(cells, constructor.protectedViews.Count);
        Assert.Equal(elements.Count(), constructor.m_elementViews.Count);
        Assert.All(constructor.m_elementViews, pair => Assert.Same(pair.Key, pair.Value.elementData));
        Assert.All(constructor.m_elementViews.Values, view => Assert.NotNull(view.elemView));
        Assert.Equal(
            cells + constructor.m_frameViews.Count,
            constructor.cellsContainer.Children.Count(child => child.ActiveSelf)
        );
        // A spawner cell, and only one, shows its hopper.
        Assert.Contains(constructor.m_cellViews.Keys, cell => cell.hasSpawner);
        // Sets each cell's flag against what can be seen: an active part of its view with a
        // SpawnerView whose sprite is set. It works both ways, so a hopper on a cell without a
        // spawner fails too. The Contains check above keeps it from passing on a level with no
        // spawner.
        Assert.All(
            constructor.m_cellViews,
            pair =>
                Assert.Equal(
                    pair.Key.hasSpawner,
                    pair.Value.Object.SelfAndDescendants()
                        .Any(part => part.ActiveInHierarchy && part.Get<SpawnerView>() is { Renderer.Sprite: not null })
                )
        );
        Assert.All(
            constructor.m_cellViews,
            pair =>
                Assert.Equal(
                    constructor.GenerateM3Position(pair.Key.row, pair.Key.col),
                    pair.Value.Object.LocalPosition
                )
        );

        // The second of game time lets the board settle before the picture is taken. No assertion
        // reads the picture.
        game.StepFor(1f);
        Picture(game, "editor-board-" + Path.GetFileNameWithoutExtension(file));
    }

    [Theory]
    [InlineData("levels/level_022.json")]
    [InlineData("levels/level_056.json")]
    public void The_board_is_framed_as_in_the_match_by_a_piece_in_every_hole_that_touches_a_cell(string file)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, file, out var tier);

        constructor.RefreshGridAndVisuals();
        game.Step();

        // False for positions outside the tier as well as for null and isNoCell entries, so the
        // ring around the board can be asked about too. The range checks must stand before the
        // indexing, which would throw on -1.
        bool IsCell(Position at) =>
            at.Row >= 0
            && at.Column >= 0
            && at.Row < tier.MaxRowCount
            && at.Column < tier.MaxColCount
            && tier.cells[at.Row, at.Column] is { isNoCell: false };
        var holes = new HashSet<Position>();
        // Goes one row and one column past the tier on each side, because the frame of an edge
        // cell lies outside the array. A tier of 9 rows is scanned from row -1 to row 9.
        for (var row = -1; row <= tier.MaxRowCount; row++)
        for (var col = -1; col <= tier.MaxColCount; col++)
        {
            var at = new Position(row, col);
            // Around yields the default value when no neighbour is a cell. Such a hole lies clear
            // of the board and must get no piece.
            if (!IsCell(at) && TileConnections.Around(at, IsCell) != default)
                holes.Add(at);
        }
        // SetEquals looks both ways, so a missing piece fails as surely as one too many.
        Assert.True(
            holes.SetEquals(constructor.m_frameViews.Keys),
            $"{holes.Count} holes, {constructor.m_frameViews.Count} pieces"
        );
        Assert.All(
            constructor.m_frameViews,
            pair =>
            {
                Assert.True(pair.Value.Object.ActiveInHierarchy);
                Assert.Equal(
                    constructor.GenerateM3Position(pair.Key.Row, pair.Key.Column),
                    pair.Value.Object.LocalPosition
                );
            }
        );

        // The hole left of the top row's first cell: the frame turns inwards below that cell, and runs along the cell
        // under the hole on its other side.
        var first = Enumerable.Range(0, tier.MaxColCount).First(col => IsCell(new Position(0, col)));
        // If the top row's first cell is in column 2, the holes looked at are (0, 1) and (-1, 2).
        // With that cell in column 0 the first hole is (0, -1), outside the tier but still a valid
        // key. A piece is drawn in four quarters, and those away from the cells must show nothing.
        var corner = Assert.IsType<NativeCellBorderView>(constructor.m_frameViews[new Position(0, first - 1)]);
        Assert.Same(corner.Template.Frame.RightTop.Vertical, Shown(corner.Quarters.RightTop));
        Assert.Null(Shown(corner.Quarters.LeftTop));
        var top = Assert.IsType<NativeCellBorderView>(constructor.m_frameViews[new Position(-1, first)]);
        Assert.Same(top.Template.Frame.LeftBottom.Horizontal, Shown(top.Quarters.LeftBottom));
        Assert.Null(Shown(top.Quarters.LeftTop));

        game.StepFor(1f);
        Picture(game, "editor-frame-" + Path.GetFileNameWithoutExtension(file));
    }

    [Fact]
    public void A_cell_taken_off_leaves_a_framed_hole_and_one_put_back_takes_the_frame_away_again()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, "levels/level_056.json", out var tier);
        constructor.RefreshGridAndVisuals();
        var middle = new Position(4, 4);
        // Makes sure that no framed hole is at (4, 4) to begin with, so the piece found there
        // later can only come from the removal.
        Assert.DoesNotContain(middle, constructor.m_frameViews.Keys);

        // No rebuild follows this edit or the one below: RemoveCellAt and CreateCellAt have to
        // bring the frame up to date by themselves.
        Assert.True(constructor.RemoveCellAt(middle.Row, middle.Column, false));
        var hole = Assert.IsType<NativeCellBorderView>(constructor.m_frameViews[middle]);
        // Every side of a hole in the middle of the board turns a corner of the frame.
        Assert.Same(hole.Template.Frame.LeftTop.Inner, Shown(hole.Quarters.LeftTop));
        Assert.Same(hole.Template.Frame.RightBottom.Inner, Shown(hole.Quarters.RightBottom));

        Assert.True(constructor.CreateCellAt(middle.Row, middle.Column, false, null));
        Assert.DoesNotContain(middle, constructor.m_frameViews.Keys);
        Assert.NotNull(tier.cells[middle.Row, middle.Column]);
        constructor.RemoveAllVisuals();
        Assert.Empty(constructor.m_frameViews);
    }

    /// <summary>
    /// A quarter's renderer can be switched off with a sprite still set, so the sprite counts only
    /// while the renderer is enabled, and null stands for a quarter that draws nothing.
    /// </summary>
    private static Sprite? Shown(SpriteRenderer quarter) => quarter.Enabled ? quarter.Sprite : null;

    [Fact]
    public void The_marks_of_a_layer_that_is_off_stay_hidden_from_the_first_rebuild_until_the_layer_is_switched_on()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, "levels/level_017.json", out _);
        // Set before the first rebuild, so the marks have to come out hidden from the start. They
        // are still made and kept in their dictionaries, and only their objects are inactive.
        constructor.ConstructorStartLayers = ConstructorLayers.Elements | ConstructorLayers.Tiles;

        constructor.RefreshGridAndVisuals();
        game.Step();

        Assert.NotEmpty(constructor.gravityArrows);
        Assert.All(constructor.gravityArrows.Values, arrow => Assert.False(arrow.Object.ActiveSelf));
        Assert.All(constructor.protectedViews.Values, mark => Assert.False(mark.Object.ActiveSelf));
        Assert.All(constructor.m_elementViews.Values, view => Assert.True(view.Object.ActiveSelf));

        // Acts on the arrows that already exist. No rebuild comes between this call and the check,
        // so switching the layer on has to reach them directly.
        constructor.ActivateLayers(ConstructorLayers.Gravity);
        Assert.All(constructor.gravityArrows.Values, arrow => Assert.True(arrow.Object.ActiveSelf));
    }

    [Fact]
    public void Each_portal_line_runs_on_the_board_from_its_exits_top_edge_to_its_entrys_bottom_edge()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, "levels/level_028.json", out _);

        constructor.RefreshGridAndVisuals();
        game.Step();

        Assert.NotEmpty(constructor.m_visualPortalLines);
        // The way from a cell to the one under it. Rows count downwards while Y grows upwards, so
        // below.Y is negative and half points up by half a cell: a step of (0, -1) gives (0, 0.5).
        // Added to a cell's centre it reaches the top edge, subtracted the bottom edge.
        var below = constructor.GenerateM3Position(1, 0) - constructor.GenerateM3Position(0, 0);
        var half = new Vector3(0f, -below.Y / 2f, 0f);
        foreach (var (entry, line) in constructor.m_visualPortalLines)
        {
            // The lines are keyed by the portal's entry, and the exit is reached through its pair.
            // The line is anchored at the exit and runs towards the entry.
            var exit = entry.pair!.cell!;
            var start = constructor.GenerateM3Position(exit.row, exit.col) + half;
            var end = constructor.GenerateM3Position(entry.cell!.row, entry.cell.col) - half;
            Assert.Same(constructor.portalLinesContainer, line.Object.Parent);
            Assert.True(Vector3.Distance(start, line.Object.LocalPosition) < 0.01f, $"{line.Object.LocalPosition}");
            // The rotation is in degrees and has to be turned into radians for the sine and
            // cosine. Walking the sprite's length from the start in that direction must end at the
            // entry: at -90 degrees and length 3 the point reached is start + (0, -3).
            var radians = line.Object.LocalRotation * MathF.PI / 180f;
            var length = line.lineSprite.Size!.Value.X;
            var reached = start + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * length;
            Assert.True(Vector3.Distance(end, reached) < 0.01f, $"{reached} is not {end}");
            // A line of dots, far thinner than a cell.
            Assert.InRange(line.lineSprite.Size!.Value.Y, 0.01f, -below.Y / 2f);
        }
    }

    [Fact]
    public void A_spawner_saved_with_another_icon_shows_it_on_its_cells_and_undo_brings_the_old_one_back()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, "levels/level_017.json", out var tier);
        constructor.RefreshGridAndVisuals();
        var cell = constructor.m_cellViews.Keys.First(found => found.hasSpawner);
        // The new spawner goes to the end of the list, and a cell names its spawner by a number
        // that counts from 1. With two spawners there before, the new one has index 2 and the cell
        // gets 3, which is the count after adding.
        tier.Spawners.Add(WithIcon(1));
        cell.spawnerLevel = tier.Spawners.Count;
        constructor.UpdateVisualForCell(cell, false, false);
        // Looks the cell's view up anew on each call, since an update may put another view under
        // the same key. Gives the sprite of the first active SpawnerView that has one, or null if
        // no hopper shows.
        Sprite? Hopper() =>
            constructor
                .m_cellViews[cell]
                .Object.SelfAndDescendants()
                .Select(part => part.ActiveInHierarchy ? part.Get<SpawnerView>()?.Renderer.Sprite : null)
                .FirstOrDefault(sprite => sprite is not null);
        var first = Hopper();

        // Takes the old spawner, its replacement and its number, again counted from 1. Nothing
        // here redraws the cell afterwards, so saving has to do so itself, and so has the undo.
        constructor.SpawnerPanel_Saved(tier.Spawners[^1], WithIcon(2), tier.Spawners.Count);
        var second = Hopper();
        constructor.UndoOneAction();

        // Both are checked for null first, because NotSame would also pass if one of the hoppers
        // were missing.
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(first, Hopper());
    }

    private static Spawner WithIcon(int icon)
    {
        var spawner = Spawner.CreateEmpty();
        spawner.Icon = icon;
        return spawner;
    }

    [Fact]
    public void Removing_every_view_returns_them_all_to_the_pool()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        var constructor = EditorOn(game, "levels/level_017.json", out _);
        constructor.RefreshGridAndVisuals();

        constructor.RemoveAllVisuals();
        game.Step();

        // Empty dictionaries alone would not do, as a view could be forgotten and still stand on
        // the board. The search below therefore goes through the whole tree of the level container
        // for active views.
        Assert.Empty(constructor.m_cellViews);
        Assert.Empty(constructor.m_elementViews);
        Assert.DoesNotContain(
            constructor.levelContainer.SelfAndDescendants(),
            part => part.ActiveSelf && part.Get<M3BaseView>() is not null
        );
    }

    /// <summary>A level constructor over the board's configuration and pool, editing the first tier of a shipped level.</summary>
    private static LevelConstructor EditorOn(HeadlessGame game, string file, out M3Tier tier)
    {
        BoardConfiguration.Register();
        EditorScene.Register();
        // Both loads run side by side as routines, and the game is stepped until each is done. The
        // templates and the level are made only after that.
        var loads = new[]
        {
            Routine.Start(MatchDependencies.LoadAsync()),
            Routine.Start(ConstructorConfig.LoadAsync()),
        };
        game.StepUntil("the editor's configuration", () => loads.All(load => load.IsDone));

        var scene = Stage.CreateScene("Edited Board");
        var pool = scene.Add(Match3Pool.Name);
        // Views sent back go under "Returned", a child of the pool's object, and so leave the
        // board's tree. The pool has one entry for each named template, all with default settings.
        pool.Add(
            new TemplatePool
            {
                PoolName = Match3Pool.Name,
                DespawnContainer = pool.AddChild("Returned"),
                TemplateSettings = BoardConfiguration
                    .CreateNamedTemplates()
                    .ToDictionary(t => t, _ => new PoolItemSettings()),
            }
        );
        var camera = scene.Add("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        // The size is a multiple of BoardArt.Cell, so the board keeps its place in the picture if
        // the cell size changes.
        camera.Add(new Camera { Background = Color.Hex(0x6CC8F0), OrthographicSize = 5.4f * BoardArt.Cell });

        var level = new M3Level();
        level.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(AssetFiles.FullPath(file))));
        tier = level.firstTier;
        // The board and the constructor are put together outside the scene and added at the end,
        // so the constructor enters it with its references already set.
        var board = new SceneObject("Board");
        var constructorObject = new SceneObject("Level Constructor");
        var constructor = constructorObject.Add<LevelConstructor>();
        constructor.levelContainer = board;
        // Done before Fill, which passes over fields that are already set, so that the containers
        // stay under the board and not under the constructor's object.
        foreach (var field in ContainerFields)
            field.SetValue(constructor, board.AddChild(field.Name));
        // Has to run before match3Pool is cleared below, since Fill gives objects to null fields
        // and could set that one again.
        Fill(constructor, constructorObject);

        // The board's own pool, which the views return themselves to, is the one to spawn them from.
        constructor.match3Pool = null;
        // The tier is made the edited one as opening the level would, short of filling the settings panel.
        (constructor.m_level, constructor.m_curTier, constructor.curSelectedTier) = (level, tier, 1);
        // Assigned after Fill so that the game's own portal line and modifier marks replace any
        // plain object it left in these fields.
        constructor.m_vPortalLineTemplate = Zentor.Content.Board.Surface.Fixtures.PortalLine();
        constructor.DefaultModifierSet = Zentor.Content.Board.Pieces.ModifierMarkers.CreateSet();
        scene.Add(board);
        scene.Add(constructorObject);
        game.Step();
        return constructor;
    }

    /// <summary>
    /// Picks the public SceneObject fields by the end of their name. "ontainer" lacks its first
    /// letter so that both "container" and "Container" match. A new public container of that naming
    /// is taken in without a change here. levelContainer is left out because it is the board
    /// itself, the parent of the rest.
    /// </summary>
    private static IEnumerable<FieldInfo> ContainerFields =>
        typeof(LevelConstructor)
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(found =>
                found.FieldType == typeof(SceneObject)
                && found.Name.EndsWith("ontainer", StringComparison.Ordinal)
                && found.Name != nameof(LevelConstructor.levelContainer)
            );

    /// <summary>Every other reference of the editor: a plain object of its type, as a scene without those panels would give.</summary>
    private static void Fill(Component owner, SceneObject parent)
    {
        // Reflection on the owner's type also gives inherited fields, but not private ones
        // declared in a base class, so those stay as they are.
        foreach (
            var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            // Leaving set fields alone is what keeps EditorOn's earlier assignments. Readonly
            // fields are passed over as well.
            if (field.GetValue(owner) is not null || field.IsInitOnly)
                continue;
            // A SceneObject field gets a new child named after it, and a component field gets a
            // new component on such a child. Abstract components, those without a public
            // parameterless constructor and fields of other types keep their null. The new
            // components' own fields are not filled in turn.
            var type = field.FieldType;
            if (type == typeof(SceneObject))
                field.SetValue(owner, parent.AddChild(field.Name));
            else if (
                typeof(Component).IsAssignableFrom(type)
                && !type.IsAbstract
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
                field.SetValue(owner, parent.AddChild(field.Name).Add((Component)Activator.CreateInstance(type)!));
        }
    }

    // Kept where ZENTOR_SCREENSHOTS says, or else in the game's own folder: a picture under a shared name that another
    // user left behind could not be written over.
    private static void Picture(HeadlessGame game, string name) =>
        game.Screenshot(LayoutCheck.PicturePath(name) ?? Path.Combine(game.DataPath, $"{name}.png"));
}
