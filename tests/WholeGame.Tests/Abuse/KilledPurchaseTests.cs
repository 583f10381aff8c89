using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.Content;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>A kill that falls while a bought look is being shown, before its task and the story have moved on.</summary>
public sealed class KilledPurchaseTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string ChooseTables = "The terrace is waiting!";
    private const string UserData = "zentor/UserData";

    [Fact]
    public void APlayerKilledWhileTheRubblesLookIsShownGoesOnInTheCafe()
    {
        var (userData, atKill) = (Installation.PathOf(UserData), Installation.PathOf("at-kill"));
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The coins for the rubble and no more, as the player of the kill run had.
            game.Profile.Coins = 3;
            var card = game.ReachTheRubblesCard();
            game.Click(card);
            // The kill falls as soon as the café's world holds the look: the profile is the one of the frame before,
            // with the coins not yet paid, and neither the task nor the story's checkpoint is recorded.
            var rubble = WorldsManager.Instance.Get("cafe_story").Objects;
            while (!(rubble.GetValueOrDefault("cafe_rubble")?.IsCompleted ?? false))
            {
                KilledCafe.CopyFolder(userData, atKill);
                game.Step();
            }
            foreach (var world in Directory.EnumerateFiles(Path.Combine(userData, "Worlds")))
                File.Copy(world, Path.Combine(atKill, "Worlds", Path.GetFileName(world)), overwrite: true);
            Assert.Equal(InteractionProcessorState.Animating, InteractivityController.Instance!.ActiveProcessor!.State);
        });
        Directory.Delete(userData, recursive: true);
        KilledCafe.CopyFolder(atKill, userData);

        Installation.RunFromCity(game =>
        {
            // The look is there and unpaid, and the profile knows nothing of the rubble's task.
            Assert.True(WorldsManager.Instance.Get("cafe_story").Objects["cafe_rubble"].IsCompleted);
            Assert.Equal(3, game.Profile.Coins);
            Assert.NotEqual("cafe_story_cafe_rubble", game.Profile.LastProgressCheckpoint);
            game.WaitForQuiet();
            if (WorldsManager.Instance.ActiveWorldID != "cafe_story")
            {
                Assert.True(game.City.TryEnterBuilding("cafe_story"));
                game.WaitForLocation("cafe_story");
            }
            game.StepUntil(
                "the café's story goes on to the tables",
                () =>
                {
                    game.ReadOn();
                    if (game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close"))
                        game.Click("Close");
                    return game.Shows(ChooseTables)
                        || Stage.Find<TabletPopup>()?.TasksPage.TasksListView.Views.Any(KilledCafe.IsTables) == true;
                },
                timeoutSeconds: 120f
            );
            Assert.True(WorldsManager.Instance.Get("cafe_story").Objects["cafe_rubble"].IsCompleted);
            Assert.Equal(3, game.Profile.Coins);
            Assert.Contains(
                "cafe.cafe_rubble.done",
                WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes
            );
            // The coins that the kill left pay for the tables, and the tablet leads to them.
            Assert.True(InteractionUtility.GetLowestPrice(Tables()) <= game.Profile.Coins);
            var tables = game.ReachTheTablesCard();
            game.Click(tables);
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
        });
    }

    private static InteractiveObject Tables() =>
        InteractivityController.Instance!.InteractiveObjects.Single(target => target.ID == "cafe_tables");
}
