using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.PlayerData.Levels;
using Zentor.UI.Tablet;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The way a kill test plays, the café's first tasks up to the moment that one lets fall, and the files that it keeps.</summary>
internal static class KilledCafe
{
    private const float FrameSeconds = 0.1f;
    private const float PatienceSeconds = 240f;

    /// <summary>How long a patient player looks at a quiet building before starting a level.</summary>
    private const int PatientFrames = 20;

    /// <summary>Whether the play button or the level popup is in front of the player.</summary>
    public static bool IsLevelInReach =>
        Guide.Popup is "start_level" or "start_level_unclosable"
        || (Guide.Popup is null && (Reach.IsReachable("Controls/Play") || Reach.IsReachable("Stand/Play")));

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Plays as the kill run's player does, doing the tablet's tasks as soon as the coins pay for one and winning each
        /// level by the cheat as soon as it waits for a move, until a condition holds.
        /// </summary>
        /// <param name="restoring">Whether the tablet's tasks are done; the old meta has none, and its icons come late.</param>
        /// <param name="mayEdit">Whether the play may go into edit mode, which the player must not when only taught.</param>
        /// <param name="patient">
        /// Whether the player looks at a quiet building for a moment before starting a level, so that its story can go
        /// on: a conversation waits for an empty screen, which an eager player's next level never leaves it.
        /// </param>
        /// <param name="frameShown">Called after each frame, as a write history wants.</param>
        public void Follow(
            string what,
            Func<bool> isReached,
            bool mayEdit = true,
            bool shopping = false,
            bool restoring = true,
            bool patient = false,
            Action? frameShown = null
        )
        {
            game.FrameSeconds = FrameSeconds;
            var trace = new List<string>();
            var quiet = 0;
            for (var frame = 0; !isReached(); frame++)
            {
                quiet = Guide.Popup is null ? quiet + 1 : 0;
                if (frame * FrameSeconds > PatienceSeconds)
                    throw new InvalidOperationException(
                        $"Stuck at {Guide.Place}/{Guide.Popup}, waiting until {what}, with {game.Profile.Coins} coins. In reach: {string.Join(", ", Reach.Targets().Select(target => target.Path))}\n{string.Join("\n", trace.Take(25))}\n...\n{string.Join("\n", trace.TakeLast(40))}"
                    );
                // The levels are not what is being tried: each is won as soon as it waits for a move.
                if (Guide.WaitingBoard is { } board)
                    board.GameComplete(fromCheat: true);
                var next = Guide.NextClick(shopping, restoring);
                if (patient && quiet < PatientFrames && next is { } play && IsPlay(play))
                    next = null;
                var line =
                    $"{Guide.Place}/{Guide.Popup} coins {game.Profile.Coins} won {game.Profile.LevelCounter}: {(next is { } p ? Reach.Targets().FirstOrDefault(t => (Reach.PointOf(t) - p).Length() < 1f)?.Path ?? p.ToString() : "-")}";
                if (trace.LastOrDefault() != line)
                    trace.Add(line);
                if (next is { } point)
                    game.ClickAt(point);
                else
                    game.Step();
                frameShown?.Invoke();
                Assert.True(
                    mayEdit || !StateManager.Runtime.BuildingEditMode,
                    $"Gone into edit mode:\n{string.Join("\n", trace)}"
                );
            }
        }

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

    private static bool IsPlay(Vector2 point) =>
        Reach.Targets().Find(target => Reach.IsNamed(target, "Stand/Play")) is { } play
        && (Reach.PointOf(play) - point).Length() < 1f;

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
