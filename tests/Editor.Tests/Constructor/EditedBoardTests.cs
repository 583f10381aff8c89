/*
 * Exercises what the level constructor derives from an edited tier: the grid cells, match-around
 * groups, cell positions and draw order, and the verdict on its conveyor belts. Each test makes an
 * EditorWorld of the size it needs and calls Edit before using the constructor, since that sets
 * the current tier. The grid tests then run a real rebuild, while the belt tests fill the tier and
 * the constructor's conveyor list by hand through Belt and Join.
 */
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Constructor;

namespace Zentor.Editor.Tests.Constructor;

public sealed class EditedBoardTests
{
    [Fact]
    public void A_one_by_one_tier_builds_one_grid_cell_named_by_its_place()
    {
        using var world = new EditorWorld(rows: 1, columns: 1);
        world.Edit();

        world.Constructor.RefreshGridAndVisuals();

        var cell = Assert.Single(world.Constructor.grid.Cast<Zentor.Editor.Library.LevelGridCell>());
        Assert.Equal(("[0,0]", 0, 0), (cell.Object.Name, cell.row, cell.col));
        Assert.Same(world.Constructor.constructionGridTransform.Object, cell.Object.Parent);
    }

    [Fact]
    public void A_rebuild_returns_the_grid_cells_to_the_pool_and_takes_them_again()
    {
        using var world = new EditorWorld(rows: 2, columns: 3);
        world.Edit();
        world.Constructor.RefreshGridAndVisuals();
        // Kept as a set because the pool may hand the same cells back in another order; only their
        // identity matters.
        var first = world.Constructor.grid.Cast<Zentor.Editor.Library.LevelGridCell>().ToHashSet();

        world.Constructor.RefreshGridAndVisuals();

        Assert.Equal(first, world.Constructor.grid.Cast<Zentor.Editor.Library.LevelGridCell>().ToHashSet());
        // Counts active children only, so 2 × 3 = 6 fails if a rebuild leaves old cells showing
        // beside the new ones.
        Assert.Equal(6, world.Constructor.constructionGridTransform.Object.Children.Count(child => child.ActiveSelf));
    }

    [Fact]
    public void Four_match_around_elements_in_a_block_form_one_group_that_each_maps_to()
    {
        using var world = new EditorWorld(rows: 4, columns: 4);
        var tier = world.Edit();
        var block = new List<MatchAroundElement>();
        foreach (var (row, col) in (ValueTuple<int, int>[])[(1, 1), (1, 2), (2, 1), (2, 2)])
            block.Add((MatchAroundElement)(tier.elements[row, col] = new MatchAroundElement { row = row, col = col }));
        // Touches the block only at the corner of (2, 2), which is not enough to join it, so it
        // ends up in a group of its own.
        var lone = (MatchAroundElement)(tier.elements[3, 3] = new MatchAroundElement { row = 3, col = 3 });

        world.Constructor.RefreshGridAndVisuals();

        var groups = world.Constructor.matchAroundGroups;
        var group = groups[block[0]];
        Assert.Equal(block.ToHashSet(), group);
        // Every member must map to the one shared set, not to an equal copy.
        Assert.All(block, member => Assert.Same(group, groups[member]));
        Assert.Equal([lone], groups[lone]);
    }

    /// <summary>
    /// Cells are one unit apart: x = col - (columns - 1) / 2 and y = (rows - 1) / 2 - row. On an 8
    /// by 8 board, row 0 and column 3 give 3 - 3.5 = -0.5 and 3.5 - 0 = 3.5. An even size therefore
    /// puts the middle between cells, an odd one on a cell.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0, 4, 0f, 4f)]
    [InlineData(8, 8, 0, 3, -0.5f, 3.5f)]
    [InlineData(8, 8, 7, 4, 0.5f, -3.5f)]
    public void A_cell_centre_is_measured_from_the_middle_of_the_board_with_row_0_at_the_top(
        int rows,
        int columns,
        int row,
        int col,
        float x,
        float y
    )
    {
        using var world = new EditorWorld(rows, columns);
        world.Edit();

        Assert.Equal(new Vector3(x, y, 0f), world.Constructor.GenerateM3Position(row, col));
    }

    [Fact]
    public void Views_of_lower_rows_draw_over_upper_ones()
    {
        using var world = new EditorWorld();
        world.Edit();

        Assert.Equal(210, world.Constructor.GetOrder(2, 1));
        // The row outweighs the column: the first cell of row 3 still draws over the last cell of
        // row 2 on the default eight-column board.
        Assert.True(world.Constructor.GetOrder(3, 0) > world.Constructor.GetOrder(2, 7));
    }

    [Fact]
    public void A_straight_belt_passes_only_when_it_runs_from_an_entry_portal_in_its_direction_to_an_exit()
    {
        using var world = new EditorWorld(rows: 3, columns: 6);
        var tier = world.Edit();
        var belt = Belt(tier, M3Direction.Right, (1, 1), (1, 2), (1, 3), (1, 4));

        Assert.False(world.Constructor.ValidateConveyors());
        Assert.Equal(LevelConstructor.ConveyorsError, world.Controller.errorInfoText.Text);
        Assert.True(world.Controller.errorPanel.ActiveSelf);

        // The portals go on the two end cells, and the entry points the way the belt runs; both
        // are in place before the belt is judged again.
        tier.cells[1, 1]!.portalEnter = new M3Portal { isEnter = true, direction = M3Direction.Right };
        tier.cells[1, 4]!.portalExit = new M3Portal();
        Assert.True(world.Constructor.ValidateConveyors());

        tier.cells[1, 1]!.portalEnter!.direction = M3Direction.Left;
        Assert.False(world.Constructor.ValidateConveyors());
        // Starting from the third conveyor, the walk has to go both ways along the connections to
        // collect all four, and it does so even for a belt that fails.
        Assert.Equal(4, world.Constructor.GetFullConveyorFrom(belt[2]).Count);
    }

    [Fact]
    public void A_closed_ring_passes_without_portals_and_a_ring_with_a_tail_fails()
    {
        using var world = new EditorWorld(rows: 4, columns: 4);
        var tier = world.Edit();
        var ring = Belt(tier, M3Direction.Right, (0, 0), (0, 1), (1, 1), (1, 0));
        // Links (1, 0) back up to (0, 0), so that no conveyor is left as an end and no portal is
        // needed.
        Join(ring[3], ring[0]);
        Assert.True(world.Constructor.ValidateConveyors());
        Assert.False(world.Controller.errorPanel.ActiveSelf);

        var tail = Belt(tier, M3Direction.Down, (2, 0), (3, 0));
        // Gives (1, 0) a third connection, down to (2, 0), beside those to (1, 1) and (0, 0); the
        // branch makes the whole belt fail.
        Join(ring[3], tail[0]);

        Assert.False(world.Constructor.ValidateConveyors());
    }

    [Fact]
    public void Conveyors_of_separate_belts_are_judged_each_on_its_own()
    {
        using var world = new EditorWorld(rows: 4, columns: 4);
        var tier = world.Edit();
        // Each belt is one unconnected conveyor with no portals, and both pass, unlike the
        // four-cell straight belt without portals.
        Belt(tier, M3Direction.Right, (0, 0));
        Belt(tier, M3Direction.Left, (3, 3));

        Assert.True(world.Constructor.ValidateConveyors());
        Assert.Equal(2, world.Constructor.allConveyors.Count);
    }

    /// <summary>Conveyors joined one after another in the order given, listed as the rebuild lists them.</summary>
    private static List<M3Conveyor> Belt(M3Tier tier, M3Direction direction, params (int Row, int Col)[] cells)
    {
        var belt = cells
            .Select(at => new M3Conveyor
            {
                row = at.Row,
                col = at.Col,
                direction = direction,
            })
            .ToList();
        foreach (var conveyor in belt)
            tier.conveyors[conveyor.row, conveyor.col] = conveyor;
        for (var i = 1; i < belt.Count; i++)
            Join(belt[i - 1], belt[i]);

        var constructor = LibraryController.SharedLevelConstructor!;
        // Gathered again from the whole tier, row by row and without the empty places, so a second
        // call keeps the conveyors of earlier belts. It goes through the shared constructor, so an
        // EditorWorld must exist before Belt is called.
        constructor.allConveyors = [.. tier.conveyors.Cast<M3Conveyor?>().OfType<M3Conveyor>()];
        return belt;
    }

    /// <summary>
    /// Connects two neighbours on both sides: from (1, 1) to (1, 2) the step is (0, 1), so the
    /// first gets Right and the second Left. Any step that is not right, left or down counts as up,
    /// so the two must be directly adjacent.
    /// </summary>
    private static void Join(M3Conveyor from, M3Conveyor to)
    {
        var step = new Position(to.row - from.row, to.col - from.col);
        var direction =
            step == Position.Right ? M3Direction.Right
            : step == Position.Left ? M3Direction.Left
            : step == Position.Down ? M3Direction.Down
            : M3Direction.Up;
        from.connectDirections.AddDirection(direction);
        to.connectDirections.AddDirection(direction.Invert());
    }
}
