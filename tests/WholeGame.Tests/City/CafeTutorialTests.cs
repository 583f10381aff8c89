using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Autoplay.Inside;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.Content.UI.Tutorials;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;
using Zentor.UI.Tutorials.Intro;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The lessons that the café's story gives in the new meta: the tablet, the choice of a look, the edit mode.</summary>
public sealed class CafeTutorialTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string DoTheTask = "Tap a task to get it done.";
    private const string ChooseTables = "The terrace is waiting!";
    private const string EnterEditMode = "Tap the pencil to switch on edit mode.";
    private const string ExitEditMode = "Tap the pencil again to leave edit mode.";
    private const string WinForTask = "The next task comes once you win more levels.";
    private const string CoinsAreShort = "Repairs cost coins.";
    private const string EditTables = "Now tap the tables, and choose another look for them.";
    private const string OpenForNextDay = "Today's tasks are all done!";
    private const string TapNextDay = "Tap \"Next day\"";

    /// <summary>The node of the café's story that gives the tablet's lesson.</summary>
    private const string TabletLesson = "cafe.cafe_rubble.lesson";

    private const string NextDayLesson = "cafe.next_day.lesson";

    [Fact]
    public void TheFirstVisitTeachesTheTabletAndThenHowToChooseTheTablesLook() =>
        Installation.RunFromCity(game =>
        {
            // After Rosa's welcome only the tablet's button is left, and its explanation goes when the tablet opens.
            EnterCafeForTheTabletsLesson(game, coins: 20);
            Assert.False(game.CanClick("Back"));
            game.Click(Stage.Find<TabletButton>()!);
            game.StepUntil("the task is pointed at", () => game.Shows(DoTheTask));
            Assert.False(game.IsOpen(TabletTutorial.ExplanationPopup));
            Picture(game, "tablet-tutorial-task");

            // The tablet comes back to show the rubble gone and the tables' task. The word on the tables, which asks
            // for the tablet to be opened, waits until it is closed rather than stand over its tabs.
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views[0]);
            WaitForTheTablesTaskInTheTablet(game);
            game.StepFor(2f);
            Assert.False(game.Shows(ChooseTables), "the tablet is asked for over the open tablet");
            Assert.DoesNotContain(WorldTutorials.TablesTutorialName, game.Profile.ShownTutorials);
            Picture(game, "tables-task-in-tablet");
            Tablet().Close();
            game.StepUntil("the tables are pointed at", () => game.Shows(ChooseTables));
            Assert.False(game.Shows(DoTheTask));
            Assert.Contains(WorldTutorials.TablesTutorialName, game.Profile.ShownTutorials);
            Picture(game, "tables-tutorial");

            // The tables' icon, the one left on the screen, opens the tablet where their task is.
            var tables = Stage.FindAll<InteractiveObject>().Single(target => target.ID == "cafe_tables");
            var icon = Stage.Find<EntityIconDrawer>()!.IconOf(tables)!;
            game.StepUntil(
                "the tables' icon is up",
                () => icon.State == EntityIcon.IconState.Shown && !icon.IsAnimating
            );
            game.Click(icon.Button!);
            game.StepFor(1f);
            Assert.True(game.IsOpen(TabletPopup.PopupName), "the tables' icon led nowhere");
            // The word stays until the look is chosen, but not dimmed behind the tablet: it is back once that closes.
            Assert.False(game.Shows(ChooseTables), "the word on the tables stands behind the tablet");
            Tablet().Close();
            game.StepUntil("the word on the tables is back", () => game.Shows(ChooseTables));

            // Choosing the tables' look from the tablet ends the lesson, and it is gone for good.
            game.StepUntil(
                "the tables' task is in the tablet",
                () =>
                {
                    if (!game.IsOpen(TabletPopup.PopupName) && game.CanClick(Stage.Find<TabletButton>()!.Object.Name))
                        game.Click(Stage.Find<TabletButton>()!);
                    return game.IsOpen(TabletPopup.PopupName) && Tablet().TasksPage.TasksListView.Views.Any(IsTables);
                }
            );
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views.First(IsTables));
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
            game.StepFor(1f);
            Assert.False(game.Shows(ChooseTables));
            Assert.Empty(Stage.FindAll<InteractionTutorial>(includeInactive: true));
        });

    // A player who, while the tables' word waits for the tablet to close, taps their task there and chooses a look has
    // done what it would teach: it is not shown afterwards.
    [Fact]
    public void TheTablesWordIsNotGivenOnceTheirLookIsChosenFromTheTablet() =>
        Installation.RunFromCity(game =>
        {
            EnterCafeForTheTabletsLesson(game, coins: 20);
            game.Click(Stage.Find<TabletButton>()!);
            game.StepUntil("the task is pointed at", () => game.Shows(DoTheTask));
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views[0]);
            WaitForTheTablesTaskInTheTablet(game);
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views.First(IsTables));
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
            game.StepFor(0.5f);
            game.Click("Footer/Confirm");
            game.StepUntil(
                "the café is quiet again",
                () =>
                {
                    game.ReadOn();
                    if (game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close"))
                        game.Click("Close");
                    return !game.IsOpen(TabletPopup.PopupName)
                        && !game.IsOpen(InteractionProcessor.SelectorPopup)
                        && InteractivityController.Instance!.ActiveProcessor is null;
                },
                timeoutSeconds: 60f
            );
            game.StepFor(2f);
            Assert.False(game.Shows(ChooseTables), "the tables' look is asked for once it is chosen");
            Assert.Empty(Stage.FindAll<InteractionTutorial>(includeInactive: true));
        });

    // A player who could not pay for the tables in the café, and comes back with coins to tap their task in the town's
    // tablet, is taken into the café with the tablet open again at that task. The word on the tables, which the coins
    // now allowed, used to come up first and ask for the tablet, and the tablet waited behind it.
    [Fact]
    public void TheTablesTaskTappedInTheTownReopensTheTabletInTheCafe() =>
        Installation.RunFromCity(game =>
        {
            EnterCafeForTheTabletsLesson(game, coins: 3);
            game.Click(Stage.Find<TabletButton>()!);
            game.StepUntil("the task is pointed at", () => game.Shows(DoTheTask));
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views[0]);
            WaitForTheTablesTaskInTheTablet(game);
            game.StepUntil("the tablet can be closed", () => game.CanClick("Close"));
            game.Click("Close");
            game.StepUntil("the way back is in reach", () => game.CanClick("Back"));
            Assert.False(game.Shows(ChooseTables));
            game.Click("Back");
            game.WaitForLocation("city");

            game.Profile.Coins = 20;
            TabletWayInTests.OpenByButton(game);
            TabletWayInTests.WaitUntilTappable(game, () => Tablet().TasksPage.TasksListView.Views.Any(IsTables));
            game.Click(Tablet().TasksPage.TasksListView.Views.First(IsTables));
            game.WaitForLocation("cafe_story");
            game.StepUntil(
                "the tablet is open again in the café",
                () => game.IsOpen(TabletPopup.PopupName) || game.Shows(ChooseTables)
            );
            Assert.True(game.IsOpen(TabletPopup.PopupName), "the café asks for the tablet instead of opening it");
            TabletWayInTests.WaitUntilTappable(game, () => Tablet().TasksPage.TasksListView.Views.Any(IsTables));
            Assert.False(game.Shows(ChooseTables), "the tablet is asked for over the open tablet");
            game.Click(Tablet().TasksPage.TasksListView.Views.First(IsTables));
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
        });

    // The lesson leaves only the tablet's button on screen. The pencil, which the building asks for all along, used to
    // stay beside it, and a tap there went into edit mode, where the rubble's task flew its coin, closed the tablet and
    // did nothing. Now it goes with the rest: a tap there finds nothing and leaves the explanation standing, and the
    // lesson goes on to the task, which clears the rubble.
    [Fact]
    public void ThePencilIsOutOfReachWhileTheTabletsLessonRuns() =>
        Installation.RunFromCity(game =>
        {
            EnterCafeForTheTabletsLesson(game, coins: 3);
            TapWhereThePencilStands(game);
            Assert.True(game.IsOpen(TabletTutorial.ExplanationPopup));
            TapWhereThePencilStands(game);

            game.Click(Stage.Find<TabletButton>()!);
            game.StepUntil("the task is pointed at", () => game.Shows(DoTheTask));
            TapWhenReady(game, Tablet().TasksPage.TasksListView.Views[0]);
            var rubble = Stage.FindAll<InteractiveObject>().Single(target => target.ID == "cafe_rubble");
            game.StepUntil("the rubble is cleared", () => rubble.State.AcquiredContentIndices.Count > 0);
            Assert.Equal(0, game.Profile.Coins);
            game.StepUntil(
                "the tablet is in reach again",
                () => game.IsOpen(TabletPopup.PopupName) || game.CanClick(Stage.Find<TabletButton>()!.Object.Name)
            );
        });

    /// <summary>The first day's tasks done, the player is sent to the tablet and shown the card that starts the next.</summary>
    [Fact]
    public void OnceTheFirstDaysTasksAreDoneTheTabletsNextDayCardIsPointedOut() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var cafe = game.Building("cafe").Building;
            Assert.True(ProgressDebugMenu.CompleteGraph(cafe.BuildingGraph!, "cafe.day_1").Found);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            EnterCafe(game);

            game.StepUntil(
                "the tablet is asked for",
                () =>
                {
                    game.ReadOn();
                    return game.Shows(OpenForNextDay);
                }
            );
            Assert.False(game.CanClick("Back"));
            game.StepFor(1f);
            Picture(game, "next-day-tutorial-open");
            // The bubble stands beside the tablet's button that it asks for, which is all the lesson leaves in reach.
            var bubble = Stage
                .FindAll<TutorialPopup>()
                .Single(popup => popup.State == PopupState.Shown)
                .Card!.WorldRect;
            // By its edges: the width of an intersection, taken from its edges, may differ from the bubble's in the last bit.
            Assert.True(
                bubble.X >= 0f && bubble.Y >= 0f && bubble.XMax <= Screen.Width && bubble.YMax <= Screen.Height,
                $"{bubble} leaves the screen"
            );
            var tablet = Stage.Find<TabletButton>()!.Object.Require<UIRect>().WorldRect;
            Assert.False(bubble.Overlaps(tablet), $"The bubble {bubble} covers the tablet's button at {tablet}");
            TapWhereThePencilStands(game);
            Assert.True(game.Shows(OpenForNextDay));
            game.Click(Stage.Find<TabletButton>()!);
            // The day's gift comes first, and its popup is closed as a player would.
            game.StepUntil(
                "the next day's card is pointed at",
                () =>
                {
                    if (Guide.Popup == TabletProgressBar.RewardPopup && Guide.NextClick() is { } collect)
                        game.ClickAt(collect);
                    return game.Shows(TapNextDay);
                }
            );
            Assert.False(game.Shows(OpenForNextDay));
            game.StepFor(1f);
            Picture(game, "next-day-tutorial-card");

            var card = Tablet()
                .TasksPage.TasksListView.Views.Single(view =>
                    view.Object.ActiveInHierarchy && view.Model.Task.Type == TabletTaskType.StartNextDay
                );
            TapWhenReady(game, card);
            game.StepUntil(
                "the next day begins and the lesson is over",
                () =>
                    game.Profile.Journal.GetDayState("cafe_day_1").Completed
                    && !game.Shows(TapNextDay)
                    && Stage.Find<TutorialController>()!.ActiveTutorials.Count == 0
            );
            Assert.Contains(NextDayLesson, WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes);
        });

    /// <summary>
    /// A player who began the next day from the town's tablet before coming back to the café is not sent to a card that
    /// is gone: the lesson is passed, and the café's second day goes on.
    /// </summary>
    [Fact]
    public void ANextDayBegunInTheTownPassesTheNextDaysLesson() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var cafe = game.Building("cafe").Building;
            Assert.True(ProgressDebugMenu.CompleteGraph(cafe.BuildingGraph!, "cafe.day_1").Found);
            game.Profile.Journal.GetDayState("cafe_day_1").Completed = true;
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            EnterCafe(game);

            game.StepUntil(
                "the café's first day is closed",
                () =>
                {
                    game.ReadOn();
                    return WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.Contains("cafe.day_1");
                }
            );
            game.StepFor(3f);
            Assert.False(game.Shows(OpenForNextDay));
            Assert.Contains(NextDayLesson, WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes);
        });

    /// <summary>
    /// The second day's first task waits for a win, though the day's gift may have paid for it already: the player is sent
    /// to the levels for the task, not told that coins are short.
    /// </summary>
    [Fact]
    public void TheWayToTheLevelsSaysThatTheNextTaskWaitsForAWin() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var cafe = game.Building("cafe").Building;
            Assert.True(ProgressDebugMenu.CompleteGraph(cafe.BuildingGraph!, "cafe.day_1").Found);
            game.Profile.Journal.GetDayState("cafe_day_1").Completed = true;
            game.Profile.Coins = 3;
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            EnterCafe(game);

            game.StepUntil(
                "the way to the levels is shown",
                () =>
                {
                    game.ReadOn();
                    return game.IsOpen(CoinsTutorial.HintPopup);
                }
            );
            game.StepFor(1f);
            Picture(game, "way-to-the-levels");
            Assert.True(game.Shows(WinForTask), "the way to the levels does not say what the task waits for");
            Assert.False(game.Shows(CoinsAreShort), "a player who holds the task's coins is told that coins are short");
        });

    [Fact]
    public void TheEditModeLessonGoesFromTheButtonToTheTablesAndBack() =>
        Installation.RunFromCity(game =>
        {
            var tutorial = EnterCafeWithTheTablesDone(game);
            var controller = InteractivityController.Instance!;
            Stage.Find<TutorialManager>()!.Show(WorldTutorials.EditModeTutorialName);
            game.StepUntil("the edit mode is explained", () => game.Shows(EnterEditMode));
            Assert.Equal(EditModeTutorial.Stage.EnterEditMode, tutorial.CurrentStage);
            Assert.True(game.Profile.EditModeUnlocked);
            Assert.False(game.CanClick("Back"));
            Assert.True(
                PointedAt(Stage.Find<EditModeButtonController>()!.Object, "Arrow Effect"),
                "No arrow at the pencil"
            );
            game.StepFor(1f);
            Picture(game, "edit-mode-tutorial-enter");

            // The player taps the pencil itself, which stands over the lesson's tint.
            game.Click(Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!);
            game.StepFor(0.5f);
            Assert.Equal(EditModeTutorial.Stage.MakeInteraction, tutorial.CurrentStage);
            Assert.False(game.Shows(EnterEditMode));
            Assert.True(controller.IsObjectAvailableForInteraction("cafe_tables"));
            Assert.False(controller.IsObjectAvailableForInteraction("cafe_awning"));
            // While the tables are pointed at, the whole HUD is hidden, and a tap where the pencil stood leaves edit mode on.
            TapWhereThePencilStands(game);
            Assert.Equal(EditModeTutorial.Stage.MakeInteraction, tutorial.CurrentStage);
            // The tables' icon shows their look, not the sign of a missing picture.
            var drawer = Stage.Find<EntityIconDrawer>()!;
            var tables = controller.InteractiveObjects.Single(target => target.ID == "cafe_tables");
            game.StepUntil(
                "the tables' icon shows",
                () => Stage.FindAll<EntityIcon>().Exists(icon => icon.Entity == tables.Object)
            );
            var tablesIcon = Stage.FindAll<EntityIcon>().Single(icon => icon.Entity == tables.Object);
            var shown = tablesIcon.IconImage!.Sprite;
            Assert.True(shown is not null && shown != drawer.MissingIconSprite, $"The tables' icon shows {shown}.");
            // The lit tables are not left without a word: the bubble says what to do, and a hand taps on their icon.
            game.StepUntil("the tables are asked for", () => game.Shows(EditTables));
            game.StepUntil("the hand taps on the tables", () => PointedAt(tablesIcon.Object, "Click Effect"));
            Assert.False(PointedAt(Stage.Find<EditModeButtonController>()!.Object, "Arrow Effect"));
            game.StepFor(1f);
            Picture(game, "edit-mode-tutorial-tables");
            // Only the tables stand out of the lesson's tint: Ada and Rosa, who have no words here, stand under it.
            var tint = Stage.FindByName("Tutorial Tint")!.Require<SpriteRenderer>();
            Assert.True(tint.Color.A > 0f, "The lesson's tint is not drawn.");
            Assert.All(
                Stage.FindByName("Heads")!.Children.Select(head => head.Get<SpriteRenderer>()).OfType<SpriteRenderer>(),
                head =>
                    Assert.True(
                        !head.Enabled || head.SortingOrder < tint.SortingOrder,
                        $"{head.Object.Name} stands bright over the tint."
                    )
            );

            // The player taps the icon under the hand, which does not take the tap.
            TapWhenReady(game, tablesIcon.Button!);
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
            game.Step();
            Assert.Equal(EditModeTutorial.Stage.WaitForInteraction, tutorial.CurrentStage);
            game.StepFor(0.5f);
            Assert.False(game.Shows(EditTables), "the word on the tables stays over their look chooser");
            Assert.False(PointedAt(tablesIcon.Object, "Click Effect"));
            game.Click("Footer/Confirm");
            game.StepUntil("the way out is explained", () => game.Shows(ExitEditMode));
            Assert.Equal(EditModeTutorial.Stage.ExitEditMode, tutorial.CurrentStage);
            Assert.True(
                PointedAt(Stage.Find<EditModeButtonController>()!.Object, "Arrow Effect"),
                "No arrow at the pencil"
            );
            game.StepFor(1f);
            Picture(game, "edit-mode-tutorial-exit");
            game.StepUntil("the new look is in place", () => controller.ActiveProcessor is null);
            Assert.True(controller.IsObjectAvailableForInteraction("cafe_awning"));

            // The player taps the pencil itself, which comes back, over the lesson's tint, once the look is in place.
            TapWhenReady(game, Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!);
            game.StepFor(0.5f);
            Assert.Equal(EditModeTutorial.Stage.Final, tutorial.CurrentStage);
            Assert.False(game.Shows(ExitEditMode));
            Assert.Contains(WorldTutorials.EditModeTutorialName, game.Profile.ShownTutorials);

            // The lesson over, the pencil stays in reach beside the way back, and takes the player into edit mode again.
            var pencil = Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!;
            game.StepUntil(
                "the pencil and the way back are in reach",
                () => Reach.Targets().Contains(pencil.Object) && game.CanClick("Back")
            );
            game.Click(pencil);
            game.StepFor(0.5f);
            Assert.True(StateManager.Runtime.BuildingEditMode);
        });

    [Fact]
    public void LeavingEditModeBeforeTheTablesEndsTheLessonAtOnce() =>
        Installation.RunFromCity(game =>
        {
            var tutorial = EnterCafeWithTheTablesDone(game);
            var button = Stage.Find<EditModeButtonController>()!;
            button.ToggleEditMode();
            game.Step();
            tutorial.Activate();
            game.StepUntil("the edit mode is explained", () => game.Shows(EnterEditMode));

            button.ToggleEditMode();
            game.StepFor(0.5f);
            Assert.Equal(EditModeTutorial.Stage.Final, tutorial.CurrentStage);
            Assert.False(game.Shows(EnterEditMode));
            Assert.False(StateManager.Runtime.BuildingEditMode);
        });

    // Edit mode leaves only the pencil on screen, the way out of it; Escape, as a phone's back button, takes that way,
    // and then the way back to the town. A look chooser opened there comes first: it keeps only the coins in view, so
    // the pencil, where a tap did nothing while it was open, goes with the rest, and Escape answers it as its cross does.
    [Fact]
    public void EscapeClosesTheLookChooserThenLeavesEditModeAndThenTheCafe() =>
        Installation.RunFromCity(game =>
        {
            EnterCafeWithTheTablesDone(game);
            game.Profile.EditModeUnlocked = true;
            var pencil = Stage.Find<EditModeButtonController>()!;
            pencil.RefreshElement();
            TapWhenReady(game, pencil.Object.GetInChildren<Button>()!);
            game.StepFor(0.5f);
            Assert.True(StateManager.Runtime.BuildingEditMode);
            Assert.False(game.CanClick("Back"));

            var tables = InteractivityController.Instance!.InteractiveObjects.Single(target =>
                target.ID == "cafe_tables"
            );
            var look = tables.State.ContentIndex;
            game.StepUntil(
                "the tables' icon shows",
                () => Stage.FindAll<EntityIcon>().Exists(icon => icon.Entity == tables.Object)
            );
            TapWhenReady(game, Stage.FindAll<EntityIcon>().Single(icon => icon.Entity == tables.Object).Button!);
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
            game.StepFor(0.5f);
            Assert.False(pencil.IsShown, "The pencil stays beside the look chooser");
            game.Press(Key.Escape);
            game.StepUntil("the chooser is gone", () => !game.IsOpen(InteractionProcessor.SelectorPopup));
            game.StepFor(0.5f);
            Assert.Equal((true, look), (StateManager.Runtime.BuildingEditMode, tables.State.ContentIndex));

            game.Press(Key.Escape);
            game.StepFor(0.5f);
            Assert.False(StateManager.Runtime.BuildingEditMode);
            game.StepUntil("the way back is in reach again", () => game.CanClick("Back"));
            game.Press(Key.Escape);
            game.WaitForLocation("city");
        });

    private static void EnterCafe(HeadlessGame game)
    {
        Assert.True(game.City.TryEnterBuilding("cafe_story"));
        game.WaitForLocation("cafe_story");
    }

    /// <summary>Enters the café on the first visit and reads on until the tablet's lesson explains the tablet.</summary>
    private static void EnterCafeForTheTabletsLesson(HeadlessGame game, int coins)
    {
        game.WaitForQuiet();
        game.Profile.Coins = coins;
        EnterCafe(game);
        game.StepUntil(
            "the tablet is explained",
            () =>
            {
                game.ReadOn();
                return game.IsOpen(TabletTutorial.ExplanationPopup);
            }
        );
    }

    /// <summary>Enters the café with the rubble, the tables and the awning done, and the lessons before them had.</summary>
    private static EditModeTutorial EnterCafeWithTheTablesDone(HeadlessGame game)
    {
        game.WaitForQuiet();
        game.Profile.Coins = 20;

        // The tablet was taught, the tables were chosen with their own lesson and the next day was begun, long before.
        game.Profile.ShownTutorials.Add(WorldTutorials.TablesTutorialName);
        WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.UnionWith([TabletLesson, NextDayLesson]);
        WorldsManager.Instance.Save("cafe_story");
        EnterCafe(game);
        var controller = InteractivityController.Instance!;
        game.StepUntil(
            "the café is quiet",
            () =>
            {
                game.ReadOn();
                var lessons = Stage.Find<TutorialController>()!.ActiveTutorials;
                if (game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close"))
                    game.Click("Close");
                return lessons.Count == 0 && game.CanClick("Back");
            },
            timeoutSeconds: 60f
        );
        foreach (var id in new[] { "cafe_rubble", "cafe_tables", "cafe_awning" })
        {
            controller.SetUnlocked(id, isNew: false);
            controller.TryFindInteractiveObject(id, out var target);
            target!.SetContent(0);
        }
        game.StepFor(2f);
        return Stage.Find<EditModeTutorial>()!;
    }

    /// <summary>
    /// Taps where the pencil stands when it is shown, and checks that edit mode has stayed as it was: the lesson has the
    /// pencil hidden with the rest of the HUD.
    /// </summary>
    private static void TapWhereThePencilStands(HeadlessGame game)
    {
        var pencil = Stage.Find<EditModeButtonController>()!;
        var editing = StateManager.Runtime.BuildingEditMode;
        Assert.False(pencil.IsShown, "The pencil is in reach beside the lesson");
        game.ClickAt(pencil.Object.Require<UIRect>().WorldRect.Center);
        game.StepFor(1f);
        Assert.Equal(editing, StateManager.Runtime.BuildingEditMode);
    }

    /// <summary>Whether a lesson's arrow or hand, by the name of its template, stands on the object.</summary>
    private static bool PointedAt(SceneObject target, string pointer) =>
        target.IsAlive()
        && target
            .SelfAndDescendants()
            .Any(part => part.Name.StartsWith(pointer, StringComparison.Ordinal) && part.ActiveInHierarchy);

    private static void TapWhenReady(HeadlessGame game, SceneNode target)
    {
        game.StepUntil($"'{target.Object.Name}' can be tapped", () => Reach.Targets().Contains(target.Object));
        game.Click(target);
    }

    private static void Picture(HeadlessGame game, string name)
    {
        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
            game.Screenshot(Path.Combine(folder, name + ".png"));
    }

    private static bool IsTables(TabletTaskView card) =>
        card.Object.ActiveInHierarchy && card.Model.Task.InteractiveObjectId == "cafe_tables";

    private static TabletPopup Tablet() => Stage.Find<TabletPopup>()!;

    // The tablet comes back by itself once the rubble is cleared, with the tables' task in place of the rubble's.
    private static void WaitForTheTablesTaskInTheTablet(HeadlessGame game) =>
        game.StepUntil(
            "the tablet shows the tables' task",
            () =>
            {
                game.ReadOn();
                return game.IsOpen(TabletPopup.PopupName) && Tablet().TasksPage.TasksListView.Views.Any(IsTables);
            }
        );
}
