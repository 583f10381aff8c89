/*
 * Covers what the level constructor does with the open level and its tier: refusing a tier switch,
 * reopening, closing, copying, asking about unsaved changes and linking conveyors of one stroke.
 * Tests put the constructor into a state by setting its fields directly, call the handler under
 * test, and read the fields and panels back. Those that need an open tier get it from
 * EditorWorld.Edit.
 */
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Tests.Constructor;

public sealed class LevelAndTierTests
{
    [Fact]
    public void Another_tier_cannot_be_chosen_while_a_portal_entry_waits_and_its_toggle_goes_back()
    {
        using var world = new EditorWorld();
        var tier = world.Edit(2);
        world.Constructor.secondTierToggle.SetIsOnWithoutNotify(true);
        world.Constructor.curEnterPortal = new M3Portal { cell = tier.cells[0, 0] };

        // Leaves the toggles as a click on the third would, but without notifying, so that
        // TierSelected runs from the explicit call below.
        world.Constructor.thirdTierToggle.SetIsOnWithoutNotify(true);
        world.Constructor.secondTierToggle.SetIsOnWithoutNotify(false);
        world.Constructor.TierSelected(3);

        Assert.Same(tier, world.Constructor.m_curTier);
        Assert.True(world.Constructor.secondTierToggle.IsOn);
        // The flag must be down again after the toggle is put back, even though the switch was
        // refused.
        Assert.False(world.Constructor.isConfiguringUI);
    }

    [Fact]
    public void Opening_the_level_that_is_open_changes_nothing()
    {
        using var world = new EditorWorld();
        var tier = world.Edit(3);
        // An empty undo step serves as a marker: had OpenLevel started the level afresh, the stack
        // or the chosen third tier would no longer match.
        world.Constructor.curUndoStack.Add([]);

        world.Constructor.OpenLevel(world.Level);

        Assert.Same(tier, world.Constructor.m_curTier);
        Assert.Single(world.Constructor.curUndoStack);
    }

    [Fact]
    public void Closing_the_level_forgets_it_and_puts_the_board_and_its_settings_away()
    {
        using var world = new EditorWorld(rows: 2, columns: 2);
        world.Edit();
        world.Constructor.RefreshGridAndVisuals();
        // Switched on first, so that finding it off afterwards proves that closing did it.
        world.Constructor.DifficultyDropdown.Interactable = true;

        world.Constructor.CloseLevel();

        Assert.Null(world.Constructor.ActiveLevel);
        Assert.Null(world.Constructor.m_curTier);
        Assert.False(world.Constructor.constructionGridTransform.Object.ActiveSelf);
        Assert.False(world.Constructor.DifficultyDropdown.Interactable);
        Assert.Same(world.Constructor.DefaultCharacterIcon, world.Constructor.LevelCharacterIcon.Sprite);
        Assert.True(world.Constructor.CanLeaveLevel());
    }

    [Fact]
    public void Copying_a_tier_keeps_its_model_as_it_was_then()
    {
        using var world = new EditorWorld(rows: 3, columns: 4);
        var tier = world.Edit();
        tier.turnLimit = 17;

        world.Constructor.CopyTier();
        // Changed after the copy was taken; the copy must still hold 17, so it cannot be reading
        // from the live tier.
        tier.turnLimit = 3;

        Assert.Equal(17, world.Constructor.copiedTierData!.TurnLimit);
    }

    [Fact]
    public void Each_answer_of_the_unsaved_changes_question_hides_it_and_runs_only_its_own_action()
    {
        using var world = new EditorWorld();
        var heard = new List<string>();
        foreach (
            var (press, expected) in (ValueTuple<Action, string>[])
                [
                    (world.Constructor.LevelUnsavedYesPressed, "yes"),
                    (world.Constructor.LevelUnsavedNoPressed, "no"),
                    (world.Constructor.LevelUnsavedCancelPressed, "cancel"),
                ]
        )
        {
            // The list is shared by all three rounds, so it is emptied before each; the exact
            // match below then also proves that the other two actions stayed silent.
            heard.Clear();
            world.Constructor.ShowLevelUnsavedPanel(
                () => heard.Add("yes"),
                () => heard.Add("no"),
                () => heard.Add("cancel")
            );
            Assert.True(world.Constructor.levelUnsavedPanel.ActiveSelf);

            press();

            Assert.False(world.Constructor.levelUnsavedPanel.ActiveSelf);
            Assert.Equal([expected], heard);
        }
    }

    [Fact]
    public void A_new_conveyor_joins_the_one_of_its_stroke_beside_it_but_not_one_of_another_stroke()
    {
        using var world = new EditorWorld(rows: 3, columns: 3);
        var tier = world.Edit();
        // Lies right beside the previous conveyor but is left out of the current stroke, which is
        // what should keep it unconnected.
        var earlier = tier.conveyors[1, 0] = new M3Conveyor { row = 1, col = 0 };
        var previous = tier.conveyors[1, 1] = new M3Conveyor { row = 1, col = 1 };
        var drawn = tier.conveyors[1, 2] = new M3Conveyor { row = 1, col = 2 };
        world.Constructor.curDrawingConveyors = [previous, drawn];

        // From (1, 1) rightwards the neighbour is (1, 2), and both belong to the stroke, so they
        // get Right and Left.
        world.Constructor.CheckConveyorConnections(1, 1, M3Direction.Right);
        // From (1, 0) rightwards the neighbour is (1, 1), but the starting conveyor is not in the
        // stroke. A wrong link would show as an extra Left on the previous conveyor.
        world.Constructor.CheckConveyorConnections(1, 0, M3Direction.Right);

        Assert.Equal([M3Direction.Right], previous.connectDirections.directions);
        Assert.Equal([M3Direction.Left], drawn.connectDirections.directions);
        Assert.Empty(earlier.connectDirections.directions);
    }
}
