/*
 * Exercises the settings panel of the level constructor, from typed text to the value stored in
 * the open tier and back to the text shown. A test builds its own EditorWorld, calls Edit() when
 * it needs an open tier, fills a field with SetTextWithoutNotify and then calls the panel's
 * handler itself, so the handler runs at a known moment. The checks look at both ends: the tier
 * and the level's unsaved flag on one side, the field's text on the other.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Constructor;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Spaces between digits are skipped when reading, while text without a number and empty text
    /// read as 0 and are rewritten as "0".
    /// </summary>
    [Theory]
    [InlineData("1 234", 1234, "1 234")]
    [InlineData("1234567", 1234567, "1 234 567")]
    [InlineData("25", 25, "25")]
    [InlineData("0", 0, "0")]
    [InlineData("many", 0, "0")]
    [InlineData("", 0, "0")]
    [InlineData("2147483647", int.MaxValue, "2147 483 647")]
    public void A_number_field_reads_its_digits_and_shows_them_in_groups_of_three(string typed, int read, string shown)
    {
        using var world = new EditorWorld();
        var field = world.Constructor.turnIF;
        field.SetTextWithoutNotify(typed);

        Assert.Equal(read, world.Constructor.HandleInputFrom(field));
        Assert.Equal(shown, field.Text);

        // Starting an edit swaps the grouped text for bare digits, so "1 234" becomes "1234". The
        // invariant culture keeps the expected string the same on every machine.
        world.Constructor.OnCustomInputFieldStartEdit(field);
        Assert.Equal(read.ToString(System.Globalization.CultureInfo.InvariantCulture), field.Text);
    }

    [Fact]
    public void A_disabled_field_keeps_its_text()
    {
        using var world = new EditorWorld();
        var field = world.Constructor.marble2IF;
        field.SetTextWithoutNotify(LevelConstructor.AutomaticTarget);
        // Interactable is what decides here: the disabled field reads as 0 and is not rewritten,
        // whereas an enabled one would have its text replaced by the number read.
        field.Interactable = false;

        Assert.Equal(0, world.Constructor.HandleInputFrom(field));
        Assert.Equal(LevelConstructor.AutomaticTarget, field.Text);
    }

    [Fact]
    public void Ending_an_edit_of_the_turns_or_a_goal_writes_it_and_marks_the_level_unsaved()
    {
        using var world = new EditorWorld();
        var tier = world.Edit();
        world.Constructor.turnIF.SetTextWithoutNotify("1 234");
        world.Constructor.marble1IF.SetTextWithoutNotify("no number");

        world.Constructor.TurnLimitEndEdit();
        world.Constructor.MarbleOneEndEdit();

        Assert.Equal(1234, tier.turnLimit);
        Assert.Equal(0, tier.task1.target);
        Assert.Equal("0", world.Constructor.marble1IF.Text);
        Assert.True(world.Level.hasUnsavedChanges);
    }

    [Fact]
    public void An_edit_made_while_the_panel_is_being_filled_is_an_echo_and_changes_nothing()
    {
        using var world = new EditorWorld();
        var tier = world.Edit();
        // The flag is raised by hand to imitate the panel being filled. The rows handler is called
        // too because it marks the level unsaved even for an unchanged number, so the flag alone
        // holds it back here.
        world.Constructor.isConfiguringUI = true;
        world.Constructor.turnIF.SetTextWithoutNotify("30");

        world.Constructor.TurnLimitEndEdit();
        world.Constructor.OnRowsInputEndEdit();

        Assert.Equal(0, tier.turnLimit);
        Assert.False(world.Level.hasUnsavedChanges);
    }

    /// <summary>
    /// Zero, a negative and a too large number are handled alike: the tier keeps 6 by 7 and the
    /// field goes back to the row count in force.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("500")]
    public void Rows_outside_what_a_tier_can_have_are_refused(string typed)
    {
        using var world = new EditorWorld(rows: 6, columns: 7);
        var tier = world.Edit();
        world.Constructor.RowsInput.SetTextWithoutNotify(typed);

        world.Constructor.OnRowsInputEndEdit();

        Assert.Equal((6, 7), (tier.MaxRowCount, tier.MaxColCount));
        Assert.Equal("6", world.Constructor.RowsInput.Text);
    }

    [Fact]
    public void Finishing_the_rows_field_without_a_change_still_marks_the_level_unsaved()
    {
        using var world = new EditorWorld(rows: 6, columns: 7);
        world.Edit();
        world.Constructor.RowsInput.SetTextWithoutNotify("6");

        // The typed 6 equals the current row count, so the unsaved flag comes from finishing the
        // edit and not from a difference in size.
        world.Constructor.OnRowsInputEndEdit();

        Assert.True(world.Level.hasUnsavedChanges);
    }

    [Fact]
    public void Changing_the_columns_rebuilds_the_grid_with_that_many_cells_a_row()
    {
        using var world = new EditorWorld(rows: 3, columns: 8);
        var tier = world.Edit();
        world.Constructor.ColumnsInput.SetTextWithoutNotify("5");

        world.Constructor.OnColumnsInputEndEdit();

        Assert.Equal((3, 5), (tier.MaxRowCount, tier.MaxColCount));
        // 3 rows of 5 cells give 15. Indices start at 0, so [2,4] is the last cell, and its object
        // is named after its row and column.
        Assert.Equal(15, world.Constructor.grid.Length);
        Assert.Equal("[2,4]", world.Constructor.grid[2, 4].Object.Name);
    }

    [Fact]
    public void A_changed_difficulty_is_kept_and_the_same_one_changes_nothing()
    {
        using var world = new EditorWorld();
        world.Edit();

        // Index 0 is the difficulty the level already has, so nothing is marked; index 2 maps to
        // SuperHard.
        world.Constructor.ChangeDifficulty(0);
        Assert.False(world.Level.hasUnsavedChanges);
        world.Constructor.ChangeDifficulty(2);

        Assert.Equal(Zentor.Board.Model.Levels.LevelDifficulty.SuperHard, world.Level.Difficulty);
    }

    [Fact]
    public void Each_tetris_slot_shows_the_count_and_colour_of_its_own_form()
    {
        using var world = new EditorWorld();
        var tier = world.Edit();
        var yellow = Sprite.FromSvg("yellow", "<svg/>");
        world.Constructor.resources.DefaultSprites.Marbles[M3Color.Marble4] = yellow;
        (tier.tetrisSCount, tier.tetrisTCount, tier.tetrisSquareCount, tier.tetrisGCount, tier.tetrisLineCount) = (
            1,
            2,
            3,
            4,
            5
        );
        // The counts all differ and one form has a colour, so a slot wired to the wrong form shows
        // up as a wrong number or a misplaced sprite. G is the fourth form, hence yellow in the
        // fourth place.
        tier.tetrisGColor = M3Color.Marble4;

        world.Constructor.ConfigUI();

        var constructor = world.Constructor;
        TetrisSetting[] slots =
        [
            constructor.tetris1,
            constructor.tetris2,
            constructor.tetris3,
            constructor.tetris4,
            constructor.tetris5,
        ];
        Assert.Equal(["1", "2", "3", "4", "5"], slots.Select(setting => setting.Count.Text));
        Assert.Equal([null, null, null, yellow, null], slots.Select(setting => setting.Color.Sprite));
    }

    [Fact]
    public void Without_an_open_level_the_end_of_an_edit_is_refused()
    {
        // Edit() is left out on purpose, since it is what opens a level.
        using var world = new EditorWorld();

        Assert.False(world.Constructor.TryEndEdit());
    }
}
