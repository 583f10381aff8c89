/*
 * Plays the town's queue of celebrations, popups and camera moves in a headless game and checks
 * that they come in order and are not repeated. A test typically prepares the profile, reloads the
 * city or lets its sequence run, then steps until a visible state is reached. Progress lives in
 * the Installation, so a second RunFromCity on the same one acts as a restart and shows what was
 * saved. Most of the tests use the old meta; the one on the fixed order makes its own installation
 * with the new.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Happiness;
using Zentor.City.PlayerIcons;
using Zentor.City.Sequencing;
using Zentor.City.Taps;
using Zentor.Content;
using Zentor.Content.UI;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Notices;

namespace Zentor.WholeGame.Tests.City;

public sealed class CitySequenceTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    [Fact]
    public void RestoredBuildingsAreCelebratedOnceEachInOrder()
    {
        Installation.RunFromCity(game =>
        {
            game.RestoreTheWholeChain();

            game.StepUntil("the café is transformed", () => game.LookOf("cafe") == CityBuildingView.CompletingState);
            // The next building still looking "Active" while this one is transformed is what
            // proves the order; the same pair of checks is repeated down the chain.
            Assert.Equal("Active", game.LookOf("bakery"));
            Assert.True(game.MapCamera.InputLocked);
            // Neither button may be clickable: the condition is negated as a whole, so one of them
            // answering is enough to fail.
            Assert.False(game.CanClick("Home") || game.CanClick("Medal"));
            game.StepUntil(
                "the bakery is transformed",
                () => game.LookOf("bakery") == CityBuildingView.CompletingState
            );
            Assert.Equal("Active", game.LookOf("fish_market"));
            game.StepUntil(
                "the fish market is transformed",
                () => game.LookOf("fish_market") == CityBuildingView.CompletingState
            );
            Assert.Equal("Active", game.LookOf("lighthouse"));
            game.StepUntil(
                "the lighthouse is transformed",
                () => game.LookOf("lighthouse") == CityBuildingView.CompletingState
            );
            Assert.Equal("Active", game.LookOf("town_hall"));
            game.StepUntil(
                "the town hall is transformed",
                () => game.LookOf("town_hall") == CityBuildingView.CompletingState
            );

            // The town hall is the last building with insides: the pin goes to where the content ends, which says so.
            game.WaitForPopup(EndContentBuildingView.PopupName);
            var marker = Stage.Find<EndContentBuildingView>()!;
            // The marker stands in the world and the pin is placed on the screen, so the marker's
            // position is projected before the two are compared, with a tolerance of one unit.
            var anchor = game.MapCamera.EngineCamera.ScreenPositionOf(marker.PlayerIconPosition);
            Assert.InRange(Vector3.Distance(anchor, Stage.Find<PlayerIcon>()!.Object.Position), 0f, 1f);
            game.Click("Close");
            game.WaitForQuiet();

            Assert.False(game.MapCamera.InputLocked);
            Assert.Equal("Fixed", game.LookOf("town_hall"));
        });
        // A second run on the same installation restores nothing itself, so the "Fixed" looks can
        // only come from what the first run saved.
        Installation.RunFromCity(game =>
        {
            Assert.Equal(
                ["Fixed", "Fixed", "Fixed", "Fixed", "Fixed"],
                new[] { "cafe", "bakery", "fish_market", "lighthouse", "town_hall" }.Select(game.LookOf)
            );
            Assert.Equal("end_content_01", game.Profile.CurrentProgressBuilding);

            // A visit inside finds the café as it was left, restored, and the town has nothing more to celebrate.
            game.WaitForQuiet();
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.LookRoundAndLeave();
            game.WaitForQuiet();
            Assert.Equal("Fixed", game.LookOf("cafe"));
            Assert.True(game.City.IsBuildingCompleted(game.Building("cafe").Building));
        });
    }

    /// <summary>
    /// Once the bakery is celebrated, the pin flies on to the fish market, down by the harbour and off the screen: the
    /// town brings it into view, rather than leave the player to look for where the pin has gone.
    /// </summary>
    [Fact]
    public void TheTownShowsTheBuildingThatItsPinHasFlownOnTo() =>
        Installation.RunFromCity(game =>
        {
            // A score above zero keeps the lesson on happiness from following the celebration and
            // holding the map.
            game.Profile.Happymeter.Score = 1;
            // Two restored buildings, the café and the bakery, make the fish market the next one.
            game.Restore(count: 2);
            game.ReloadCity();
            game.SettleTown();

            AssertShowsTheFishMarket(game);
            Assert.False(game.MapCamera.InputLocked);
        });

    /// <summary>
    /// A game stopped while the town turns to the fish market, taps held, opens again on the fish market with the map
    /// free: the bakery's celebration is behind it, and nothing holds the map any more.
    /// </summary>
    [Fact]
    public void AGameStoppedWhileTheTownTurnsToTheNextBuildingOpensOnItWithTheMapFree()
    {
        Installation.RunFromCity(game =>
        {
            game.Profile.Happymeter.Score = 1;
            game.Restore(count: 2);
            game.ReloadCity();
            var bakery = game.Building("bakery").Building;
            // Both halves are needed: the flag says the bakery's celebration is already recorded,
            // and the camera being driven says the turn is still under way. Leaving the callback
            // at this moment is what stops the game half way.
            game.StepUntil(
                "the town turns to the fish market",
                () => bakery.SavedWorld.CompletedAnimationShown && game.MapCamera is { ControlledExternally: true },
                timeoutSeconds: 60f
            );
            Assert.False(Stage.Find<ScreenTapCaster>()!.HandleTaps);
        });
        // The hold on taps belongs to the stopped session and must not return, while the progress
        // building must.
        Installation.RunFromCity(game =>
        {
            game.SettleTown();
            AssertShowsTheFishMarket(game);
            Assert.False(game.MapCamera.InputLocked);
            Assert.True(Stage.Find<ScreenTapCaster>()!.HandleTaps);
            Assert.Equal("fish_market_01", game.Profile.CurrentProgressBuilding);
        });
    }

    private static void AssertShowsTheFishMarket(HeadlessGame game)
    {
        var camera = game.MapCamera.EngineCamera;
        // Two opposite corners within 0 to 1 on both viewport axes mean that the whole outline is
        // on the screen, not just its centre.
        var bounds = game.Building("fish_market").Object.Get<PolygonShape>()!.Bounds;
        Assert.All(
            new[] { bounds.Min, bounds.Max }.Select(corner => camera.WorldToViewport(corner).XY),
            corner => Assert.True(corner is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f }, $"{corner} is off the screen")
        );
    }

    [Fact]
    public void HappinessFliesToTheMeterAndAFullMeterGivesAGift() =>
        Installation.RunFromCity(game =>
        {
            // Ten short of the first stage's 100, so the café's 25 overflows it: 90 + 25 = 115,
            // which leaves 15 and moves the stage from 0 to 1.
            game.Profile.Happymeter.Score = 90;
            game.Restore(count: 1);
            // Marked as shown beforehand, so that the café's celebration does not play before its
            // happiness can be collected.
            game.Building("cafe").Building.SavedWorld.CompletedAnimationShown = true;
            game.ReloadCity();
            game.StepFor(1f);

            // The town opens on the building whose turn it is, which is the next one.
            Stage.Find<ZentorCameraUtility>()!.FocusOn(game.Building("cafe").Object, duration: 0f);
            game.StepFor(0.5f);
            game.Click(Stage.Find<HappymeterIconsManager>()!.GetIcon("cafe_01")!.Progress);
            game.StepFor(0.3f);
            // The profile is credited at once while the meter still reads 90/100: the display
            // catches up as the icons fly, so the two are checked separately.
            Assert.Equal((15, 1), (game.Profile.Happymeter.Score, game.Profile.Happymeter.Stage));
            Assert.True(game.Shows("90/100"));
            game.StepUntil("the meter is full", () => game.Shows("100/100"));
            game.WaitForPopup("gift_box_reward");
            game.StepUntil("the next stage shows", () => game.Shows("15/150"));
            Assert.True(game.Profile.Coins > 0);
            // The gift has been paid out, so no stage reward may be left waiting to be given
            // again.
            Assert.Empty(game.Profile.Happymeter.PendingStageRewards!);
            Assert.False(Happymeter.Instance.CanCollect(game.Building("cafe").Building));
        });

    [Fact]
    public void NewContentIsIntroducedOnlyOnce() =>
        Installation.RunFromCity(game =>
        {
            (game.Profile.Happymeter.Score, game.Profile.LastAvailableBuilding) = (1, "cafe_01");
            // The last available building is set to the café before it is restored, so that the
            // move past it counts as new content.
            game.Restore(count: 1);
            // Called directly to raise the flag at a known moment; the steps that follow let the
            // sequence introduce the content and clear it.
            game.City.EnsureCurrentProgressBuilding(save: true);
            Assert.True(game.City.EndContentBuildingChanged);

            game.Step(2);
            game.WaitForQuiet();
            Assert.False(game.City.EndContentBuildingChanged);
        });

    // Only the new meta's town has a tablet to open among what is due.
    [Fact]
    public void WhatIsDueComesOneAtATimeInItsFixedOrder()
    {
        // The class's own installation is on the old meta, so this test makes another and disposes
        // of it when done.
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.RunFromCity(game =>
        {
            var seen = new List<string>();
            var sequence = Stage.Find<CitySequenceExecutor>()!;
            var ui = UIService.Instance.Controller!;
            // The reward stands twice because two rewards are given below, while Distinct
            // registers its popup once.
            string[] order = ["simple_reward", "simple_reward", "dialogue", "queued", "tablet", "no_lives"];
            ui.PopupCollection = new() { Popups = [.. order.Distinct().Select(BlankPopup)] };

            // What is due is set up in a different order from the expected one, so a sequence that
            // merely followed the order of arrival would fail.
            StateManager.Runtime.ForceOpenTabletInWorld = game.City.Config.WorldId;
            game.Profile.RemoveLives(Profile.MaxLives);
            StateManager.Runtime.LastCompletionReason = LevelCompletionReason.Lose;
            StateManager.Runtime.GivenLevelReward = new() { Rewards = [new(), new()] };
            sequence.SchedulePopup("queued");
            // The dialogue opens no popup that the loop could see, so its callback records its
            // turn. It is added after "queued" and still has to come before it.
            sequence.AddToQueue(new DialogueObject(), () => seen.Add("dialogue"));

            // Five passes fill six places: the dialogue enters itself while the third pass waits
            // for "queued" to open.
            while (seen.Count < order.Length)
            {
                game.StepUntil(
                    "a popup opens",
                    () => ui.ActivePopups.Exists(open => open.Popup.State == PopupState.Shown)
                );
                // The extra second gives a wrongly overlapping popup time to appear before
                // Assert.Single looks for exactly one.
                game.StepFor(1f);
                var (name, popup) = Assert.Single(ui.VisiblePopups);
                seen.Add(name);
                // Closing lets the sequence go on; without it the next pass would find the same
                // popup still shown.
                popup.Close();
            }
            Assert.Equal(order, seen);

            // Scheduling again must bring nothing back: what was shown has been used up, even the
            // lost level and the empty lives.
            sequence.Schedule();
            game.WaitForQuiet();
            Assert.Empty(ui.VisiblePopups);
        });
    }

    // The popups are empty panels under the expected names, since the test is only about which
    // name opens when.
    private static PopupObject BlankPopup(string name) => new(name, () => Kit.Popup<GenericPopup>(_ => Kit.Panel()));
}
