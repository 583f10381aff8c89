using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using SkiaSharp;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Match;
using Zentor.Content.Tests.UI;
using Zentor.GameFlow.Match.Presentation;
using Zentor.GameFlow.Match.Tutorials;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

public sealed class BoardTutorialOverlayTests
{
    private const string Board =
        "RRRBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB/GYBYBGYBG";

    private const int LastRow = 8;

    private static readonly Vector2 BottomAnchor = new(0.5f, 0f);
    private static readonly Vector2 TopAnchor = new(0.5f, 0.95f);

    [Theory]
    [InlineData(0, false)]
    [InlineData(LastRow, true)]
    public void AnAutoBubbleKeepsClearOfTheCellThatItTalksAbout(int row, bool atTheTop) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            // Which end it takes, where something stands all along both sides of the board and leaves no room there.
            overlay.BesideTheBoard = [overlay.Blackout.UIRect];
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                bubblePosition = BubblePosition.Auto,
                clickableElements = [new Int2(4, row)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(row, 4));
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-bubble-row-{row}");
            Assert.Equal(atTheTop ? TopAnchor : BottomAnchor, overlay.BubbleContainer.Pivot);

            // Without a cell to talk about, the bubble stays where it was.
            overlay.HideElementTutorial();
            overlay.ShowUITutorial(
                new TierTutorial { tutorialKind = TutorialKind.UITutorial, bubblePosition = BubblePosition.Auto },
                () => { }
            );
            Assert.Equal(atTheTop ? TopAnchor : BottomAnchor, overlay.BubbleContainer.Pivot);

            // Its prompt to tap on stands beyond the bubble's outer edge, off the board, and whole on the screen. Over
            // the bubble it stands clear of the card, which the board's frame runs close under.
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-prompt-row-{row}");
            var (bubble, prompt) = (WorldRectOf(overlay.Bubble), WorldRectOf(overlay.BubbleAdditionalText.Object));
            var screen = WorldRectOf(overlay.Object);
            Assert.True(
                atTheTop ? prompt.Y > bubble.YMax : prompt.Center.Y < bubble.Y,
                $"The prompt at {prompt} is not beyond the bubble at {bubble}."
            );
            Assert.True(
                prompt.Y >= screen.Y && prompt.YMax <= screen.YMax,
                $"The prompt at {prompt} leaves the screen at {screen}."
            );
        });

    private static Rect WorldRectOf(SceneObject widget) => widget.Require<UIRect>().WorldRect;

    // The bottom rows of a tall board lie under a bubble at the bottom of the screen.
    [Theory]
    [InlineData(BubblePosition.Bottom, LastRow, true)]
    [InlineData(BubblePosition.Bottom, 0, false)]
    [InlineData(BubblePosition.Top, 0, false)]
    [InlineData(BubblePosition.Top, LastRow, true)]
    public void ABubbleGoesToTheOtherEndRatherThanCoverTheCellsThatItLights(
        BubblePosition asked,
        int row,
        bool atTheTop
    ) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            overlay.NarrowestCardBeside = float.PositiveInfinity;
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                tutorialText = "board_tutorials/tap_group",
                bubblePosition = asked,
                clickableElements = [new Int2(4, row)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(row, 4));
            for (var column = 0; column < 9; column++)
                overlay.HighlightCell(level.Engine.GetCellAt(row, column)!);
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-bubble-{asked}-row-{row}".ToLowerInvariant());

            Assert.Equal(atTheTop ? TopAnchor : BottomAnchor, overlay.BubbleContainer.Pivot);
            var bubble = WorldRectOf(overlay.BubbleContainer.Object);
            Assert.DoesNotContain(
                overlay.HighlightsContainer.Object.Children,
                spot => spot.ActiveSelf && WorldRectOf(spot).Overlaps(bubble)
            );
        });

    // A lit spot's glow reaches well past its cell: the bubble keeps off the middle half of the spot, where what it
    // shows stands, and one that only grazes its glow stays at the end that the step asked for. A short board leaves
    // the bubble room off the cells, in the glow of a lit outer row, where neither end has room off the frame; a tall
    // one leaves none.
    [Theory]
    [InlineData(6, 5, BubblePosition.Bottom, false)]
    [InlineData(9, LastRow, BubblePosition.Bottom, true)]
    [InlineData(9, 0, BubblePosition.Top, true)]
    public void ABubbleLeavesItsEndOnlyForTheMiddleOfALitSpot(int rows, int row, BubblePosition asked, bool leaves) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(string.Join('/', Board.Split('/')[..rows])).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            overlay.NarrowestCardBeside = float.PositiveInfinity;
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                tutorialText = "board_tutorials/tap_group",
                bubblePosition = asked,
                clickableElements = [new Int2(4, row)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(row, 4));
            overlay.HighlightCell(level.Engine.GetCellAt(row, 4)!);
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-spot-{rows}-rows-{asked}".ToLowerInvariant());

            var atTheTop = asked == BubblePosition.Top != leaves;
            Assert.Equal(atTheTop ? TopAnchor : BottomAnchor, overlay.BubbleContainer.Pivot);
            var bubble = WorldRectOf(overlay.BubbleContainer.Object);
            var spot = WorldRectOf(overlay.HighlightsContainer.Object.Children.Single(child => child.ActiveSelf));
            if (!leaves)
                Assert.True(spot.Overlaps(bubble), $"The bubble at {bubble} does not reach the glow of {spot}.");
            Assert.False(
                Rect.FromCenter(spot.Center, spot.Size / 2f).Overlaps(bubble),
                $"The bubble at {bubble} covers the middle of the spot at {spot}."
            );
        });

    // On a 4:3 window a board of seven rows leaves no room above it for the bubble but over its frame, and room below
    // its narrow foot: a step asked for at the top, which would hide no piece at either end, stands at the bottom, with
    // the frame in sight.
    [Fact]
    public void ABubbleGoesToTheEndWhereItLeavesTheBoardsFrameInSight() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(
                new Sketch("###GYB###/#RBGYBGY#/RGYBGYBGY/GYBGYBGYB/#BGYRBGY#/###YBG###/###BG####").Collect('R', 10)
            );
            level.Game.Runtime.Resize(1024, 768);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                tutorialText = "board_tutorials/use_lightning",
                bubblePosition = BubblePosition.Top,
                clickableElements = [new Int2(4, 4)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(4, 4));
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture("tutorial-frame-in-sight");

            Assert.Equal(BottomAnchor, overlay.BubbleContainer.Pivot);
            var rims = (
                from row in Enumerable.Range(0, 7)
                from column in Enumerable.Range(0, 9)
                where level.Engine.GetCellAt(row, column) is { isNoCell: false }
                let cell = CellRect(level, row, column)
                select cell.Inflated(new Vector2(cell.Height * overlay.FrameBeyondTheCells - 1f))
            ).ToList();
            var parts = overlay
                .Bubble.GetAllInChildren<UIRect>()
                .Where(part => part.Object.ActiveInHierarchy && part.Object != overlay.BubbleAdditionalText.Object)
                .Select(part => part.WorldRect)
                .ToList();
            Assert.DoesNotContain(parts, part => rims.Exists(part.Overlaps));
        });

    // A board of nine rows fills a window of 1280 by 720 from top to bottom: at either end the bubble would lie over
    // its outer rows. It stands beside the board instead, under the goals, with the architect left off its narrowed
    // card, its text at its full size and all of it on the screen, prompt included; and there it stays for the next step.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void OnABoardAsTallAsTheScreenTheBubbleStandsBesideIt(string language) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            Localization.Instance.SetLocale(language);
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.BoosterTutorial,
                tutorialText = "board_tutorials/lightning",
                boosterKind = M3BoosterKind.Lightning,
                uiElementName = "Lightning",
                clickableElements = [new Int2(4, LastRow)],
            };

            overlay.ShowBoosterTutorial(step, level.Engine.GetElementAt(LastRow, 4));
            overlay.HighlightCell(level.Engine.GetCellAt(LastRow, 4)!);
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-beside-{language}");

            AssertBesideTheBoard(level, overlay);

            // The next step asks for a tap to go on: its prompt too stands off the board and on the screen.
            overlay.HideBoosterTutorial();
            overlay.ShowUITutorial(
                new TierTutorial { tutorialKind = TutorialKind.UITutorial, tutorialText = "board_tutorials/goals" },
                () => { }
            );
            level.Game.StepFor(0.5f);
            Assert.NotEqual("", overlay.BubbleAdditionalText.Text);
            AssertBesideTheBoard(level, overlay);
            // Under the narrowed card the prompt keeps the margins of the card's text, rather than run out to the
            // card's edges, close to the screen's.
            var (text, prompt) = (
                WorldRectOf(overlay.BubbleText.Object),
                WorldRectOf(overlay.BubbleAdditionalText.Object)
            );
            Assert.True(
                prompt.X >= text.X - 0.5f && prompt.XMax <= text.XMax + 0.5f,
                $"The prompt at {prompt} runs past the text at {text}."
            );
        });

    private static void AssertBesideTheBoard(HudGame level, TutorialEngineVisualizer overlay)
    {
        Assert.True(overlay.IsBubbleBesideTheBoard);
        Assert.False(overlay.Speaker!.ActiveSelf);
        var parts = overlay
            .Bubble.GetAllInChildren<UIRect>()
            .Where(part => part.Object.ActiveInHierarchy && part.Object.Get<Label>()?.Text != "")
            .Select(part => part.WorldRect)
            .ToList();
        var under = (
            from row in Enumerable.Range(0, LastRow + 1)
            from column in Enumerable.Range(0, 9)
            where parts.Exists(part => CellRect(level, row, column).Overlaps(part))
            select (row, column)
        ).ToList();
        Assert.True(under.Count == 0, $"The bubble covers the cells {string.Join(", ", under)}.");
        var (screen, drawn) = (WorldRectOf(overlay.Object), parts.Aggregate((all, part) => all.Union(part)));
        Assert.True(
            drawn.X >= screen.X && drawn.Y >= screen.Y && drawn.XMax <= screen.XMax && drawn.YMax <= screen.YMax,
            $"The bubble at {drawn}, its prompt included, leaves the screen at {screen}."
        );
        Assert.False(
            drawn.Overlaps(WorldRectOf(level.UI.Object.Get<MatchThemeHandler>()!.GoalsPanel!.Object)),
            "The bubble lies over the goals."
        );
        Assert.True(overlay.BubbleText.Block.FittedSize >= overlay.BubbleText.Style.Size);
        Assert.Empty(level.Game.ClippedLabels());
    }

    // A text in another language takes more lines, or fewer: switched while the bubble stands, it stands where the step
    // would have put it in that language, drawn smaller at an end, or beside the board, only where its height needs it.
    [Theory]
    [InlineData("make_kite", BubblePosition.Bottom, 5)]
    [InlineData("worm", BubblePosition.Top, 5)]
    [InlineData("use_spring", BubblePosition.Bottom, 6)]
    public void ABubbleSwitchedToAnotherLanguageStandsWhereThatLanguagePutsIt(
        string text,
        BubblePosition position,
        int rows
    ) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(string.Join('/', Board.Split('/')[..rows])).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.UITutorial,
                tutorialText = "board_tutorials/" + text,
                bubblePosition = position,
            };
            foreach (var (from, to) in new[] { ("en", "ru"), ("ru", "en") })
            {
                var places = new List<(bool, Vector2, Vector2, float, Vector2)>();
                foreach (var switched in new[] { true, false })
                {
                    Localization.Instance.SetLocale(switched ? from : to);
                    places.Add(PlaceOnceShown(level, overlay, step, () => Localization.Instance.SetLocale(to)));
                }
                Assert.True(
                    places[0] == places[1],
                    $"Switched from {from} to {to}, the bubble stands at {places[0]}, not at {places[1]}."
                );
            }
        });

    // A window resized while a bubble stands moves the board and the interface around it: the bubble stands where the
    // step would have put it in a window of that size, off the cells of a board that now reaches under it.
    [Theory]
    [InlineData("make_kite", BubblePosition.Bottom, 5, "ru")]
    [InlineData("use_spring", BubblePosition.Bottom, 6, "en")]
    [InlineData("goals", BubblePosition.Bottom, 9, "en")]
    public void ABubbleStandingWhileTheWindowChangesSizeStandsWhereThatSizePutsIt(
        string text,
        BubblePosition position,
        int rows,
        string language
    ) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(string.Join('/', Board.Split('/')[..rows])).Collect('R', 10));
            Localization.Instance.SetLocale(language);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.UITutorial,
                tutorialText = "board_tutorials/" + text,
                bubblePosition = position,
            };
            foreach (var (from, to) in new[] { ((1100, 1000), (1500, 800)), ((1500, 800), (1100, 1000)) })
            {
                var places = new List<(bool, Vector2, Vector2, float, Vector2)>();
                foreach (var resized in new[] { true, false })
                {
                    var size = resized ? from : to;
                    level.Game.Runtime.Resize(size.Item1, size.Item2);
                    level.Game.StepFor(0.1f);
                    places.Add(
                        PlaceOnceShown(level, overlay, step, () => level.Game.Runtime.Resize(to.Item1, to.Item2))
                    );
                }
                Assert.True(
                    places[0] == places[1],
                    $"Resized from {from} to {to}, the bubble stands at {places[0]}, not at {places[1]}."
                );
            }
        });

    // A level's first step is the first that its overlay shows: its bubble stands where the same step, shown again,
    // stands, placed as it is drawn, with its prompt, and not on the layout that the bubble was made with. Under a
    // short board the end has room for it; a bubble placed before it was shown went beside the board.
    [Theory]
    [InlineData("goals", 5, "en")]
    [InlineData("goals", 5, "ru")]
    [InlineData("make_kite", 5, "ru")]
    [InlineData("use_spring", 9, "ru")]
    public void ALevelsFirstStepStandsWhereItStandsShownAgain(string text, int rows, string language) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(string.Join('/', Board.Split('/')[..rows])).Collect('R', 10));
            Localization.Instance.SetLocale(language);
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.UITutorial,
                tutorialText = "board_tutorials/" + text,
                bubblePosition = BubblePosition.Bottom,
            };
            var (first, again) = (PlaceOnceShown(level, overlay, step), PlaceOnceShown(level, overlay, step));
            Assert.True(first == again, $"Shown first, the bubble stands at {first}; shown again, at {again}.");
        });

    /// <summary>
    /// Shows the step until its bubble rests, does what is asked while it stands, and hides it again: where the bubble
    /// stood, beside the board or not, its anchor, its place there, its scale and its size.
    /// </summary>
    private static (bool, Vector2, Vector2, float, Vector2) PlaceOnceShown(
        HudGame level,
        TutorialEngineVisualizer overlay,
        TierTutorial step,
        Action? whileShown = null
    )
    {
        overlay.ShowUITutorial(step, () => { });
        level.Game.StepFor(0.5f);
        if (whileShown is not null)
        {
            whileShown();
            level.Game.StepFor(0.5f);
        }
        var place = (
            overlay.IsBubbleBesideTheBoard,
            overlay.BubbleContainer.Pivot,
            Vector2.Round(overlay.BubbleContainer.AnchoredPosition),
            overlay.BubbleContainer.Object.LocalScale.X,
            overlay.Bubble.Require<UIRect>().Size
        );
        overlay.HideUITutorial();
        level.Game.StepFor(0.5f);
        return place;
    }

    // The architect stands in the pet's place beside the board, where a lesson's bubble stands too: she ducks out of
    // sight by the time the bubble has faded in, stays out while it stands, and comes back once the step is over.
    [Fact]
    public void TheArchitectBesideTheBoardMakesWayForALessonsBubble() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            level.Engine.tutorialEngineVisualizer = overlay;
            var architect = Stage.FindByName("Stand-in")!.Children.Single().Require<UIRect>();
            var screen = WorldRectOf(overlay.Object);
            var standing = architect.WorldRect;
            Assert.True(standing.YMax > screen.Y, "The architect does not stand beside the board.");

            overlay.ShowUITutorial(
                new TierTutorial { tutorialKind = TutorialKind.UITutorial, tutorialText = "board_tutorials/goals" },
                () => { }
            );
            level.Game.StepFor(0.15f);
            for (var frame = 0; frame < 30; frame++, level.Game.StepFor(0.03f))
                Assert.True(
                    architect.WorldRect.YMax <= screen.Y,
                    $"The architect at {architect.WorldRect} shows under the bubble, over the screen's bottom at {screen.Y}."
                );

            overlay.HideUITutorial();
            level.Game.StepFor(1f);
            Assert.Equal(standing.Y, architect.WorldRect.Y, 0.5f);
        });

    // The first level's board is short: a bubble at the bottom would lie over its last row, which the step shows
    // unlit. The bubble moves towards its edge of the screen, and is drawn smaller if it must, until no cell is under
    // it, nor under the architect who stands out of its top; it stays whole on the screen, she included. Below the
    // board it leaves the board's frame in sight too, and the marks along it.
    [Theory]
    [InlineData(BubblePosition.Bottom, 1280, 720)]
    [InlineData(BubblePosition.Top, 1280, 720)]
    [InlineData(BubblePosition.Bottom, 1600, 900)]
    [InlineData(BubblePosition.Bottom, 1024, 768)]
    public void ABubbleLeavesEveryCellOfAShortBoardInSight(BubblePosition position, int width, int height) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(
                new Sketch("RRRBGYB/GYBGBGY/BGYBGYB/YBGYBGY/GYBGYBG/BGYBGYB").Collect('R', 10)
            );
            level.Game.Runtime.Resize(width, height);
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                tutorialText = "board_tutorials/tap_group",
                bubblePosition = position,
                clickableElements = [new Int2(3, 2)],
                highlightableElements = [new Int2(3, 1), new Int2(2, 2), new Int2(3, 2), new Int2(4, 2)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(2, 3));
            foreach (var cell in step.highlightableElements)
                overlay.HighlightCell(level.Engine.GetCellAt(cell.Y, cell.X)!);
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-short-board-{position}-{width}x{height}");

            var bubble = WorldRectOf(overlay.BubbleContainer.Object);
            var parts = overlay
                .Bubble.GetAllInChildren<UIRect>()
                .Where(part => part.Object != overlay.BubbleAdditionalText.Object)
                .Select(part => part.WorldRect)
                .Append(bubble)
                .ToList();
            var under = (
                from row in Enumerable.Range(0, 6)
                from column in Enumerable.Range(0, 7)
                where parts.Exists(part => CellRect(level, row, column).Overlaps(part))
                select (row, column)
            ).ToList();
            Assert.True(under.Count == 0, $"The bubble at {bubble} covers the cells {string.Join(", ", under)}.");
            if (position == BubblePosition.Bottom)
            {
                var cells = CellRect(level, 0, 0).Union(CellRect(level, 5, 6));
                var rim = cells.Inflated(new Vector2(0f, cells.Height / 6f * overlay.FrameBeyondTheCells - 1f));
                Assert.False(parts.Exists(rim.Overlaps), $"The bubble at {bubble} lies over the frame at {rim}.");
            }
            var screen = WorldRectOf(overlay.Object);
            var drawn = parts.Aggregate((all, part) => all.Union(part));
            Assert.True(
                drawn.Y >= screen.Y && drawn.YMax <= screen.YMax,
                $"The bubble at {drawn} leaves the screen at {screen}."
            );
        });

    // On a screen of 4:3 a board leaves the top of the screen free, and the bubble asked for there has no cells to slide
    // off: the architect who stands out of its card keeps her hat on the screen all the same. A taller board leaves her
    // no room to come down: the bubble is drawn a little smaller instead.
    [Theory]
    [InlineData("RRRBGYBGY/GYBGBGYBG/BGYBGYBGY/YBGYBGYBG/GYBGYBGYB/BGYBGYBGY")]
    [InlineData("RRRBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB")]
    public void ABubbleAtTheTopKeepsTheArchitectWholeOnTheScreen(string board) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(board).Collect('R', 10));
            level.Game.Runtime.Resize(1024, 768);
            var overlay = level.AddTutorialOverlay();
            // The bubble stays at the end that the step asks for, rather than go beside the board.
            overlay.NarrowestCardBeside = float.PositiveInfinity;
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                tutorialText = "board_tutorials/use_spring",
                bubblePosition = BubblePosition.Top,
                clickableElements = [new Int2(3, 3)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(3, 3));
            level.Game.StepFor(0.5f);
            level.Game.KeepPicture($"tutorial-top-1024x768-{board.Split('/').Length}-rows");

            Assert.Equal(TopAnchor, overlay.BubbleContainer.Pivot);
            var drawn = overlay
                .Bubble.GetAllInChildren<UIRect>()
                .Where(part => part.Object.ActiveInHierarchy && part.Object.Get<Label>()?.Text != "")
                .Select(part => part.WorldRect)
                .Aggregate((all, part) => all.Union(part));
            var screen = WorldRectOf(overlay.Object);
            Assert.True(
                drawn.Y >= screen.Y && drawn.YMax <= screen.YMax,
                $"The bubble at {drawn}, the architect included, leaves the screen at {screen}."
            );
        });

    // Over a short board the slide draws a bubble at the top a little smaller where its card would lie over the cells.
    // The next step at the top is weighed at its own full size, not at the size the one before it was drawn: it
    // stands where it stands when it comes first.
    [Fact]
    public void ABubbleAtTheTopStandsWhereItStandsWhateverStepCameBefore() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(string.Join('/', Board.Split('/')[..5])).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            // Each step stays at the top, drawn as small as it must be, rather than go beside the board.
            overlay.NarrowestCardBeside = float.PositiveInfinity;
            TierTutorial Step(string text) =>
                new()
                {
                    tutorialKind = TutorialKind.UITutorial,
                    tutorialText = "board_tutorials/" + text,
                    bubblePosition = BubblePosition.Top,
                };

            var first = PlaceOnceShown(level, overlay, Step("use_spring"));
            var before = PlaceOnceShown(level, overlay, Step("goals"));
            var again = PlaceOnceShown(level, overlay, Step("use_spring"));
            Assert.True(before.Item4 < 1f, $"The step before stands at {before}, at its full size.");
            Assert.True(first == again, $"Shown first, the bubble stands at {first}; after another, at {again}.");
        });

    // A cell's square on the screen, from the centres of the cells beside it.
    private static Rect CellRect(HudGame level, int row, int column)
    {
        var (centre, next) = (level.PointOf(row, column), level.PointOf(row + 1, column + 1));
        var half = new Vector2(MathF.Abs(next.X - centre.X), MathF.Abs(next.Y - centre.Y)) / 2f;
        return Rect.FromCenter(centre, half * 2f).Inflated(new Vector2(-1f));
    }

    [Fact]
    public void OnlyAStepThatWaitsForNoCellAsksForATapToGoOn() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            var tapToContinue = overlay.TutorialStyle.TapToContinueText.Localize();

            overlay.ShowUITutorial(new TierTutorial { tutorialKind = TutorialKind.UITutorial }, () => { });
            Assert.NotEqual(overlay.TutorialStyle.TapToContinueText, tapToContinue);
            Assert.Equal(tapToContinue, overlay.BubbleAdditionalText.Text);
            overlay.HideUITutorial();

            overlay.ShowElementTutorial(
                new TierTutorial { tutorialKind = TutorialKind.ElementTutorial, clickableElements = [new Int2(0, 0)] },
                level.Engine.GetElementAt(0, 0)
            );
            Assert.Equal("", overlay.BubbleAdditionalText.Text);
        });

    [Fact]
    public void ABoosterStepTapsTheButtonThenTheCellUntilItIsHidden() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.BoosterTutorial,
                boosterKind = M3BoosterKind.Shovel,
                uiElementName = "Shovel",
                clickableElements = [new Int2(0, 0)],
            };

            overlay.ShowBoosterTutorial(step, level.Engine.GetElementAt(0, 0));
            Assert.Single(Spots(overlay));
            level.Game.StepFor(1.9f);
            Assert.Equal(0, Taps(overlay));
            level.Game.StepFor(0.2f);
            level.Game.KeepPicture("tutorial-booster");
            Assert.Equal(1, Taps(overlay));
            level.Game.StepFor(1.2f);
            Assert.Equal(2, Taps(overlay));

            // A hand still in the middle of its tap goes with the step, as the tap it asked for has been made.
            overlay.HideBoosterTutorial();
            Assert.Equal(0, Taps(overlay));
            for (var sample = 0; sample < 50; sample++, level.Game.StepFor(0.1f))
                Assert.Equal(0, Taps(overlay));
            Assert.Empty(Spots(overlay));
        });

    // The hand that taps a booster's button must leave what is written across the button's foot to be read: on the
    // lesson's level, that the booster is free. The tag is drawn the same with the hand and without it.
    [Fact]
    public void TheHandOnABoosterLeavesItsFreeTagInSight() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            level.Game.Runtime.Resize(1280, 720);
            var overlay = level.AddTutorialOverlay();
            var button = level.UI.BoostersPanel.BoostersButtons[M3BoosterKind.Lightning];
            (button.IsAvailable, button.IsFree) = (true, true);
            overlay.ShowBoosterTutorial(
                new TierTutorial
                {
                    tutorialKind = TutorialKind.BoosterTutorial,
                    boosterKind = M3BoosterKind.Lightning,
                    uiElementName = "Lightning",
                },
                clickElement: null
            );
            level.Game.StepFor(2f);
            var free = button.GetAllInChildren<UIRect>().Single(part => part.Object.Name == "Free").WorldRect;
            var hand = Assert
                .Single(overlay.ClickContainer.Object.Children, effect => effect.ActiveSelf)
                .SelfAndDescendants()
                .Single(part => part.Name == "Hand");

            // Through the whole tap: the hand comes in, presses and lifts.
            for (var sample = 0; sample < 8; sample++, level.Game.StepFor(0.2f))
            {
                if (sample == 3)
                    level.Game.KeepPicture("tutorial-booster-free");
                using var shown = level.Game.Capture();
                hand.SetActive(false);
                using var hidden = level.Game.Capture();
                hand.SetActive(true);
                var covered = ChangedPixels(shown, hidden, free);
                Assert.True(covered == 0, $"The hand lies over {covered} pixels of \"Free\" at {free}.");
            }
        });

    private static int ChangedPixels(SKBitmap one, SKBitmap other, Rect area)
    {
        // The interface's rectangles stand up from the screen's bottom edge, a picture's rows down from its top.
        var (top, bottom) = ((int)(one.Height - area.YMax), (int)(one.Height - area.Y));
        var changed = 0;
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, one.Height); y++)
        for (var x = Math.Max((int)area.X, 0); x < Math.Min((int)area.XMax, one.Width); x++)
            changed += one.GetPixel(x, y) == other.GetPixel(x, y) ? 0 : 1;
        return changed;
    }

    [Fact]
    public void AStepWithoutAHintEffectTapsNothing() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            var step = new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                ClickAnimation = "",
                clickableElements = [new Int2(0, 0)],
            };

            overlay.ShowElementTutorial(step, level.Engine.GetElementAt(0, 0));
            for (var sample = 0; sample < 70; sample++, level.Game.StepFor(0.1f))
                Assert.Equal(0, Taps(overlay));
            Assert.True(overlay.IsShowingStep);
        });

    [Fact]
    public void AUIStepLightsItsNamedWidgetAndEachTaggedOne() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            foreach (var name in new[] { "Lightning", "Shuffle" })
                Stage.FindByName(name)!.Tag = "Boosters";
            var tapped = 0;

            overlay.ShowUITutorial(
                new TierTutorial
                {
                    tutorialKind = TutorialKind.UITutorial,
                    uiElementName = "Shovel",
                    uiElementTag = "Boosters",
                },
                () => tapped++
            );
            Assert.Equal(3, Spots(overlay).Count);

            level.Game.ClickAt(new Vector2(20f, 20f));
            Assert.Equal(1, tapped);
            overlay.HideUITutorial();
            level.Game.ClickAt(new Vector2(20f, 20f));
            Assert.Equal((1, 0), (tapped, Spots(overlay).Count));
        });

    // Its words speak of the pet and of the meter that it fills.
    [Fact]
    public void ThePetsLessonLightsThePetAndItsChargeBar() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            level.UI.InfoPanel.PetContainer.AddChild(new SceneObject("Dog"));
            level.Game.Step();
            var lesson = MatchCatalog
                .Tutorials.Turorials.Values.SelectMany(tutorial => tutorial.Tier[0].Tutorials)
                .Single(step => step.tutorialText == "board_tutorials/pet");

            overlay.ShowUITutorial(lesson, () => { });
            level.Game.Step();

            var spots = Spots(overlay).Select(spot => WorldRectOf(spot).Center).ToList();
            Assert.Equal(2, spots.Count);
            AssertNear(WorldRectOf(Stage.FindByName("Pet")!).Center, spots[0]);
            AssertNear(WorldRectOf(Stage.FindByName("Charge")!).Center, spots[1]);
        });

    [Fact]
    public void SpotsAndHandsFollowTheirTargetsWhenTheWindowIsResized() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(Board).Collect('R', 10));
            var overlay = level.AddTutorialOverlay();
            var shovel = Stage.FindByName("Shovel")!;
            overlay.ShowBoosterTutorial(
                new TierTutorial
                {
                    tutorialKind = TutorialKind.BoosterTutorial,
                    boosterKind = M3BoosterKind.Shovel,
                    uiElementName = "Shovel",
                    clickableElements = [new Int2(0, 0)],
                },
                level.Engine.GetElementAt(0, 0)
            );

            foreach (var (width, height) in new[] { (1920, 800), (1024, 768) })
            {
                level.Game.Runtime.Resize(width, height);
                level.Game.StepFor(0.1f);
                AssertNear(WorldRectOf(shovel).Center, WorldRectOf(Spots(overlay)[0]).Center);
            }
            level.Game.StepFor(1.9f);
            var hand = Assert.Single(overlay.ClickContainer.Object.Children, effect => effect.ActiveSelf);
            AssertNear(WorldRectOf(shovel).Center, hand.Position.XY);
        });

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"Expected {expected}, found {actual}.");

    private static List<SceneObject> Spots(TutorialEngineVisualizer overlay) =>
        [.. overlay.HighlightsContainer.Object.Children.Where(spot => spot.ActiveSelf && !spot.IsDestroyed)];

    private static int Taps(TutorialEngineVisualizer overlay) =>
        overlay.ClickContainer.Object.Children.Count(effect => effect.ActiveSelf);
}
