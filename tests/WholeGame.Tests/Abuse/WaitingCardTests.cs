using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.Harness;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;
using Zentor.WholeGame.Tests.City;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's player takes the tablet's card to someone who is waiting, as a player would.</summary>
public sealed class WaitingCardTests : IDisposable
{
    private const string Cafe = "cafe_story";
    private const string Bakery = "bakery_story";

    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    public void Dispose() => _installation.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGuidedPlayerFollowsTheCardToTheBakeryThatTheTownHasOpened(bool fromTheCafe)
    {
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The café restored and celebrated, and the bakery opened by the town; nobody has been in yet.
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.icon").Found);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });

        _installation.RunFromCity(game =>
        {
            game.SettleTown();
            if (fromTheCafe)
            {
                Assert.True(game.City.TryEnterBuilding(Cafe));
                game.WaitForLocation(Cafe);
            }
            // As the town's buttons come in, a player looks before tapping.
            game.StepUntil(
                "the tablet's button is in reach",
                () => Reach.Targets().Exists(target => target.GetInParents<TabletButton>() is not null)
            );
            var won = game.Profile.LevelCounter;
            var tapped = false;
            var trace = new List<string>();
            game.FrameSeconds = 0.1f;
            for (var frame = 0; Guide.Place != Bakery; frame++)
            {
                Assert.True(frame < 3000, $"Stuck at {Guide.Place}/{Guide.Popup} on the way to the bakery.");
                var next = Guide.NextClick(restoring: true);
                tapped |= next is { } point && IsWaitingCard(point);
                var line =
                    $"{Guide.Place}/{Guide.Popup}: {(next is { } p ? Reach.Targets().FirstOrDefault(t => (Reach.PointOf(t) - p).Length() < 1f)?.Path ?? p.ToString() : "-")}";
                if (trace.LastOrDefault() != line)
                    trace.Add(line);
                if (next is { } click)
                    game.ClickAt(click);
                else
                    game.Step();
            }
            Assert.True(tapped, "The bakery was reached without the tablet's card:\n" + string.Join("\n", trace));
            Assert.True(won == game.Profile.LevelCounter, "A level was played:\n" + string.Join("\n", trace));
        });
    }

    private static bool IsWaitingCard(Vector2 point) =>
        Stage.Find<TabletPopup>() is { } tablet
        && tablet.TasksPage.TasksListView.Views.Any(view =>
            view.Object.ActiveInHierarchy
            && view.Model.Task is { Type: TabletTaskType.OpenLocation, WorldId: Bakery }
            && Reach
                .Targets()
                .Any(target =>
                    target.GetInParents<TabletTaskView>() == view && (Reach.PointOf(target) - point).Length() < 1f
                )
        );
}
