using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.UI;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Prompts;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>A look chosen for a task done from the tablet that the building opened by itself.</summary>
public sealed class TabletChoiceTests() : WholeGameTest(new() { Meta = MetaVersion.New, TimedEvents = true })
{
    // The day's gifts, due on the same visit, opened over the choice of the bakery's sign and hid it, and then, once the
    // choice waited for, over the opening that the sign brought. The town hall's clock, on the journal's last day, now
    // brings its building's opening as the bakery's sign did.
    [Fact]
    public void NoPopupOpensOverTheChoiceOfALookAndTheDaysGiftsComeAfterIt() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            ProgressDebugMenu.CompleteGraph(LastTask);
            game.WaitForLocation(TownHall);
            game.WaitForPopup(TabletPopup.PopupName);
            game.StepUntil(
                "the sign's card can be tapped",
                () => Card() is { } card && game.CanClick(card.Object.Path)
            );
            game.Click(Card()!);
            game.StepUntil("a look is being chosen", () => Choosing is not null);

            game.StepFor(5f);
            Assert.NotNull(Choosing);
            Assert.Equal(
                [InteractionProcessor.SelectorPopup],
                UIService.Instance.Controller!.VisiblePopups.Select(open => open.Name)
            );

            game.ClickWhenReady("Confirm");
            // The clock opens the town hall: Otto's opening comes first, alone, and the day's gifts after it.
            game.StepUntil("the clock goes", () => game.Shows(ClockGoes));
            game.StepUntil(
                "the day's gifts open",
                () =>
                {
                    var gifts = UIService.Instance.Controller!.VisiblePopups.Exists(open => open.Name == DailyGifts);
                    Assert.False(gifts && game.Shows(ClockGoes), "the day's gifts opened over the opening");
                    game.ReadOn();
                    return gifts;
                },
                timeoutSeconds: 60f
            );
        });

    // The wait after the tablet is for a choice or a conversation that is under way: a player who lets the look go, or
    // closes the tablet without a task, gets the day's gifts all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDaysGiftsStillComeWhenTheChoiceOrTheTabletIsLeft(bool cancelTheChoice) =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            ProgressDebugMenu.CompleteGraph(LastTask);
            game.WaitForLocation(TownHall);
            game.WaitForPopup(TabletPopup.PopupName);
            if (cancelTheChoice)
            {
                game.StepUntil(
                    "the sign's card can be tapped",
                    () => Card() is { } card && game.CanClick(card.Object.Path)
                );
                game.Click(Card()!);
                game.StepUntil(
                    "a look is being chosen",
                    () => Stage.Find<SelectorPopup>() is { State: PopupState.Shown }
                );
                Stage.Find<SelectorPopup>()!.CancelClicked();
            }
            else
                game.ClickWhenReady("Close");
            game.StepUntil(
                "the day's gifts open",
                () => UIService.Instance.Controller!.VisiblePopups.Exists(open => open.Name == DailyGifts),
                timeoutSeconds: 30f
            );
            Assert.Null(Choosing);
        });

    // A player who tapped Play again and again as the chosen look went up opened the level's popup before the
    // conversation that the look brings, which then waited behind each level in turn. Past the last level, Play offers
    // the word that there are no more, which must not come over the conversation either.
    [Theory]
    [InlineData("cafe.cafe_awning.unlock", "cafe_story", "cafe.edit_mode")]
    [InlineData(LastTask, TownHall, "town_hall.opening")]
    public void APlayerWhoTapsPlayAtOnceHearsTheConversationThatTheLookBringsFirst(
        string task,
        string world,
        string conversation
    ) =>
        Installation.RunFromCity(game =>
        {
            ChooseTheLookOf(game, task);

            // Each frame the player reads on, and taps where Play stands, even while it is still coming in.
            var heard = new List<string>();
            bool IsOver() => WorldsManager.Instance.Get(world).GraphState.CompletedNodes.Contains(conversation);
            game.StepUntil(
                "the conversation is over, or a level is offered",
                () =>
                {
                    game.ReadOn();
                    heard.AddRange(game.VisibleTexts().Where(text => text.Length > 30).Except(heard));
                    if (PlaySpot() is { } play)
                        game.ClickAt(play);
                    return IsOver() || game.IsOpen("start_level") || game.IsOpen("no_levels");
                },
                timeoutSeconds: 60f
            );
            Assert.True(IsOver(), $"A level was offered during the conversation. Heard: {string.Join(" | ", heard)}");
        });

    // A building's opening ends its story, which takes the player to the town to see it restored and to watch the
    // noon its clock strikes again: a player who taps Play on every frame from the town hall's clock on is offered
    // nothing in between, neither as the conversation closes nor as the town comes in.
    [Fact]
    public void APlayerWhoTapsPlayThroughTheTownHallsOpeningIsTakenToTheTownsNoonOfIt() =>
        Installation.RunFromCity(game =>
        {
            var town = game.City.Config.WorldId;
            ChooseTheLookOf(game, LastTask);
            var places = new List<string>();
            bool IsOver() =>
                WorldsManager.Instance.Get(town).GraphState.CompletedNodes.Contains("city.town_hall.opening");
            game.StepUntil(
                "the town has played the town hall's opening, or a level is offered",
                () =>
                {
                    game.ReadOn();
                    if (Guide.Place is { } place && places.LastOrDefault() != place)
                        places.Add(place);
                    if (PlaySpot() is { } play)
                        game.ClickAt(play);
                    if (Stage.Find<TabletButton>() is { Object: { ActiveInHierarchy: true } tablet })
                        game.ClickAt(tablet.Require<UIRect>().WorldRect.Center);
                    return IsOver()
                        || game.IsOpen("start_level")
                        || game.IsOpen("no_levels")
                        || game.IsOpen(TabletPopup.PopupName);
                },
                timeoutSeconds: 120f
            );
            Assert.True(IsOver(), $"A level or the tablet was offered on the way, through {string.Join(", ", places)}");
        });

    // A player who tapped on through the opening's conversation tapped the town as it came in, before the town hall's
    // restoration had taken the map's taps: they entered the building under their finger, where the journal's last day
    // then gave its gift, and the town's noon was put off to a later visit.
    [Theory]
    [InlineData("town_hall")]
    [InlineData("fish_market")]
    public void APlayerWhoTapsTheTownAsItComesInSeesTheTownHallRestoredAndItsNoonFirst(string site) =>
        Installation.RunFromCity(game =>
        {
            var town = game.City.Config.WorldId;
            ChooseTheLookOf(game, LastTask);
            bool IsOver() =>
                WorldsManager.Instance.Get(town).GraphState.CompletedNodes.Contains("city.town_hall.opening");
            var inTown = false;
            game.StepUntil(
                "the town has played the town hall's opening, or the player has left it",
                () =>
                {
                    game.ReadOn();
                    // From the first frame the town is there, behind the transition too.
                    if (Stage.FindAll<CityBuildingView>().Exists(view => view.Object.Name == site))
                    {
                        inTown = true;
                        game.ClickAt(game.ScreenPointOf(site));
                    }
                    // Nor may the words about a site that a tap brings up stand over the restoration or the noon.
                    if (Stage.Find<StoryDirector>() is { IsShowDue: true })
                        Assert.Null(Stage.Find<TooltipController>()?.Text.Text);
                    return IsOver() || (inTown && Guide.Place is { } place && place != "city");
                },
                timeoutSeconds: 120f
            );
            Assert.True(IsOver(), $"The player was taken to {Guide.Place} before the town hall's noon.");
        });

    // A tap on the tablet's button as the town came in, with the button on its way out, opened the tablet under the town
    // hall's restoration and its noon, before the journal's last gift was given. The tap reaches the button in a real
    // window, where the town's transition lets it through; here the button is pressed as its click would.
    [Fact]
    public void ATapOnTheTabletAsTheTownComesInLapsesUntilTheTownHallsNoonIsOver() =>
        Installation.RunFromCity(game =>
        {
            var town = game.City.Config.WorldId;
            ChooseTheLookOf(game, LastTask);
            CutsceneManager? noon = null;
            game.StepUntil(
                "the town has played the town hall's noon to its end",
                () =>
                {
                    game.ReadOn();
                    if (Guide.Place is null or "city" && Stage.Find<CityController>() is not null)
                        Stage.Find<TabletButton>()?.OpenTablet();
                    Assert.False(game.IsOpen(TabletPopup.PopupName), $"The tablet opened in {Guide.Place}.");
                    noon ??= Stage.Find<CutsceneManager>() is { ReadyToPlay: false } playing ? playing : null;
                    return noon is { ReadyToPlay: true }
                        && WorldsManager
                            .Instance.Get(town)
                            .GraphState.CompletedNodes.Contains("city.town_hall.opening");
                },
                timeoutSeconds: 120f
            );
            // Once it is over, the button opens the tablet, which gives the gift.
            Stage.Find<TabletButton>()!.OpenTablet();
            game.WaitForPopup(TabletPopup.PopupName);
        });

    // The town hall's opening and the story's end are recorded only once the noon has played: a game stopped in the
    // middle of it, by a kill or a quit, plays the noon again when it next comes to the town.
    [Fact]
    public void AGameStoppedDuringTheTownHallsNoonPlaysItAgainOnItsNextStart()
    {
        Installation.RunFromCity(game =>
        {
            ChooseTheLookOf(game, LastTask);
            game.StepUntil(
                "the noon plays",
                () =>
                {
                    game.ReadOn();
                    return IsNoonPlaying();
                },
                timeoutSeconds: 120f
            );
            game.StepFor(5f);
            Assert.True(IsNoonPlaying());
        });
        Installation.Run(game =>
        {
            game.FollowGuideUntil("the game can be started", () => Reach.IsReachable("Controls/Play"));
            game.ClickWhenReady("Controls/Play");
            game.WaitForLocation("city");
            Assert.DoesNotContain(
                "city.town_hall.opening",
                WorldsManager.Instance.Get("city_story").GraphState.CompletedNodes
            );
            game.StepUntil("the noon plays again", IsNoonPlaying, timeoutSeconds: 60f);
        });

        static bool IsNoonPlaying() =>
            Stage.Find<CutsceneManager>()
                is { State: CutsceneManager.PlaybackState.Playing, PlayingCutscene.Object.Name: "town_hall_opening" };
    }

    // The task's look, chosen from the tablet with coins to spare.
    private static void ChooseTheLookOf(HeadlessGame game, string task)
    {
        game.WaitForQuiet();
        ProgressDebugMenu.CompleteGraph(task);
        game.Profile.Coins = 1000;
        game.StepUntil(
            "the task's card can be tapped",
            () =>
            {
                game.ReadOn();
                if (
                    !game.IsOpen(TabletPopup.PopupName)
                    && Stage.Find<TabletButton>() is { } button
                    && game.CanClick(button.Object.Path)
                )
                    game.Click(button);
                return Card() is { } card && game.CanClick(card.Object.Path);
            }
        );
        game.Click(Card()!);
        game.ClickWhenReady("Confirm");
    }

    // Where the play button stands, for a player who taps it as it comes back, before it has grown to its size.
    private static Vector2? PlaySpot() =>
        Stage.Objects().FirstOrDefault(found => found.ActiveInHierarchy && Reach.IsNamed(found, "Stand/Play"))
            is { } play
            ? play.Require<UIRect>().WorldRect.Center
            : null;

    private const string DailyGifts = "classic_daily_reward_claimable";

    private const string TownHall = "town_hall_story";

    /// <summary>The task of the journal's last day, which opens its building.</summary>
    private const string LastTask = "town_hall.town_hall_clock.unlock";

    private const string ClockGoes = "Listen! It ticks!";

    private static InteractionProcessor? Choosing => InteractivityController.Instance?.ActiveProcessor;

    private static TabletTaskView? Card() =>
        Stage
            .Find<TabletPopup>()
            ?.TasksPage.TasksListView.Views.FirstOrDefault(card =>
                card.Object.ActiveInHierarchy && card.Model.Task.Type == TabletTaskType.Interaction
            );
}
