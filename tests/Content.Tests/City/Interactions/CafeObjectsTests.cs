/*
 * Plays the café's interactions from the tap to the saved result, in the scene that CafeStage
 * builds. A test starts the stage with some coins and perhaps a saved world, opens an object
 * through the hub or by a click on the screen, and answers in the selector. It then steps until
 * the hub has no active processor, which marks the end of the interaction, and checks coins, looks
 * and the saved world. The tests also cover interactions cut short, a player without coins and the
 * changes of edit mode.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Taps;
using Zentor.Content.City.Interactions;
using Zentor.Content.Tests.UI;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Prompts;

namespace Zentor.Content.Tests.City.Interactions;

public sealed class CafeObjectsTests
{
    [Fact]
    public void TheTerraceIsChosenInTheSelectorPaidForAndShownAfterARestart() =>
        Isolated.Run(() =>
        {
            // The first game is disposed at the end of its block, before the second starts, which
            // makes the second one stand for a restart.
            using (var ui = CafeStage.Start(coins: 20))
            {
                ui.Game.KeepPicture("cafe-before");
                Assert.True(Hub.HandleInteractiveObjectClicked(CafeObjects.Tables));
                ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
                ui.Game.StepFor(0.8f);
                Assert.Equal(
                    ["<sprite name=soft_money>3", "<sprite name=soft_money>4", "<sprite name=soft_money>5"],
                    Prices(ui)
                );
                // A click on an item only previews it. Here it is the third, at 5 coins, and
                // nothing is paid before Confirm.
                ui.Game.Click(Items()[2].Button);
                ui.Game.StepFor(0.4f);
                ui.Game.KeepPicture("cafe-selector");
                Assert.Equal("tables_seaside", Object(CafeObjects.Tables).PreviewObject?.Name);

                ui.Game.Click("Confirm");
                ui.Game.StepFor(0.6f);
                ui.Game.KeepPicture("cafe-repair");
                ui.Game.StepUntil("the interaction ends", () => Hub.ActiveProcessor is null);
                ui.Game.KeepPicture("cafe-terrace");
                // 20 coins less the 5 of the third item.
                Assert.Equal(15, UIGame.Profile.Coins);
                Assert.Equal(
                    [new(CafeObjects.Tables, InteractionCatalog.CafeWorld)],
                    StateManager.Runtime.PendingCompletedTasks
                );
            }
            // Start sets the coins itself, hence the 15. It is given no saved world, so the
            // terrace seen below can come only from what the first game left behind.
            using (var ui = CafeStage.Start(coins: 15))
            {
                var tables = Object(CafeObjects.Tables);
                Assert.Equal(["tables_seaside"], tables.Container!.Children.Select(child => child.Name));
                Assert.True(tables.IsCompleted);
            }
        });

    [Fact]
    public void ASelectorClosedFromElsewhereEndsTheInteractionWithNothingBought() =>
        Isolated.Run(() =>
        {
            using var ui = CafeStage.Start(coins: 20);
            Assert.True(Hub.HandleInteractiveObjectClicked(CafeObjects.Sign));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            // The popup is closed past its own buttons, so the interaction gets neither a Confirm
            // nor a Cancel and has to notice by itself that the selector is gone.
            ui.Controller.CloseAll(immediately: true);
            ui.Game.StepUntil("the interaction ends", () => Hub.ActiveProcessor is null);

            Assert.Equal((20, false), (UIGame.Profile.Coins, Object(CafeObjects.Sign).IsCompleted));
            // Beyond the coins, the preview has to be gone and the map has to take taps again, or
            // the town would stay blocked after the popup.
            Assert.Null(Object(CafeObjects.Sign).PreviewObject);
            Assert.True(Stage.Find<ScreenTapCaster>()!.HandleTaps);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInteractionStoppedMidwayGivesTheHudBack(bool destroyed) =>
        Isolated.Run(() =>
        {
            using var ui = CafeStage.Start(coins: 20);
            // The list is taken now, before the interaction starts. A lazy query would ask IsShown
            // again once the selector is open and would drop the very elements that the test
            // follows.
            var shown = Stage
                .Find<HUDController>()!
                .HUDElements.Values.OfType<HUDElement>()
                .Where(e => e.IsShown)
                .ToList();
            Assert.NotEmpty(shown);
            Assert.True(Hub.HandleInteractiveObjectClicked(CafeObjects.Tables));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            // The selector itself shows the coins while it is open.
            var hidden = shown.Where(element => !element.IsShown).ToList();
            // More than half must be hidden: of 7 shown elements, 7 / 2 gives 3, so at least 4. As
            // shown is not empty, hidden cannot be empty either, and the check of all its elements
            // below always has something to check.
            Assert.True(hidden.Count > shown.Count / 2);

            var processor = Hub.ActiveProcessor!.Object;
            // Both ways cut the interaction off while the selector is still open, one by removing
            // the processor's object and the other by only switching it off.
            if (destroyed)
                processor.Destroy();
            else
                processor.SetActive(false);
            ui.Controller.CloseAll(immediately: true);
            // A single frame is all the HUD gets to come back.
            ui.Game.Step();
            Assert.All(hidden, element => Assert.True(element.IsShown));
            Assert.True(Stage.Find<ScreenTapCaster>()!.HandleTaps);
        });

    [Fact]
    public void AnIdleFrameOfEditModeAllocatesNothingForTheOutlines() =>
        Isolated.Run(() =>
        {
            // The awning already has its first look, so it is a finished object when edit mode is
            // switched on.
            using var ui = CafeStage.Start(
                coins: 0,
                world => world.Objects[CafeObjects.Awning] = new() { ContentIndex = 0, AcquiredContentIndices = [0] }
            );
            StateManager.Runtime.BuildingEditMode = true;
            // What entering edit mode allocates falls into these two seconds, before the count
            // begins.
            ui.Game.StepFor(2f);
            // The counter covers the current thread alone and only ever grows, so the difference
            // of two readings is what the frames between them allocated.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ui.Game.Step(60);

            // These 60 frames allocate 664 bytes. Anything allocated in every frame costs at least 24 bytes a frame,
            // 1440 over 60, so even one small object a frame breaks this bound, and a closure for each outline far more.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1536);
        });

    [Fact]
    public void ThePlayerWithoutCoinsIsToldSoAndNothingIsLocked() =>
        Isolated.Run(() =>
        {
            using var ui = CafeStage.Start(coins: 2);
            Assert.True(Hub.HandleInteractiveObjectClicked(CafeObjects.Rubble));
            ui.Game.StepUntil("the popup opens", () => ui.IsOpen(NoCoinsPopup.PopupName));
            // The rubble costs more than the 2 coins, and the refusal comes in place of the
            // selector, not after a Confirm in it.
            Assert.False(ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Controller.CloseAll(immediately: true);
            // The wait proves that the refused interaction lets go of the hub; a processor left
            // active would keep it from ending.
            ui.Game.StepUntil("the interaction ends", () => Hub.ActiveProcessor is null);
            Assert.False(Object(CafeObjects.Rubble).IsCompleted);
        });

    [Fact]
    public void InEditModeADoneAwningChangesColourForNothingAndACancelKeepsIt() =>
        Isolated.Run(() =>
        {
            // With no coins at all, a change of colour that cost anything could not go through.
            using var ui = CafeStage.Start(
                coins: 0,
                world => world.Objects[CafeObjects.Awning] = new() { ContentIndex = 0, AcquiredContentIndices = [0] }
            );
            Stage.Find<EditModeButtonController>()!.EnableEditMode();
            ui.Game.StepFor(0.5f);
            Assert.True(StateManager.Runtime.BuildingEditMode);
            ui.Game.KeepPicture("cafe-edit-mode");

            // This first change goes through a real click at the awning's centre, so it also tests
            // the camera and the picking by shape. The second one asks the hub directly.
            var awning = Object(CafeObjects.Awning).Require<PolygonShape>().Bounds.Center;
            ui.Game.ClickAt(Camera.Main!.WorldToScreen(awning).XY);
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            Assert.All(Prices(ui), price => Assert.DoesNotContain("soft_money", price));
            // The second variant is previewed and then given up, so the container must hold the
            // red one again, which is index 0 of the saved world.
            ui.Game.Click(Items()[1].Button);
            ui.Game.Click("Cancel");
            ui.Game.StepUntil("the interaction ends", () => Hub.ActiveProcessor is null);
            Assert.Equal(["awning_red"], Object(CafeObjects.Awning).Container!.Children.Select(child => child.Name));

            Assert.True(Hub.HandleInteractiveObjectClicked(CafeObjects.Awning));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            ui.Game.Click(Items()[2].Button);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the interaction ends", () => Hub.ActiveProcessor is null);
            Assert.Equal(["awning_yellow"], Object(CafeObjects.Awning).Container!.Children.Select(child => child.Name));
            // Recolouring a finished object neither costs coins nor counts as progress in the
            // town.
            Assert.Equal((0, "none"), (UIGame.Profile.Coins, UIGame.Profile.LastProgressCheckpoint));
            // The saved 0 stays acquired and the confirmed 2 joins it, while 1 was only previewed
            // and is missing. Order makes the check independent of the order in which they are
            // kept.
            Assert.Equal([0, 2], WorldsManager.World!.Objects[CafeObjects.Awning].AcquiredContentIndices.Order());
        });

    /// <summary>
    /// Read anew at each use, so that after a restart it gives the controller of the game now
    /// running.
    /// </summary>
    private static InteractivityController Hub => InteractivityController.Instance!;

    /// <summary>
    /// An unknown id throws with the id as its message, so a failing test names the object it
    /// missed.
    /// </summary>
    private static InteractiveObject Object(string id) =>
        Hub.TryFindInteractiveObject(id, out var found) ? found! : throw new InvalidOperationException(id);

    /// <summary>
    /// The tests use a place in this list as the index of the content: the item at 2 is the variant
    /// that is saved as 2.
    /// </summary>
    private static List<SelectorPopupItem> Items() =>
        [.. Stage.FindAll<SelectorPopupItem>().Where(item => item.Object.ActiveInHierarchy)];

    private static string[] Prices(UIGame ui) => [.. Items().Select(item => item.Price.Text ?? "")];
}
