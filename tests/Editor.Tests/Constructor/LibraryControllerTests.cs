/*
 * Tests the library controller together with its level constructor: saving and its panel, the
 * error panel, the play button, the end of a play test and the busy indicator. Requests come in by
 * direct calls or by key presses, and a save spreads over several frames, so the tests step the
 * game before reading the outcome. Two nested components record the screen-change notices, which
 * reach a module and the objects under it.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Editor.Constructor;

namespace Zentor.Editor.Tests.Constructor;

public sealed class LibraryControllerTests
{
    [Fact]
    public void A_save_that_cannot_write_says_it_finished_and_a_second_request_meanwhile_is_dropped()
    {
        using var world = new EditorWorld();
        var controller = world.Controller;
        // Marking a level as running sets up the save that cannot write; the controller still has
        // to go through its whole sequence and release the panel.
        world.Constructor.isLevelRunning = true;

        controller.SavePressed(false);
        world.Game.Step();
        // The flag stays down while a save is under way, and that is what makes the second request
        // below drop out.
        Assert.False(controller.canSave);
        Assert.True(controller.saveLoadPanel.ActiveSelf);
        Assert.True(controller.saveLabel.ActiveSelf);
        Assert.False(controller.loadLabel.ActiveSelf);
        controller.SavePressed(true);

        world.Game.Step(3);
        Assert.True(controller.canSave);
        Assert.False(controller.saveLoadPanel.ActiveSelf);
        Assert.Equal("Save Finished", controller.saveLoadInfoText.Text);
    }

    [Fact]
    public void Ctrl_S_saves_before_any_level_is_open_but_not_while_the_error_panel_is_shown()
    {
        using var world = new EditorWorld();
        var controller = world.Controller;
        world.Constructor.isLevelRunning = true;
        Assert.Equal(LibraryController.ConstructorState.None, controller.State);

        // With the error panel up, the shortcut must leave both texts alone; once it is closed,
        // the same shortcut with the other Ctrl key goes through.
        controller.ShowErrorWithInfoText("Broken belt");
        world.Game.Press(Key.LeftControl, Key.S);
        Assert.Equal("", controller.saveLoadInfoText.Text);
        Assert.Equal("Broken belt", controller.errorInfoText.Text);

        controller.CloseErrorPressed();
        world.Game.Press(Key.RightControl, Key.S);
        world.Game.Step(3);
        Assert.Equal("Save Finished", controller.saveLoadInfoText.Text);
    }

    [Fact]
    public void Each_storage_message_of_the_library_shows_on_the_save_and_load_panel()
    {
        using var world = new EditorWorld();

        // The message starts in the constructor's file helper and ends in the controller's text,
        // so it arrives only if the constructor has hooked the two together at start-up.
        world.Constructor.fileHelper.PrintMessage("Loading Level 3/40");

        Assert.Equal("Loading Level 3/40", world.Controller.saveLoadInfoText.Text);
    }

    [Fact]
    public void The_play_button_does_nothing_until_a_level_is_open()
    {
        using var world = new EditorWorld();
        world.Edit();
        // Edit moves the controller to the Level state, so it is sent back to None, the state it
        // has before a level is opened.
        world.Controller.GoToConstructor(LibraryController.ConstructorState.None);

        world.Controller.PlayPressed();

        Assert.False(world.Constructor.isLevelRunning);
    }

    [Fact]
    public void Ending_a_play_test_tells_the_modules_and_brings_the_editor_back()
    {
        using var world = new EditorWorld();
        var module = world.Controller.Object.Scene!.Add("Recorder").Add<RecordingModule>();
        // Sits on a child object and does not implement the module interface, to show that notices
        // travel down from a module.
        var below = module.Object.AddChild("Below").Add<RecordingListener>();
        world.Edit();
        world.Controller.PlayLevel();
        Assert.True(world.Constructor.isLevelRunning);
        Assert.False(world.Controller.ConstructorGUI.ActiveSelf);
        Assert.False(world.Controller.playButtonObject.ActiveSelf);
        Assert.False(world.Constructor.levelContainer.ActiveSelf);

        world.Controller.StopLevel(true);

        // The order matters: the match notice has to come before the constructor one, and each
        // exactly once over the whole play test.
        Assert.Equal(["match", "constructor"], module.Heard);
        Assert.Equal(["match", "constructor"], below.Heard);
        Assert.False(world.Constructor.isLevelRunning);
        Assert.True(world.Controller.ConstructorGUI.ActiveSelf);
        Assert.True(world.Controller.saveButtonObject.ActiveSelf);
        Assert.True(world.Constructor.levelContainer.ActiveSelf);
        Assert.True(world.Constructor.isConstructorActive);
        Assert.Equal(LibraryController.ConstructorState.Level, world.Controller.State);
    }

    [Fact]
    public void The_busy_indicator_turns_while_the_panel_is_shown_and_stops_with_it()
    {
        using var world = new EditorWorld();
        var indicator = world.Controller.exportImportIndicator.Object;

        world.Controller.ShowExportImportPanel(false);
        // The expected range centres on -90 degrees after 0.75 s, about 120 degrees a second; the
        // ten degrees either way allow for whole frames.
        world.Game.StepFor(0.75f);
        var turned = indicator.LocalRotation;
        world.Controller.HideExportImportPanel();
        // Time has to pass after hiding, or an indicator that kept turning would go unnoticed.
        world.Game.StepFor(0.5f);

        Assert.True(world.Controller.importLabel.ActiveSelf);
        Assert.False(world.Controller.exportLabel.ActiveSelf);
        Assert.InRange(turned, -100f, -80f);
        Assert.Equal(turned, indicator.LocalRotation);
        Assert.False(world.Controller.exportImportPanel.ActiveSelf);
    }

    private sealed class RecordingModule : RecordingListener, IConstructorModule;

    /// <summary>Not a module itself: it hears the notices because it lies under one.</summary>
    private class RecordingListener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// No interface or base method declares this notice for the listener, so it is found by its
        /// name; renaming it would leave the record empty.
        /// </summary>
        public void OnSwitchingToMatchScreen() => Heard.Add("match");

        public void OnSwitchingToConstructorScreen() => Heard.Add("constructor");
    }
}
