using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Boosters;
using Zentor.City.Tutorials;
using Zentor.Content.Events;
using Zentor.Content.Match;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Match.Start;
using Zentor.UI.Framework;
using Zentor.UI.Tutorials;

namespace Zentor.Content.Tests.UI.Tutorials;

public sealed class WorldTutorialTests
{
    [Theory]
    [InlineData(PreboosterType.SpawnLineAndBomb, "spring and a bomb")]
    [InlineData(PreboosterType.SpawnLightning, "lightning ball")]
    [InlineData(PreboosterType.DoubleKites, "kites fly in pairs")]
    public void AFreeBoostIsExplainedThenThePlayButtonAndTheBubbleGoesWithThePopup(PreboosterType boost, string told) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale("en");
            var level = MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost);
            var popup = ui.Open("start_level", Offer(level));
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture($"prebooster-tutorial-{boost}");
            Assert.Contains(ui.Game.VisibleTexts(), text => text.Contains(told, StringComparison.Ordinal));
            Assert.Single(ArchitectsInSight());
            // The boost is lifted out of the shade that dims the rest of the popup. Without a layer of its own to lift,
            // the shade did not come at all.
            var lit = Stage.FindAll<PreboosterView>().Single(view => view.Prebooster.Type == boost).Get<Canvas>();
            Assert.True(
                lit is { OverrideSorting: true } && lit.SortingOrder == ui.Controller.Highlighter.SortOrder,
                "the boost is not lit"
            );
            Assert.True(ui.Controller.Highlighter.Tint.Enabled, "nothing is dimmed");
            Assert.False(ui.Game.Log.Contains("no canvases"));

            // The boost is on already, yet its explanation stays to be read until it is tapped.
            ui.Game.StepFor(2f);
            Assert.Contains(ui.Game.VisibleTexts(), text => text.Contains(told, StringComparison.Ordinal));
            ui.Game.ClickAt(new Vector2(40f, 40f));
            ui.Game.StepFor(0.5f);
            Assert.Contains("Now tap Play, and the boost will be waiting for you!", ui.Game.VisibleTexts());
            Assert.True(ui.Game.CanClick("Play"));
            Assert.Single(ArchitectsInSight());

            popup.Close();
            ui.Game.StepFor(1f);
            Assert.False(ui.IsOpen(PreboosterTutorial.BubblePopup));
        });

    // On the level where double kites are free, a boost of the player's own may be chosen beside them, and the bubble
    // that asks for play counts them both.
    [Theory]
    [InlineData("en", "the boost will be waiting", "the boosts will be waiting")]
    [InlineData("ru", "и\u00a0усилитель уже будет ждать", "и\u00a0усилители уже будут ждать")]
    public void TheBubbleThatAsksForPlayCountsTheBoostsChosen(string language, string one, string two) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale(language);
            UIGame.Profile.AddPreLevelBoosters(PreboosterType.SpawnLightning, 1);
            ui.Open("start_level", Offer(MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(PreboosterType.DoubleKites)));
            ui.Game.StepFor(1.5f);
            ui.Game.ClickAt(new Vector2(4f, 4f));
            ui.Game.StepFor(1f);
            Assert.Contains(ui.Game.VisibleTexts(), text => text.Contains(one, StringComparison.Ordinal));

            var lightning = Stage
                .FindAll<PreboosterView>()
                .Single(view => view.Prebooster.Type == PreboosterType.SpawnLightning);
            ui.Game.ClickAt(lightning.ActivateButton.Require<UIRect>().WorldRect.Center);
            ui.Game.StepFor(0.5f);
            Assert.True(lightning.Activated, "the lightning ball was not chosen");
            ui.Game.KeepPicture($"prebooster-play-two-{language}");
            Assert.Contains(ui.Game.VisibleTexts(), text => text.Contains(two, StringComparison.Ordinal));
            Assert.Empty(ui.Game.ClippedLabels());

            ui.Game.ClickAt(lightning.ActivateButton.Require<UIRect>().WorldRect.Center);
            ui.Game.StepFor(0.5f);
            Assert.Contains(ui.Game.VisibleTexts(), text => text.Contains(one, StringComparison.Ordinal));
        });

    // A tap that ends the explanation may be aimed at a boost that is still locked. The lesson's shade takes it, so
    // that no tooltip of when that boost unlocks comes up under the bubble that asks for play.
    [Fact]
    public void ALockedBoostTappedDuringTheLessonEndsItsExplanationAndOpensNoTooltip() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale("en");
            ui.Open(
                "start_level",
                Offer(MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(PreboosterType.SpawnLineAndBomb))
            );
            ui.Game.StepFor(1.5f);
            var locked = Stage.FindAll<PreboosterView>().First(view => !view.Available);
            ui.Game.ClickAt(locked.ActivateButton.Require<UIRect>().WorldRect.Center);
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture("prebooster-locked-tapped");
            Assert.False(ui.Controller.IsTooltipOpen);
            Assert.Contains("Now tap Play, and the boost will be waiting for you!", ui.Game.VisibleTexts());
            Assert.True(ui.Game.CanClick("Play"));
        });

    // Asked to play, the player still reads the popup: its title, goals and boosts, and the button itself. A window
    // as wide as the reference has room only beside the popup, a tall or a square one above it. Beside a Hard level's
    // popup, whose badge stands out at its side, the bubble is narrow, and still reads a few words to a line.
    [Theory]
    [InlineData("en", 1280, 720, PreboosterType.SpawnLightning)]
    [InlineData("ru", 1280, 720, PreboosterType.SpawnLightning)]
    [InlineData("ru", 1280, 720, PreboosterType.SpawnLineAndBomb)]
    [InlineData("ru", 800, 600, PreboosterType.SpawnLineAndBomb)]
    [InlineData("ru", 800, 600, PreboosterType.SpawnLightning)]
    [InlineData("ru", 1024, 768, PreboosterType.SpawnLightning)]
    [InlineData("en", 720, 1280, PreboosterType.SpawnLightning)]
    [InlineData("ru", 2560, 1080, PreboosterType.SpawnLightning)]
    [InlineData("en", 1024, 768, PreboosterType.SpawnLineAndBomb)]
    [InlineData("ru", 1024, 768, PreboosterType.SpawnLineAndBomb)]
    public void TheBubbleThatAsksForPlayCoversNothingOfThePopup(
        string language,
        int width,
        int height,
        PreboosterType boost
    ) =>
        Isolated.Run(() =>
        {
            // Over the town's HUD as the town builds it: its column of events and its buttons down the right lie
            // beside the popup in a square window.
            using var ui = new UIGame(() =>
            {
                var hud = new CityHud();
                EventIcons.AddTo(hud);
                return hud.Root;
            });
            Localization.Instance.SetLocale(language);
            ui.Game.Runtime.Resize(width, height);
            ui.Open("start_level", Offer(MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost)));
            ui.Game.StepFor(1.5f);
            ui.Game.ClickAt(new Vector2(4f, 4f));
            ui.Game.StepFor(1f);
            ui.Game.KeepPicture($"prebooster-play-{boost}-{language}-{width}x{height}");
            Assert.Contains(
                ui.Game.VisibleTexts(),
                text => text.Contains(PlayText[language], StringComparison.Ordinal)
            );

            var bubble = Stage.FindAll<TutorialPopup>().Single(popup => popup.Object.ActiveInHierarchy);
            var card = bubble.Card!.WorldRect;
            // The panel's rim too stays whole, as the popup is drawn.
            var covered = Stage
                .FindByName("Panel")!
                .SelfAndDescendants()
                .Where(part => part.ActiveInHierarchy && part.Get<UIRect>() is not null)
                .Where(part => part.Require<UIRect>().WorldRect.Overlaps(card))
                .Select(part => part.Name)
                .ToList();
            Assert.True(covered.Count == 0, $"The bubble covers {string.Join(", ", covered)}.");
            var words = bubble.Text.Text.Split(' ').Length;
            Assert.True(
                bubble.Text.Block.LineCount <= Math.Max(2, words / 2),
                $"The bubble's {words} words stand in {bubble.Text.Block.LineCount} lines."
            );
            Assert.Empty(ui.Game.ClippedLabels());
            Assert.True(ui.Game.CanClick("Play"));
        });

    // While the free boost is explained, the player still sees the button that the lesson leads to, and the boost, and
    // the whole popup where the window has room beside it.
    [Theory]
    [InlineData("en", 1366, 768)]
    [InlineData("ru", 1366, 768)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1280, 720)]
    public void TheBubbleThatExplainsAFreeBoostLeavesPlayAndTheBoostInSight(string language, int width, int height) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() =>
            {
                var hud = new CityHud();
                EventIcons.AddTo(hud);
                return hud.Root;
            });
            Localization.Instance.SetLocale(language);
            ui.Game.Runtime.Resize(width, height);
            foreach (
                var boost in (PreboosterType[])
                    [PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning, PreboosterType.DoubleKites]
            )
            {
                var popup = ui.Open("start_level", Offer(MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost)));
                ui.Game.StepFor(1.5f);
                ui.Game.KeepPicture($"prebooster-explained-{boost}-{language}-{width}x{height}");

                var bubble = Stage.FindAll<TutorialPopup>().Single(shown => shown.Object.ActiveInHierarchy);
                var card = bubble.Card!.WorldRect;
                var play = popup
                    .Object.SelfAndDescendants()
                    .First(part => part.Name == "Footer")
                    .Require<UIRect>()
                    .WorldRect;
                var lit = Stage
                    .FindAll<PreboosterView>()
                    .Single(view => view.Prebooster.Type == boost)
                    .Require<UIRect>()
                    .WorldRect;
                var panel = popup
                    .Object.SelfAndDescendants()
                    .First(part => part.Name == "Panel")
                    .Require<UIRect>()
                    .WorldRect;
                Assert.False(card.Overlaps(play), $"{boost}: the bubble at {card} covers Play at {play}.");
                Assert.False(card.Overlaps(lit), $"{boost}: the bubble at {card} covers the boost at {lit}.");
                Assert.False(
                    card.Overlaps(panel),
                    $"{boost}: the bubble at {card} lies over the popup's rim at {panel}."
                );
                Assert.Empty(ui.Game.ClippedLabels());
                // Beside the popup at 16:9 the card is narrowed to the room, and a longer line stood in a column eight
                // lines deep there.
                var words = bubble.Text;
                var lines = MathF.Round(words.PreferredHeight / words.Block.Measure().Y);
                Assert.True(lines <= 6, $"{boost}: \"{words.Text}\" stands {lines} lines deep.");
                popup.Close();
                ui.Game.StepFor(1f);
            }
        });

    // The lesson sends the player to the tablet for a task that it must call as the tablet does.
    [Theory]
    [InlineData("en", "terrace")]
    [InlineData("ru", "террас")]
    public void TheTablesLessonNamesWhatTheirTaskIsCalled(string language, string name) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale(language);
            Assert.Contains(name, L10N.GetString("city/interactions/cafe_tables"), StringComparison.OrdinalIgnoreCase);
            Assert.Contains(name, L10N.GetString("tutorials/cafe/choose_tables"), StringComparison.OrdinalIgnoreCase);
        });

    [Fact]
    public void ALevelWithNoFreeBoostTeachesNothing() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ui.Open(
                "start_level",
                Offer(MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(PreboosterType.SpawnLightning) + 1)
            );
            ui.Game.StepFor(1f);
            Assert.False(ui.IsOpen(PreboosterTutorial.BubblePopup));
            Assert.Single(ArchitectsInSight());
        });

    [Fact]
    public void APopupTutorialSpeaksOnceAndClosesWithItsPopup() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            for (var visit = 0; visit < 2; visit++)
            {
                var popup = ui.Open("coins_info");
                popup.Object.Add(
                    new PopupTutorial
                    {
                        Name = "coins_info_tutorial",
                        Text = "tutorials/prebooster/play",
                        Popup = popup,
                    }
                );
                ui.Game.StepFor(0.5f);
                Assert.Equal(visit == 0, ui.IsOpen(PopupTutorial.BubblePopup));

                popup.Close();
                ui.Game.StepFor(1f);
                Assert.False(ui.IsOpen(PopupTutorial.BubblePopup));
            }
            Assert.Contains("coins_info_tutorial", UIGame.Profile.ShownTutorials);
        });

    // The architect speaks the lesson's bubble, and she stands beside the level's popup when it teaches nothing.
    private static List<Image> ArchitectsInSight() =>
        Stage
            .FindAll<Image>()
            .FindAll(image =>
                image is { Enabled: true, Sprite.Name: var name }
                && image.Object.ActiveInHierarchy
                && name.StartsWith("characters/architect", StringComparison.Ordinal)
            );

    private static readonly Dictionary<string, string> PlayText = new() { ["en"] = "tap Play", ["ru"] = "Играть" };

    private static PopupArgs Offer(int level) =>
        new PopupArgs()
            .Add("level_index", level)
            .Add("preboosters", MatchCatalog.PlayController.FetchPreboostersData(level));
}
