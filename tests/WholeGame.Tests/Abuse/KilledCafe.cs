using Quorvel.Platform.Scenes;
using Zentor.Harness;
using Zentor.UI.Tablet;
using Zentor.WholeGame.Tests.City;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The café's first tasks, up to the moment that a kill test lets fall, and the files that it keeps.</summary>
internal static class KilledCafe
{
    extension(HeadlessGame game)
    {
        /// <summary>From the town into the café, through the tablet's lesson, to the rubble's card, ready to tap.</summary>
        public TabletTaskView ReachTheRubblesCard()
        {
            Assert.True(game.City.TryEnterBuilding("cafe_story"));
            game.WaitForLocation("cafe_story");
            game.StepUntil(
                "the tablet is explained",
                () =>
                {
                    game.ReadOn();
                    return game.IsOpen(TabletTutorial.ExplanationPopup);
                }
            );
            game.Click(Stage.Find<TabletButton>()!);
            var card = Stage.Find<TabletPopup>()?.TasksPage.TasksListView.Views.FirstOrDefault();
            Assert.NotNull(card);
            game.StepUntil("the rubble's task can be tapped", () => Reach.Targets().Contains(card.Object));
            return card;
        }

        /// <summary>Opens the tablet as it lets, until it lists the tables' task, ready to tap.</summary>
        public TabletTaskView ReachTheTablesCard()
        {
            game.StepUntil(
                "the tables' task is in the tablet",
                () =>
                {
                    game.ReadOn();
                    if (!game.IsOpen(TabletPopup.PopupName) && game.CanClick(Stage.Find<TabletButton>()!.Object.Name))
                        game.Click(Stage.Find<TabletButton>()!);
                    return game.IsOpen(TabletPopup.PopupName)
                        && Stage.Find<TabletPopup>()!.TasksPage.TasksListView.Views.Any(IsTables);
                },
                timeoutSeconds: 60f
            );
            var tables = Stage.Find<TabletPopup>()!.TasksPage.TasksListView.Views.First(IsTables);
            game.StepUntil("the tables' task can be tapped", () => Reach.Targets().Contains(tables.Object));
            return tables;
        }
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public static bool IsTables(TabletTaskView card) =>
        card.Object.ActiveInHierarchy && card.Model.Task.InteractiveObjectId == "cafe_tables";
}
