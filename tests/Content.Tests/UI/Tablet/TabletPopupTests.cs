using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.Content.City.Scenery;
using Zentor.Content.Navigation;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Metadata;
using Zentor.Story.Nodes;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Rewards;
using Zentor.UI.Tablet;
using Zentor.UI.Texts;
using Zentor.UI.Tutorials;
using static Zentor.Content.UI.Tablet.TabletContent;

namespace Zentor.Content.Tests.UI.Tablet;

public sealed class TabletPopupTests
{
    // A day's gift of lives, given with the lives full as they nearly always are after a win, flew to the counter and
    // left it at five: the gift was shown and then lost.
    [Fact]
    public void EveryDaysGiftReachesAPlayerWhoseLivesAreFull() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var seen = new Dictionary<ItemType, Func<Profile, object>>
            {
                [ItemType.Coins] = profile => profile.Coins,
                [ItemType.Crystals] = profile => profile.Crystals,
                [ItemType.Life] = profile => profile.Lives,
                [ItemType.InfinityLives] = profile => profile.InfinityLivesEndsTime,
            };
            foreach (var day in Config().Days)
            foreach (var item in day.CompletionReward?.Items ?? [])
            {
                var profile = UIGame.Profile;
                profile.TryRefillLives();
                Assert.True(seen.ContainsKey(item.Type), $"{day.Id}: say how the player sees {item.Type}");
                var before = seen[item.Type](profile);
                ItemsManager.Instance.Consume(item, ConsumptionContext.Cheats, autoSave: false);
                Assert.True(!Equals(before, seen[item.Type](profile)), $"{day.Id}: {item.Type} {item.Value} is lost");
            }
        });

    // Turned to its notes and back, the tablet showed an empty page: the card that had been shown arriving waited unseen
    // to arrive again, and the one that had been shown leaving stood there once more.
    [Fact]
    public void TheTasksStayAsTheyArePlayedWhenThePlayerTurnsToTheNotesAndBack() =>
        Isolated.Run(() =>
        {
            using var ui = InCafeWithTheRubbleJustCleared();
            var tablet = (TabletPopup)ui.Controller.ShowPopup(TabletPopup.PopupName);
            ui.Game.StepFor(3.5f);
            Assert.Contains("Set out the terrace", ui.Game.VisibleTexts());

            for (var turn = 0; turn < 2; turn++)
            {
                tablet.OpenPage(TabletPageType.Notes);
                ui.Game.StepFor(0.5f);
                Assert.DoesNotContain("Set out the terrace", ui.Game.VisibleTexts());
                tablet.OpenPage(TabletPageType.Tasks);
                ui.Game.StepFor(1f);
                ui.Game.KeepPicture($"tablet-tasks-again-{turn}");
                Assert.Contains("Set out the terrace", ui.Game.VisibleTexts());
                Assert.DoesNotContain("Clear the rubble", ui.Game.VisibleTexts());
                Assert.True(ui.Game.CanClick("Cards/Task"));
            }
        });

    // A finished day without a gift keeps its next day's card new, which then waited unseen after the notes and back.
    [Fact]
    public void TheNextDaysCardOfADayWithoutAGiftComesBackWithTheTasks() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: [], firstDay: new TabletDay { Name = "Giftless Day", Id = CafeDay1.Id });
            Complete("cafe_rubble");
            Complete("cafe_tables");
            var tablet = (TabletPopup)ui.Controller.ShowPopup(TabletPopup.PopupName);
            ui.Game.StepFor(3f);
            Assert.Contains("Next day", ui.Game.VisibleTexts());

            tablet.OpenPage(TabletPageType.Notes);
            ui.Game.StepFor(0.5f);
            tablet.OpenPage(TabletPageType.Tasks);
            ui.Game.StepFor(2f);
            Assert.Contains("Next day", ui.Game.VisibleTexts());
            Assert.True(ui.Game.CanClick("Cards/Task"));
        });

    [Fact]
    public void TheDayPlaysItsChangesThenGrantsItsGiftOnce() =>
        Isolated.Run(() =>
        {
            using var ui = InCafeWithTheRubbleJustCleared();
            UIGame.Profile.Coins = 30;

            var tablet = (TabletPopup)ui.Controller.ShowPopup(TabletPopup.PopupName);
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture("tablet-opening");
            Assert.Equal(0f, tablet.ControlPanel.ProgressBar.Progress);
            Assert.Contains("Clear the rubble", ui.Game.VisibleTexts());
            Assert.Contains("Day 1", ui.Game.VisibleTexts());

            ui.Game.StepFor(3f);
            ui.Game.KeepPicture("tablet-played");
            Assert.Equal(0.5f, tablet.ControlPanel.ProgressBar.Progress, 0.001f);
            Assert.DoesNotContain("Clear the rubble", ui.Game.VisibleTexts());
            Assert.Contains("Set out the terrace", ui.Game.VisibleTexts());
            Assert.Empty(StateManager.Runtime.PendingCompletedTasks);
            Assert.Empty(StateManager.Runtime.PendingNewTasks);
            Assert.False(UIGame.Profile.Journal.GetDayState(CafeDay1.Id).RewardGiven);

            Complete("cafe_tables");
            TabletWorldPlayed("wait_tables");
            ui.Controller.CloseAll(immediately: true);
            var coins = UIGame.Profile.Coins;
            ui.Controller.ShowPopup(TabletPopup.PopupName, new PopupArgs().Add(TabletPopup.FlowNoDelayKey, true));
            // The counters once showed the gift while it flew, and fell back when its popup opened.
            List<int> counted = [];
            ui.Game.StepUntil(
                "the gift is shown",
                () =>
                {
                    counted.Add(GameResources.CoinsDisplayValue);
                    return ui.IsOpen(TabletProgressBar.RewardPopup);
                }
            );
            Assert.True(UIGame.Profile.Journal.GetDayState(CafeDay1.Id).RewardGiven);
            Assert.Equal(coins + 3, UIGame.Profile.Coins);
            Assert.All(counted, shown => Assert.Equal(coins, shown));
            Assert.Equal(coins, GameResources.CoinsDisplayValue);
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture("tablet-gift");

            ui.Controller.CloseAll(immediately: true);
            ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(2f);
            ui.Game.KeepPicture("tablet-next-day");
            Assert.False(ui.IsOpen(TabletProgressBar.RewardPopup));
            Assert.Equal((coins + 3, coins + 3), (UIGame.Profile.Coins, GameResources.CoinsDisplayValue));
            Assert.Contains("Next day", ui.Game.VisibleTexts());
        });

    // The day's gift box on the bar pulses for a tap, which did nothing: it tells what the day gives, and is gone once
    // the gift has been given.
    [Fact]
    public void ATapOnTheDaysGiftTellsWhatTheDayGives() =>
        Isolated.Run(() =>
        {
            using var ui = InCafeWithTheRubbleJustCleared();
            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.StepUntil("the tablet takes taps", () => !tablet.InputLocker.ActiveSelf);
            var gift = tablet.ControlPanel.ProgressBar.GiftBox;
            ui.Game.Click(gift.Require<Button>());
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture("tablet-gift-tooltip");
            var told = ui.Game.VisibleTexts().SingleOrDefault(text => text.StartsWith("Finish all of today's tasks"));
            Assert.NotNull(told);
            Assert.Contains(Formatter.FormatItem(new Item(ItemType.Coins, 3)), told);
            Assert.Contains(Formatter.FormatItem(new Item(ItemType.InfinityLives, 30 * 60)), told);
        });

    // The gift's scene has no panel of its own: it stands on its shade, which dims the tablet beneath it. The shade
    // comes in as fast as the scene does, so that the tablet's page and buttons never show bright under the gift's
    // title and words while they fade in.
    [Fact]
    public void TheGiftsShadeDimsTheTabletAsTheGiftComesIn() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble", "wait_rubble", "unlock_tables", "wait_tables"]);
            Complete("cafe_rubble");
            Complete("cafe_tables");
            ui.Controller.ShowPopup(TabletPopup.PopupName, new PopupArgs().Add(TabletPopup.FlowNoDelayKey, true));
            ui.Game.StepUntil("the gift is shown", () => ui.IsOpen(TabletProgressBar.RewardPopup));
            var gift = (RewardPopupWithDescription)ui.Controller.ActivePopups[^1].Popup;
            var shade = gift.Object.Parent!.Children[gift.Object.SiblingIndex - 1].Require<PlainFill>();

            for (var frame = 0; frame < 40; frame++, ui.Game.StepFor(1f / 60f))
            {
                if (frame == 6)
                    ui.Game.KeepPicture("tablet-gift-coming-in");
                var words = UIGroup.AlphaOf(gift.Description!.Object);
                Assert.True(
                    shade.Color.A >= words * gift.BackgroundAlpha - 0.15f,
                    $"On frame {frame} the gift's words show at {words} over the tablet under a shade of {shade.Color.A}."
                );
            }
        });

    [Fact]
    public void StartingTheNextDayCompletesTheFinishedDayAndTheLastOneAnnouncesTheEnd() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: []);
            Complete("cafe_rubble");
            Complete("cafe_tables");
            ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(4f);
            ui.Controller.CloseAll(immediately: true);

            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(1f);
            ui.Game.Click(tablet.TasksPage.TasksListView.Views[0]);
            ui.Game.StepUntil("the night falls", () => ui.IsOpen(TabletTasksPage.NextDayPopup));
            ui.Game.KeepPicture("tablet-night");
            Assert.True(UIGame.Profile.Journal.GetDayState(CafeDay1.Id).Completed);
            ui.Game.StepUntil("the tablet closes", () => !ui.IsOpen(TabletPopup.PopupName));

            Complete("cafe_awning");
            Complete("cafe_sign");
            ui.Controller.CloseAll(immediately: true);
            tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            Assert.Contains("Day 2", ui.Game.VisibleTexts());
            ui.Game.StepFor(4f);
            ui.Controller.CloseAll(immediately: true);
            tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.Click(tablet.TasksPage.TasksListView.Views[0]);
            ui.Game.StepUntil("the end is told", () => ui.IsOpen(TabletTasksPage.EndContentPopup));
            ui.Game.KeepPicture("tablet-end");
            Assert.False(UIGame.Profile.Journal.GetDayState(CafeDay2.Id).Completed);
            // Nothing is drawn yet of what comes after the last page: the popup shows the building site where the
            // town ends, as the town's own "Coming Soon" does, and no building that is already restored.
            var end = ui.Controller.ActivePopups.Single(open => open.Name == TabletTasksPage.EndContentPopup);
            Assert.Equal(
                [TownPlots.Site.Restored.Name],
                end.Popup.Object.GetAllInChildren<Image>()
                    .Select(image => image.Sprite?.Name)
                    .Where(name =>
                        name?.StartsWith("town/", StringComparison.Ordinal) == true
                        || name?.StartsWith("ui/pictures/", StringComparison.Ordinal) == true
                    )
            );
        });

    [Fact]
    public void ATaskThePlayerCannotAffordSendsThemToEarnCoins() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            UIGame.Profile.Coins = 2;
            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(0.5f);
            Assert.Contains("Clear the rubble", ui.Game.VisibleTexts());

            ui.Game.Click(tablet.TasksPage.TasksListView.Views[0]);
            ui.Game.StepFor(0.5f);
            Assert.True(ui.IsOpen("no_coins"));
            Assert.False(ui.IsOpen(TabletPopup.PopupName) && tablet.State < PopupState.Closing);
            Assert.Equal(2, UIGame.Profile.Coins);
        });

    // Turning to the notes while the coin was on its way used to end the task unpaid and undone, and the card could
    // then be tapped again for a second coin.
    [Fact]
    public void WhileTheCoinFliesToATaskTheTabletTakesNoTapsAndTheTaskIsCarriedOut() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            SceneObject.Create("Interactivity").Add<InteractivityController>();
            UIGame.Profile.Coins = 30;
            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(0.5f);

            ui.Game.Click(tablet.TasksPage.TasksListView.Views[0]);
            ui.Game.StepFor(0.2f);
            Assert.True(ui.IsOpen(TabletTasksPage.CoinSpentPopupName));
            Assert.False(ui.Game.CanClick("Menu/Notes"));
            Assert.False(ui.Game.CanClick("Cards/Task"));

            ui.Game.StepUntil("the tablet makes way for the task", () => tablet.State >= PopupState.Closing);
        });

    // A tooltip goes with the next tap, and hands the tap on to what lies beneath it. It handed it past the cover that
    // holds the tablet still while its changes play, to the notes: the new task's card, on the page turned away, never
    // finished coming in, and the tablet stayed covered for good, its close button too.
    [Fact]
    public void ATapThatEndsATooltipStopsAtTheCoverOfATabletPlayingItsChanges() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            StateManager.Runtime.PendingNewTasks.Add(new TabletTask("cafe_rubble", CafeWorld));
            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            var notes = tablet.Pages.Single(page => page.Type == TabletPageType.Notes);
            ui.Game.StepFor(0.2f);

            TapThroughATooltip(ui, tablet.MenuPanel.MenuButtons[1].Object);
            Assert.False(notes.IsOpen);
            ui.Game.StepUntil("the new task has come in", () => !tablet.InputLocker.ActiveSelf);
            Assert.Empty(StateManager.Runtime.PendingNewTasks);

            TapThroughATooltip(ui, tablet.MenuPanel.MenuButtons[1].Object);
            Assert.True(notes.IsOpen);
        });

    private static void TapThroughATooltip(UIGame ui, SceneObject target)
    {
        var tooltip = ui.Controller.ShowTooltip(new(new Vector3(200f, 650f, 0f)), "common/ok", "default");
        ui.Game.StepFor(0.3f);
        ui.Game.ClickAt(target.Require<UIRect>().WorldRect.Center);
        ui.Game.StepUntil("the tooltip has gone", () => !tooltip.IsAlive());
    }

    [Fact]
    public void TheNotesPageShowsTheNewestFirstAndCountsThemSeen() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: []);
            var journal = UIGame.Profile.Journal;
            journal.NotesGiven.UnionWith(["note_cafe_1", "note_cafe_2", "note_gone"]);
            journal.PendingNotes.Add("note_cafe_2");
            var tablet = (TabletPopup)ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(0.2f);
            Assert.Contains("1", ui.Game.VisibleTexts());

            ui.Game.Click(tablet.MenuPanel.MenuButtons[1]);
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture("tablet-notes");
            var notes = tablet.Pages[1].Get<TabletNotesPage>()!.NotesList.Views.ToList();
            Assert.Equal(2, notes.Count);
            Assert.StartsWith("Captain Bram", notes[0].Text.Text);
            Assert.Empty(journal.PendingNotes);
            Assert.False(tablet.Pages[0].IsOpen);
            Assert.Equal([false, true], tablet.MenuPanel.MenuButtons.Select(button => button.Selected));
            Assert.DoesNotContain("1", ui.Game.VisibleTexts());
        });

    [Fact]
    public void TheButtonIsMarkedWhileChangesWaitAndSkipsThePauseOnceWhenAsked() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            var button = Stage.Find<TabletButton>()!;
            StateManager.Runtime.PendingNewTasks.Add(new TabletTask("cafe_rubble", CafeWorld));
            ui.Game.Step(2);
            Assert.True(button.Animator.GetBool(TabletButton.PendingParameter));

            button.ShowPopupWithoutDelay = true;
            ui.Game.Click(button.Object.Find("Body/Badge/Face")!);
            ui.Game.StepFor(0.3f);
            Assert.True(ui.IsOpen(TabletPopup.PopupName));
            Assert.False(button.ShowPopupWithoutDelay);

            // Without the pause, the new card has already arrived by the time a paused flow would start.
            ui.Game.StepFor(1.5f);
            Assert.Empty(StateManager.Runtime.PendingNewTasks);
            Assert.False(button.Animator.GetBool(TabletButton.PendingParameter));
        });

    [Fact]
    public void TheButtonIsMarkedWhileAFinishedDaysGiftWaitsUntilTheTabletGivesIt() =>
        Isolated.Run(() =>
        {
            // A day finished before a restart: the changes that would mark the button are gone, and its gift is not.
            using var ui = InCafe(played: []);
            var button = Stage.Find<TabletButton>()!;
            ui.Game.StepFor(1.5f);
            Assert.False(button.Animator.GetBool(TabletButton.PendingParameter));
            Complete("cafe_rubble");
            Complete("cafe_tables");
            ui.Game.StepFor(1.5f);
            Assert.True(button.Animator.GetBool(TabletButton.PendingParameter));

            ui.Open(TabletPopup.PopupName);
            ui.Game.StepUntil("the gift is given", () => UIGame.Profile.Journal.GetDayState(CafeDay1.Id).RewardGiven);
            ui.Controller.CloseAll(immediately: true);
            ui.Game.StepFor(2.5f);
            Assert.False(button.Animator.GetBool(TabletButton.PendingParameter));
        });

    // At 16:9 the speaker's hat stood over the foot of the card it points at.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void TheTutorialLeavesOnlyTheButtonThenPointsAtATaskHere(int width, int height) =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            ui.Game.Runtime.Resize(width, height);
            var tutorial = ui
                .Root.Object.AddChild("tablet")
                .Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" });
            var ended = false;
            tutorial.Run(_ => ended = true);
            ui.Game.StepUntil("the explanation shows", () => ui.IsOpen(TabletTutorial.ExplanationPopup));
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture("tablet-tutorial");
            Assert.False(ui.Game.CanClick("Play"));

            ui.Controller.CloseAll();
            ui.Game.StepFor(0.5f);
            ui.Game.Click(Stage.Find<TabletButton>()!.Object.Find("Body/Badge/Face")!);
            ui.Game.StepUntil("the task is pointed at", () => ui.IsOpen(TabletTutorial.BubblePopup));
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture($"tablet-tutorial-task-{width}x{height}");
            Assert.Contains(
                "Tap a task to get it done. Levels give you the coins that pay for it.",
                ui.Game.VisibleTexts()
            );
            // The arrow points at the price from beside it, and leaves the sum and its coin in sight.
            var card = Stage.FindAll<TabletTaskView>().Single(view => view.Object.ActiveInHierarchy);
            // The bubble and the speaker over its card stand clear under the card, whole on the screen.
            var row = card.Object.Require<UIRect>().WorldRect;
            var bubble = Stage.FindAll<TutorialPopup>().Single(popup => popup.State == PopupState.Shown);
            var gap = bubble.ButtonGap * bubble.Bubble.WorldScale.Y;
            foreach (var part in bubble.Card!.Object.SelfAndDescendants().Where(part => part.Get<Image>() is not null))
            {
                var rect = part.Require<UIRect>().WorldRect;
                Assert.True(
                    row.Y - rect.YMax >= gap - 0.5f,
                    $"{part.Name} at {rect} stands close under the card at {row}."
                );
                Assert.True(rect.Y >= 0f, $"{part.Name} at {rect} leaves the screen.");
            }
            var arrow = card.Object.Find("Arrow Effect/Arrow")!.Require<UIRect>().WorldRect;
            var price = card.CoinTarget.Require<UIRect>().WorldRect;
            Assert.False(arrow.Overlaps(price), $"The arrow at {arrow} covers the price at {price}.");
            Assert.True(arrow.X - price.XMax < 24f, $"The arrow at {arrow} stands away from the price at {price}.");

            ui.Controller.CloseAll();
            ui.Game.StepFor(1f);
            Assert.True(ended);
            Assert.True(ui.Game.CanClick("Play"));
        });

    // A tap beside the explanation took it and its arrow away, and left the button alone on a locked screen with
    // nothing to say why; the words stay until the button is tapped.
    [Fact]
    public void TheExplanationStaysUntilTheTabletIsOpened() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            ui.Game.Runtime.Resize(1280, 720);
            ui.Root.Object.AddChild("tablet")
                .Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" })
                .Run(_ => { });
            ui.Game.StepUntil("the explanation shows", () => ui.IsOpen(TabletTutorial.ExplanationPopup));
            ui.Game.StepFor(1f);

            foreach (var point in new Vector2[] { new(640f, 500f), new(1200f, 80f), new(40f, 700f) })
            {
                ui.Game.ClickAt(point);
                ui.Game.StepFor(1f);
                Assert.True(ui.IsOpen(TabletTutorial.ExplanationPopup), $"a tap at {point} took the words away");
                Assert.Contains(
                    ui.Game.VisibleTexts(),
                    text => text.StartsWith("This is my tablet!", StringComparison.Ordinal)
                );
            }

            ui.Game.Click(Stage.Find<TabletButton>()!.Object.Find("Body/Badge/Face")!);
            ui.Game.StepUntil("the task is pointed at", () => ui.IsOpen(TabletTutorial.BubblePopup));
            Assert.False(ui.IsOpen(TabletTutorial.ExplanationPopup));
        });

    // A tablet turned to its notes before the lesson pointed left the bubble pointing at a hidden card, and its shade
    // then held every tap.
    [Fact]
    public void TheTutorialTurnsTheTabletBackToItsTasksBeforePointing() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            ui.Root.Object.AddChild("tablet")
                .Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" })
                .Run(_ => { });
            ui.Game.StepUntil("the explanation shows", () => ui.IsOpen(TabletTutorial.ExplanationPopup));
            ui.Controller.CloseAll();
            ui.Game.StepFor(0.5f);
            Stage.Find<TabletButton>()!.OpenTablet();
            ui.Game.StepUntil("the tablet opens", () => ui.IsOpen(TabletPopup.PopupName));
            var tablet = Stage.Find<TabletPopup>()!;
            tablet.OpenPage(TabletPageType.Notes);

            ui.Game.StepUntil("the task is pointed at", () => ui.IsOpen(TabletTutorial.BubblePopup));
            ui.Game.StepFor(1f);
            Assert.True(tablet.Pages.Single(page => page.Type == TabletPageType.Tasks).IsOpen);
            Assert.True(ui.Game.CanClick("Cards/Task"));
        });

    [Fact]
    public void TheTutorialStopsWhenNoTaskCanBeDoneHere() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            WorldsManager.Instance.SetActive(CityWorld);
            ui.Game.Log.Expect("Failed to find suitable task to run tutorial on");
            var ended = false;
            ui.Root.Object.AddChild("tablet").Add(new TabletTutorial()).Run(_ => ended = true);
            ui.Game.StepUntil("the explanation shows", () => ui.IsOpen(TabletTutorial.ExplanationPopup));
            ui.Controller.CloseAll();
            ui.Game.StepFor(0.5f);
            Stage.Find<TabletButton>()!.OpenTablet();
            ui.Game.StepFor(1.5f);

            Assert.True(ui.Game.Log.Contains("Failed to find suitable task to run tutorial on"));
            Assert.False(ended || ui.IsOpen(TabletTutorial.BubblePopup));
        });

    [Fact]
    public void ACardForAnotherPlaceShowsItsPriceBesideTheWayThereAndACardHereHasNoWayThere() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble"]);
            ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(1f);
            var here = Card("Clear the rubble");
            Assert.False(here.Object.Find("Body/Away")!.ActiveInHierarchy);
            ui.Controller.CloseAll(immediately: true);

            WorldsManager.Instance.SetActive(CityWorld);
            ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture("tablet-away-card");
            var away = Card("Clear the rubble");
            var way = away.Object.Find("Body/Away")!;
            Assert.True(way.ActiveInHierarchy);
            var (price, arrow) = (away.PricePlate!.Require<UIRect>().WorldRect, way.Require<UIRect>().WorldRect);
            Assert.False(price.Overlaps(arrow), $"The way there at {arrow} covers the price at {price}.");
            // It keeps a third of its width from the card's end, off the rounded border.
            var card = away.Object.Require<UIRect>().WorldRect;
            Assert.True(
                card.XMax - arrow.XMax >= arrow.Width * 0.3f,
                $"The way there at {arrow} crowds the end of {card}."
            );
            Assert.True(away.PricePlate!.ActiveInHierarchy);
        });

    private static TabletTaskView Card(string title) =>
        Stage.FindAll<TabletTaskView>().Single(view => view.Object.ActiveInHierarchy && view.Title?.Text == title);

    [Fact]
    public void TheTabletFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: ["start", "unlock_rubble", "wait_rubble", "unlock_tables", "unlock_awning"]);
            Complete("cafe_rubble");
            ui.CheckPopup(TabletPopup.PopupName);
            ui.CheckPopup(TabletTasksPage.EndContentPopup);
            ui.CheckPopup(TabletTutorial.ExplanationPopup);
        });

    // With no task to show, the journal tells the player where the next one will come from, in a few lines of its own.
    // In the building in progress that is more wins; anywhere else it is that building, whose story moves on only
    // while it is open, so that its next task may be waiting there already.
    [Fact]
    public void AnEmptyJournalsAdviceFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: []);
            UserDataManager.Instance.Profile.CurrentProgressBuilding = CafeWorld;
            foreach (
                var (world, sign, picture) in new[]
                {
                    (CafeWorld, "Empty", "tablet-empty"),
                    (CityWorld, "Empty Away", "tablet-empty-away"),
                }
            )
            {
                WorldsManager.Instance.SetActive(world);
                ui.Controller.CloseAll(immediately: true);
                ui.Open(TabletPopup.PopupName);
                ui.Game.StepFor(1f);
                var shown = Stage
                    .FindAll<Label>()
                    .Where(label => label.Object is { Name: "Empty" or "Empty Away", ActiveInHierarchy: true })
                    .Select(label => label.Object.Name);
                Assert.Equal([sign], shown);
                ui.CheckPopup(TabletPopup.PopupName, picture: picture);
            }
        });

    // The card that starts the next day, seen from another place, has the longest title beside the widest plate.
    [Fact]
    public void TheFinishedDaysCardFitsBesideItsButtonAndTheWayThere() =>
        Isolated.Run(() =>
        {
            using var ui = InCafe(played: []);
            Complete("cafe_rubble");
            Complete("cafe_tables");
            ui.Open(TabletPopup.PopupName);
            ui.Game.StepFor(4f);
            WorldsManager.Instance.SetActive(CityWorld);
            List<string> covered = [];
            ui.Game.CheckLayouts(
                "tablet-finished-day-away",
                () =>
                {
                    ui.Controller.CloseAll(immediately: true);
                    var tablet = ui.Open(TabletPopup.PopupName);
                    ui.Game.StepFor(1f);
                    var card = Stage.Find<TabletTaskView>()!;
                    Assert.True(card.Object.Find("Body/Away")!.ActiveInHierarchy);
                    var title = card.Title!.Block.Bounds.Transformed(card.Title.Object.LocalToWorld);
                    if (title.Overlaps(card.PricePlate!.Require<UIRect>().WorldRect))
                        covered.Add($"\"{card.Title.Text}\" runs under its button at {Quorvel.Platform.Screen.Size}");
                    return tablet;
                }
            );
            Assert.Empty(covered);
        });

    private static void TabletWorldPlayed(params string[] nodes) =>
        WorldsManager.Instance.Get(CafeWorld).GraphState.CompletedNodes.UnionWith(nodes);

    private static void Complete(string objectId)
    {
        WorldsManager.Instance.Get(CafeWorld).Objects[objectId] = new InteractiveObjectState
        {
            AcquiredContentIndices = [0],
        };
    }

    /// <summary>The café once its rubble has been cleared and before the tablet has shown it: the rubble's card has yet to
    /// leave and the terrace's to arrive.</summary>
    private static UIGame InCafeWithTheRubbleJustCleared()
    {
        var ui = InCafe(played: ["start", "unlock_rubble", "wait_rubble", "unlock_tables"]);
        Complete("cafe_rubble");
        StateManager.Runtime.PendingCompletedTasks.Add(new TabletTask("cafe_rubble", CafeWorld));
        StateManager.Runtime.PendingNewTasks.Add(new TabletTask("cafe_tables", CafeWorld));
        return ui;
    }

    /// <summary>The new meta's town with the HUD, in the café, whose story is played as far as the nodes given.</summary>
    private static UIGame InCafe(string[] played, TabletDay? firstDay = null)
    {
        var ui = new UIGame(() =>
        {
            UseCafeStory(firstDay ?? CafeDay1);
            return new CityHud().WithBuildingControls().Root;
        });
        ui.Game.Runtime.Resize(1280, 720);
        WorldsManager.Instance.SetActive(CafeWorld);
        WorldsManager.Instance.Get(CafeWorld).GraphState.CompletedNodes.UnionWith(played);
        WorldsManager.Instance.Save(CafeWorld);
        ui.Root.Object.Add(new FlyingObjectsDispatcher { Container = ui.Root.Object });
        ui.Game.Step(2);
        return ui;
    }

    private static void UseCafeStory(TabletDay firstDay)
    {
        var graph = new StoryGraph { Name = "Cafe Story" };
        StoryBaseNode last = graph.Add("start", new StoryStartNode());
        foreach (var id in new[] { "rubble", "tables", "awning", "sign" })
        {
            last = graph.Add($"unlock_{id}", new StoryUnlockInteractiveObjectNode { ObjectId = $"cafe_{id}" }, last);
            last = graph.Add($"wait_{id}", new StoryWaitForInteractionNode { ObjectId = $"cafe_{id}" }, last);
        }

        var city = new CityConfig
        {
            WorldId = CityWorld,
            CityLocations = [Locations.City],
            MainFlowBuildings =
            [
                new BuildingDefinition
                {
                    Id = CafeWorld,
                    WorldId = CafeWorld,
                    BuildingGraph = graph,
                },
            ],
        };

        // Made before anything asks for the game's own settings, which it then stands in for.
        var bundle = new ZentorSettings
        {
            Name = "Cafe Story Settings",
            TabletConfig = CafeOnly(Config(), firstDay),
            GraphMetadata = Metadata(),
            CityConfig = city,
        };
        var bundles = new MetaBundles(bundle, bundle, bundle);
        AssetLibrary.Register(
            ZentorSettingsProvider.AssetPath,
            () => new ZentorSettingsProvider(new ABTestSettings(), bundles, bundles)
        );
    }

    /// <summary>The shipped journal cut short after the café, whose second day is then the last.</summary>
    private static TabletConfig CafeOnly(TabletConfig shipped, TabletDay firstDay) =>
        new()
        {
            Name = shipped.Name,
            Days = [firstDay, CafeDay2],
            LastDay = CafeDay2,
            Notes = shipped.Notes,
        };

    /// <summary>The café's days as the story's own graph lays them out: the rubble and the terrace, then the awning and the sign.</summary>
    private static GraphMetadata Metadata() =>
        new()
        {
            TabletMetadata = new TabletMetadata
            {
                Days =
                [
                    new()
                    {
                        DayId = CafeDay1.Id,
                        CompletionWorldId = CafeWorld,
                        Interactions = [new(CafeWorld, "cafe_rubble"), new(CafeWorld, "cafe_tables")],
                    },
                    new()
                    {
                        DayId = CafeDay2.Id,
                        CompletionWorldId = CafeWorld,
                        Interactions = [new(CafeWorld, "cafe_awning"), new(CafeWorld, "cafe_sign")],
                    },
                ],
            },
        };
}
