/*
 * Checks play tests started from the editor and the keys around them: which tiers are played, when
 * playing and saving are barred, and how Space, Escape, Tab and Ctrl+S act in different states.
 * Key tests open a tier with Edit, send input through the headless game, and then read the flags
 * of the constructor and the controller. A final test covers how screenshots are named.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Constructor;

namespace Zentor.Editor.Tests.Constructor;

public sealed class PlayTestTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void A_play_test_starts_at_the_edited_tier_with_the_edited_objects(int editedTier, int playedTiers)
    {
        using var world = new EditorWorld();
        world.Level.Difficulty = LevelDifficulty.Hard;
        world.Level.AssignedCharacter = 4;
        world.Edit(editedTier);

        var played = world.Constructor.PrepareLevelForPlay();

        // The remaining tiers move up to the front: editing tier 2 plays the second and third
        // tiers as first and second, and leaves the third empty.
        M3Tier?[] tiers = [played.firstTier, played.secondTier, played.thirdTier];
        var expected = world.Level.EnumerateTiers().Skip(editedTier - 1).ToList();
        Assert.Equal(playedTiers, tiers.Count(tier => tier is not null));
        // Compared by reference, so the play test must use the edited tiers themselves and not
        // copies.
        for (var i = 0; i < expected.Count; i++)
            Assert.Same(expected[i], tiers[i]);
        Assert.Equal((LevelDifficulty.Hard, 4), (played.Difficulty, played.AssignedCharacter));
        Assert.Null(played.levelName);
    }

    [Fact]
    public void Space_starts_a_play_test_and_ends_it_in_the_same_frame_the_second_time()
    {
        using var world = new EditorWorld();
        world.Edit();

        world.Game.Press(Key.Space);
        Assert.True(world.Constructor.isLevelRunning);
        Assert.False(world.Constructor.levelContainer.ActiveSelf);

        world.Game.Press(Key.Space);
        Assert.False(world.Constructor.isLevelRunning);
        Assert.True(world.Constructor.levelContainer.ActiveSelf);
    }

    [Fact]
    public void Nothing_plays_or_saves_while_a_portal_entry_waits_for_its_exit_and_Escape_drops_only_the_entry()
    {
        using var world = new EditorWorld();
        var tier = world.Edit();
        var cell = tier.cells[2, 3]!;
        var entry = new M3Portal { cell = cell, isEnter = true };
        cell.portalEnter = entry;
        // A finished exit elsewhere on the board, there to show that dropping the entry leaves
        // other portals alone.
        var other = tier.cells[5, 5]!;
        other.portalExit = new M3Portal { cell = other };
        world.Constructor.curEnterPortal = entry;

        Assert.False(world.Constructor.CanBePlayed());
        Assert.False(world.Constructor.CanBeSaved());
        world.Game.Press(Key.Escape);
        // The first press drops the waiting entry; the second finds none waiting and must not
        // remove anything else.
        world.Game.Press(Key.Escape);

        Assert.Null(world.Constructor.curEnterPortal);
        Assert.Null(cell.portalEnter);
        Assert.Null(entry.cell);
        Assert.NotNull(other.portalExit);
        Assert.True(world.Constructor.CanBePlayed());
    }

    /// <summary>
    /// The choice wraps at both ends: from tier 3 Tab goes to 1, and from tier 1 Shift+Tab goes to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(3, false, 1)]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 3)]
    public void Tab_switches_on_the_next_tier_toggle_and_Shift_Tab_the_one_before(int from, bool shift, int to)
    {
        using var world = new EditorWorld();
        world.Edit(from);

        world.Game.Press(shift ? [Key.LeftShift, Key.Tab] : [Key.Tab]);

        Assert.True(world.Constructor.TierToggle(to)!.IsOn);
    }

    [Fact]
    public void X_alone_leaves_the_key_to_the_controller_so_that_Ctrl_S_in_the_same_frame_still_saves()
    {
        using var world = new EditorWorld();
        world.Edit();
        world.Constructor.isLevelRunning = false;

        // All three keys go down in a single frame, so if the constructor claimed the input for X,
        // the controller would miss the S.
        world.Game.Send(InputEvent.KeyDown(Key.LeftControl), InputEvent.KeyDown(Key.X), InputEvent.KeyDown(Key.S));

        // False means a save has begun, as the flag drops while one is under way.
        Assert.False(world.Controller.canSave);
    }

    [Fact]
    public void The_keys_are_taken_but_do_nothing_while_the_unsaved_changes_question_is_shown()
    {
        using var world = new EditorWorld();
        world.Edit();
        world.Constructor.ShowLevelUnsavedPanel(() => { }, () => { }, () => { });

        world.Game.Press(Key.Space);
        world.Game.Press(Key.LeftControl, Key.S);

        Assert.False(world.Constructor.isLevelRunning);
        // Still true because no save was started.
        Assert.True(world.Controller.canSave);
    }

    [Fact]
    public void A_screenshot_is_named_after_its_level_size_local_time_and_layer()
    {
        using var world = new EditorWorld();
        // 22:05:07 UTC is 01:05:07 on the following day at three hours ahead, so both the date and
        // the hour in the name show that local time is used.
        world.Game.Clock.UtcNow = new DateTime(2026, 3, 9, 22, 5, 7, DateTimeKind.Utc);
        world.Game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        world.Edit(2);

        var name = LevelConstructor.ScreenShotName(1280, 720, "gui", world.Constructor.ScreenshotLevelName);

        // The part after the level name is the number of the edited tier, here 2.
        Assert.Equal("Screenshots/Level Harbour-2_1280x720_2026-03-10_01-05-07_gui.png", name);
    }
}
